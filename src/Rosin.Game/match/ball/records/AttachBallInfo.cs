namespace Rosin;

/// <summary>Who holds the ball, and who has held it during the play.</summary>
public sealed class AttachBallInfo
{
    /// <summary>The first fielder to take the batted ball.</summary>
    public VLActor? m_pFirstCatchActor;
    public VLActor? m_pAttachActor;
    public eAttachState m_eStateToAttach;
    public List<VLActor> m_listCatchActor = [];

    /// <summary>How often a fielder has taken the ball in play.</summary>
    public int m_iCatchCount;

    /// <summary>Frees the ball from its holder.</summary>
    public void Initialize(Transform ball, Transform? parent)
    {
        m_pAttachActor = null;
        m_eStateToAttach = eAttachState.None;
        SetAttach(ball, parent);
    }

    /// <summary>Frees the ball and forgets everyone who held it.</summary>
    public void AllInitialize(Transform ball, Transform? parent)
    {
        Initialize(ball, parent);

        // A copy shares its source's list, so the list is replaced and not emptied.
        m_listCatchActor = [];
        m_pFirstCatchActor = null;
        m_iCatchCount = 0;
    }

    /// <summary>Takes the holder of <paramref name="source"/>, and shares its list of holders.</summary>
    public void CopyTo(AttachBallInfo? source)
    {
        if (source != null)
        {
            m_pAttachActor = source.m_pAttachActor;
            m_eStateToAttach = source.m_eStateToAttach;
            m_listCatchActor = source.m_listCatchActor;
        }
    }

    public void SetAttach(Transform ball, Transform? parent)
    {
        if (ball.Parent != parent)
        {
            ball.SetParent(parent);
        }
    }

    public void SetAttach(VLActor actor)
    {
        if (m_pFirstCatchActor == null && Single.GameStep.IsCurrentStep(eGameStep.HitsPlay))
        {
            m_pFirstCatchActor = actor;
        }

        m_pAttachActor = actor;
        m_listCatchActor.Add(actor);
        if (m_eStateToAttach == eAttachState.Defense)
        {
            m_iCatchCount++;
        }
    }

    public bool IsCatchActor(eDefensePosition ePosition) => m_pAttachActor?.Info.eDefensePos == ePosition;

    public eDefensePosition GetDefPosToAttach() => m_pAttachActor?.Info.eDefensePos ?? eDefensePosition.NONE;
}
