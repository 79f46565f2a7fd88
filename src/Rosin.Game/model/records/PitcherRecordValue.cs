namespace Rosin;

/// <summary>One pitcher's current outing: what the scorer needs to award the win, the loss, the save and holds.</summary>
public class PitcherRecordValue
{
    public bool IsStartPitcher;
    public bool IsWinPitcher;
    public bool IsTurnAround;
    public bool IsHold;
    public bool IsLoses;
    public int iEnterInning;
    public int iExitInning;
    public int iEnterToDiffScore;
    public int iEnterToRunnerCnt;
    public int iOutCount;
    public int iStrike_OutCount;
    public int iPitchCount;
    public int iChangeBeforeBallCount;
    public int iChangeBeforeStrikeCount;
    public eEnterOrder eWhoChangeBeforePitcher;

    public void Initialize() => CopyTo(new PitcherRecordValue());

    /// <summary>Forgets the count that a reliever inherited: it applies to his first batter only.</summary>
    public void InitChangeCount()
    {
        iChangeBeforeBallCount = 0;
        iChangeBeforeStrikeCount = 0;
        eWhoChangeBeforePitcher = eEnterOrder.NONE;
    }

    public PitcherRecordValue DeepCopy() => (PitcherRecordValue)MemberwiseClone();

    /// <summary>Takes every value from <paramref name="source"/>.</summary>
    public void CopyTo(PitcherRecordValue? source)
    {
        if (source == null)
        {
            return;
        }

        IsStartPitcher = source.IsStartPitcher;
        IsWinPitcher = source.IsWinPitcher;
        IsTurnAround = source.IsTurnAround;
        IsHold = source.IsHold;
        IsLoses = source.IsLoses;
        iEnterInning = source.iEnterInning;
        iExitInning = source.iExitInning;
        iEnterToDiffScore = source.iEnterToDiffScore;
        iEnterToRunnerCnt = source.iEnterToRunnerCnt;
        iOutCount = source.iOutCount;
        iStrike_OutCount = source.iStrike_OutCount;
        iPitchCount = source.iPitchCount;
        iChangeBeforeBallCount = source.iChangeBeforeBallCount;
        iChangeBeforeStrikeCount = source.iChangeBeforeStrikeCount;
        eWhoChangeBeforePitcher = source.eWhoChangeBeforePitcher;
    }
}
