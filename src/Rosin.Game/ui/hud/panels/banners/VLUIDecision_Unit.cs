namespace Rosin;

/// <summary>One banner. On its own it has fixed words; subclasses fill in details.</summary>
public class VLUIDecision_Unit : Component
{
    public ClipPlayer? m_animation;
    public string m_szAniName = "";

    public void SetActive(bool bIsActive)
    {
        Owner.SetActive(bIsActive);
        m_animation.PlayAtGameSpeed(m_szAniName);
    }

    public bool IsActive() => Owner.IsActive;

    public virtual void SetValue(VLUIDecisionEvent? pArgs)
    {
    }
}

/// <summary>A call on a pitch, with the pitch's type and speed.</summary>
public class VLUIDecision_Pitch : VLUIDecision_Unit
{
    public Label m_labelPitchType = null!;
    public Label m_labelPitchSpeed = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        if (pArgs != null)
        {
            m_labelPitchType.Text = pArgs.m_strPitchType;
            m_labelPitchSpeed.Text = pArgs.m_strPitchSpeed;
        }
    }
}

/// <summary>How far a batted ball carried.</summary>
public class VLUIDecision_FlyDist : VLUIDecision_Unit
{
    public Label m_labelDist = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        if (pArgs != null)
        {
            m_labelDist.Text = $"{(int)pArgs.m_fFlyDistance}";
        }
    }
}

/// <summary>A home run: its distance, its hitter and, in a season, his tally.</summary>
public class VLUIDecision_HomeRun : VLUIDecision_FlyDist
{
    public Label m_labelHitterInfo = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        base.SetValue(pArgs);
        if (pArgs?.m_pActor?.Info is not { } batter)
        {
            return;
        }

        m_labelHitterInfo.Text = batter.GetStrToYearName();
        if (Single.Hard.IsSeasonMode(Single.GameInfo.GameMode))
        {
            float before =
                Single.Recorder.GetTotalRecordOfHitter(eReadRecordToBatter.HomerunHits, batter.NowBatterRecord, batter.ServerBatterRecord);
            m_labelHitterInfo.Text += string.Format(Localization.Get("Call_SeasonHomeRuns"), (int)before + 1);
        }
    }
}
