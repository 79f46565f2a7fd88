namespace Rosin;

/// <summary>What has lately happened to a pitcher, as far as skills ask. The buff counts are pitches left.</summary>
public class VLSkillRecordInfo
{
    public int iContinuityStrikeOut;
    public int iContinuityMaxStrikeOut;
    public int iStrikeOutBuffCount;
    public int iDoubleOutBuffCount;
    public int iHitBuffCount;
    public bool bBeforeHitterHomerun;

    /// <summary>His team has given up a run this inning.</summary>
    public bool bSpinUpByScore;

    /// <summary>He came on in relief this inning.</summary>
    public bool bChangePitcher;
    public int iErrorBuffCount;
    public int iSameBallCount;
    public ePitchType eBeforePitchType;

    public void Reset()
    {
        iContinuityStrikeOut = iContinuityMaxStrikeOut = 0;
        iStrikeOutBuffCount = iDoubleOutBuffCount = iHitBuffCount = iErrorBuffCount = 0;
        bBeforeHitterHomerun = bSpinUpByScore = bChangePitcher = false;
        eBeforePitchType = ePitchType.None;
    }

    /// <summary>Uses up one pitch of every buff.</summary>
    public void Pitching()
    {
        iStrikeOutBuffCount--;
        iDoubleOutBuffCount--;
        iHitBuffCount--;
        iErrorBuffCount--;
    }

    public void SetSameBallType(ePitchType eType)
    {
        iSameBallCount = eType == eBeforePitchType ? iSameBallCount + 1 : 0;
        eBeforePitchType = eType;
    }

    public void ResetSameBallInfo()
    {
        iSameBallCount = 0;
        eBeforePitchType = ePitchType.None;
    }

    public void AddStrikeOut()
    {
        iStrikeOutBuffCount = 3;
        iContinuityStrikeOut++;
        iContinuityMaxStrikeOut = Math.Max(iContinuityMaxStrikeOut, iContinuityStrikeOut);
    }

    public void ResetStrikeOut() => iContinuityStrikeOut = 0;

    public void SetDoubleOut() => iDoubleOutBuffCount = 3;

    public void SetHitBuff() => iHitBuffCount = 1;

    public void SetErrorBuff() => iErrorBuffCount = 1;
}
