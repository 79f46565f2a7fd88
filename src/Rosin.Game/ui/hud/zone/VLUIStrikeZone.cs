/*
 * Maps each eZoneObject to its scene object, so that other code can show, move and turn the parts
 * of the strike zone by enum value. GetObject is that map; the setters skip a value for which it
 * returns null, and the getters answer zero or identity. Initialize puts the parts at their
 * default places, subscribes to ball creation and then hides them. SetActiveToObject adds the
 * rules on who bats, on simulation and on the hitting area, so visibility should normally be
 * changed through it.
 */
namespace Rosin;

/// <summary>
/// The strike zone in front of the plate: what pitcher and batter see on it, and the one source of its geometry for the whole game.
/// </summary>
public partial class VLUIStrikeZone : Component
{
    public SceneObject m_pZone = null!;
    public SceneObject m_pHitterZone = null!;
    public SceneObject m_pPitcherZone = null!;
    public SceneObject m_pDirectionZone = null!;
    public SceneObject m_pBatNormal = null!;
    public SceneObject m_pBatHalfAutoArea = null!;
    public SceneObject m_pBatPower = null!;
    public SceneObject m_pBallMark_Arrive = null!;
    public SceneObject m_pBallMark_PitchPos = null!;
    public SceneObject m_pBallMark_Trace = null!;
    public SceneObject m_pHittingArea = null!;
    public SceneObject m_pBuntArrow = null!;
    public SceneObject m_pRootPastBallMark = null!;
    public SceneObject m_goTutorial = null!;

    private const float FrameMargin = 1.15f;

    private static HardValueTable Tuning => Single.HardValue;

    public void Initialize()
    {
        CreatePastBallMarkList();
        // Runs in the order of the enum. Bat_Normal must stay ahead of HittingArea there, because
        // the hitting area is placed relative to the bat's new position.
        Array.ForEach(Enum.GetValues<eZoneObject>(), SetPositionToDefault);
        m_goHotZone.Transform.Position = Tuning.v_StrikeCenter;
        Single.Judge.EventCreateBall.Add(OnBallEventToCreateBall, bCheckInstance: true);
        m_bBunt = m_bPowerBat = m_bAutoTraceBat = false;
        m_vBatTraceError = m_vBatTraceMaxError = Vector3.Zero;
        SetBatDirect(eBatDirection.None);
        // Multiplies the scale the object has now, so a second call on the same object would apply
        // the factor twice.
        m_pBatHalfAutoArea.Transform.LocalScale *= m_fAutoBatScale;
        SetActive(true);
        // The root is switched on and its parts off, so that later calls can bring up single parts
        // without touching the root.
        SetActiveToAll(false);
        if (Single.GameInfo.HitterControll == VLUIHitterControllerManager.AutoAim)
        {
            ToggleBallUIDel();
        }
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void SetActiveToAll(bool bIsActive)
    {
        foreach (eZoneObject element in Enum.GetValues<eZoneObject>())
        {
            SetActiveToObject(element, bIsActive);
        }
    }

    public void SetActiveToObject(eZoneObject eObject, bool bIsActive)
    {
        SceneObject? element = GetObject(eObject);
        if (element == null)
        {
            return;
        }

        // The hitting area ignores bIsActive: its object keeps its state, and just the outline
        // follows the ShowHittingArea setting.
        if (eObject == eZoneObject.HittingArea)
        {
            Renderer? outline = element.Get<Renderer>();
            if (outline != null)
            {
                outline.Enabled = Single.Hard.ShowHittingArea;
            }

            return;
        }

        // Picks the batter's or the pitcher's frame anew at each call, even one that hides the
        // zone, so the zone has to be set again after the sides change.
        if (eObject == eZoneObject.Zone)
        {
            bool userBats = Single.Engine.IsAttackToUser();
            VLUtil.Activate(m_pHitterZone, userBats);
            VLUtil.Activate(m_pPitcherZone, !userBats);
        }

        // A request to show a part during a simulation step hides it instead and is not
        // remembered. The caller has to ask again once the step is over.
        element.SetActive(bIsActive && !Single.GameStep.IsSimulationStep());
    }

    /// <summary>
    /// DirectionZone has no case, so calls by enum value pass it over; SetStrikeZonePos moves
    /// m_pDirectionZone directly. A new enum value needs a case here before the other methods can
    /// act on it.
    /// </summary>
    public SceneObject? GetObject(eZoneObject eObject) => eObject switch
    {
        eZoneObject.Zone => m_pZone,
        eZoneObject.Bat_Normal => m_pBatNormal,
        eZoneObject.Bat_HalfAutoArea => m_pBatHalfAutoArea,
        eZoneObject.Bat_Power => m_pBatPower,
        eZoneObject.BallMark_Arrive => m_pBallMark_Arrive,
        eZoneObject.BallMark_Trace => m_pBallMark_Trace,
        eZoneObject.BallMark_PitchPos => m_pBallMark_PitchPos,
        eZoneObject.HittingArea => m_pHittingArea,
        eZoneObject.BuntArrow => m_pBuntArrow,
        eZoneObject.RootPastBallMark => m_pRootPastBallMark,
        _ => null,
    };

    public void SetPosition(eZoneObject eObject, Vector3 vPos)
    {
        SceneObject? element = GetObject(eObject);
        if (element != null)
        {
            element.Transform.Position = vPos;
        }
    }

    /// <summary>
    /// Zero is also the answer for a missing element, so a caller can't tell that from an element
    /// at the origin.
    /// </summary>
    public Vector3 GetPosition(eZoneObject eObject, bool bLocal = false)
    {
        SceneObject? element = GetObject(eObject);
        return element == null ? Vector3.Zero : bLocal ? element.Transform.LocalPosition : element.Transform.Position;
    }

    /// <summary>
    /// Rotation is local to the parent, while SetPosition works in world space.
    /// </summary>
    public void SetRotation(eZoneObject eObject, Quaternion qRotation)
    {
        SceneObject? element = GetObject(eObject);
        if (element != null)
        {
            element.Transform.LocalRotation = qRotation;
        }
    }

    public Quaternion GetRotation(eZoneObject eObject)
    {
        SceneObject? element = GetObject(eObject);
        return element != null ? element.Transform.LocalRotation : Quaternion.Identity;
    }

    public void SetPositionToDefault(eZoneObject eObject)
    {
        // The hitting area hangs off the bat at a tuned offset, so the bat must already be in
        // place. The bunt arrow is left where it is, and the rest go to the centre of the zone.
        if (eObject == eZoneObject.HittingArea)
        {
            SetPosition(eObject, GetPosition(eZoneObject.Bat_Normal) + Tuning.v_HA_OffsetWithUI);
        }
        else if (eObject != eZoneObject.BuntArrow)
        {
            SetPosition(eObject, Tuning.v_StrikeCenter);
        }
    }

    public void SetStrikeZonePos(Vector3 vPos, Vector3 vScale)
    {
        Vector3 root = Single.UI3DInGameManager.Transform.LocalScale;
        foreach (Transform frame in new[] { m_pZone.Transform, m_pDirectionZone.Transform })
        {
            frame.Position = vPos;
            // Dividing by the scale of the 3D UI cancels what the frames inherit from it, and the
            // margin then makes them 15% larger. With vScale.X at 0.5 and root.X at 0.01, the
            // local scale is 50 * 1.15 = 57.5. No component of the root's scale may be zero.
            frame.LocalScale = new Vector3(vScale.X / root.X, vScale.Y / root.Y, vScale.Z / root.Z) * FrameMargin;
        }
    }

    public void OnTutorial() => ShowTutorial(true);

    public void OffTutorial() => ShowTutorial(false);

    /// <summary>
    /// The tutorial and the aim mark exclude each other, so both are switched in one step.
    /// SetActiveOnToPitcher keeps to the same rule.
    /// </summary>
    private void ShowTutorial(bool shown)
    {
        VLUtil.Activate(m_goTutorial, shown);
        VLUtil.Activate(m_pBallMark_PitchPos, !shown);
    }

    private void ShowBareZone()
    {
        // Clears marks left from the previous view first; the past ball marks are brought back on
        // purpose.
        SetActiveToAll(false);
        SetActiveToObject(eZoneObject.Zone, true);
        SetActiveToObject(eZoneObject.RootPastBallMark, true);
    }
}
