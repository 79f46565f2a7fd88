/*
 * Keeps the outs, strikes and balls, and answers questions about them. Each strike or ball first
 * saves the count as it stood, so that a swing can still be judged by the count it was made on. A
 * third strike goes on to AddOutCount, while a fourth ball only raises its event. Nothing here
 * sets the count back to 0-0 for the next batter.
 */
namespace Rosin;

public partial class VLGameState
{
    /// <summary>Raised on the third strike, with the batter's entry order.</summary>
    public readonly VLEvent EventToStrikeOut = new();

    /// <summary>Raised on the fourth ball, with the batter's entry order.</summary>
    public readonly VLEvent EventToFourBall = new();

    public int m_iOutCount;
    public int m_iStrikeCount;
    public int m_iBallCount;
    public int m_iBeforeOutCount;
    public int m_iBeforeStrikeCount;
    public int m_iBeforeBallCount;
    public int m_iOutCountToOneHitter;

    public void AddStrikeCount(eEnterOrder eHitter, int iStrikeCnt)
    {
        RememberCount();
        m_iStrikeCount += iStrikeCnt;
        if (m_iStrikeCount >= 3)
        {
            // Comes before AddOutCount, so a handler that runs at once sees the outs without this
            // one.
            EventToStrikeOut.CallBack(this, eHitter);
            Single.Recorder.WriteRecordToStrikeOutCount(eHitter, 1);
            AddOutCount(1);
            Single.Recorder.WirteRecordToHitterStrikeOutCount(1);
        }
    }

    public void AddBallCount(eEnterOrder eHitter, int iBallCnt)
    {
        RememberCount();
        m_iBallCount += iBallCnt;
        // Tested for equality, so a ball added after the fourth does not raise the event again.
        if (m_iBallCount == 4)
        {
            EventToFourBall.CallBack(this, eHitter);
        }
    }

    public void AddOutCount(int iOutCnt)
    {
        m_iBeforeOutCount = m_iOutCount;
        m_iOutCount += iOutCnt;
        m_iOutCountToOneHitter += iOutCnt;
        Single.Recorder.WriteRecordToOutCount(iOutCnt);

        // A batter left at the plate by the third out leads off the next inning.
        if (Is3Out() && Single.Judge.m_bIsKeepHitter)
        {
            Engine.GetTeamToAttack().SetKeepHitter(true);
        }
    }

    public bool IsNoOut() => m_iOutCount == 0;

    public bool Is1Out() => m_iOutCount == 1;

    public bool Is2Out() => m_iOutCount == 2;

    /// <summary>
    /// AddOutCount puts no ceiling on the outs, so a count that passes 3 still ends the inning.
    /// </summary>
    public bool Is3Out() => m_iOutCount > 2;

    public bool Is2OutFullCount() => Is2Out() && m_iStrikeCount == 2 && m_iBallCount == 3;

    /// <summary>Whether the count is 0-0; after a swing, whether it was.</summary>
    public bool IsZeroCount(bool bSwing) =>
        bSwing ? m_iBeforeStrikeCount == 0 && m_iBeforeBallCount == 0 : m_iStrikeCount == 0 && m_iBallCount == 0;

    /// <summary>
    /// Also asks that the pitcher has thrown at least once, which rules out the 0-0 before his
    /// first pitch.
    /// </summary>
    public bool IsZeroCount(VLActor pPitcher) => pPitcher.RecordToPitcher.iPitchCount >= 1 && IsZeroCount(bSwing: false);

    public bool IsFirstPitch() => m_iPitchCntPerOneHitter == 0;

    public bool IsInningFirstHitterAndNoPitch() => m_iHitterCntOfInning == 1 && IsFirstPitch();

    public bool IsFirstHitterOfGame() => m_bIsFirstInning && IsInningFirstHitterAndNoPitch();

    /// <summary>
    /// Asks for no batter counted yet in the inning, where IsFirstHitterOfGame asks for the first
    /// one, so the two are never true together.
    /// </summary>
    public bool IsFirstPitcherOfGame() => m_bIsFirstInning && m_iHitterCntOfInning == 0 && IsFirstPitch();

    /// <summary>A strike-out on three pitches.</summary>
    public bool Is3BallThrowOut() => m_iStrikeCount == 3 && m_iBallCount == 0 && Single.StrikeZone.m_iPastBallMarkIdx == 3;

    public bool IsFirstBall(int iBallMark) => IsZeroCount(bSwing: false) && iBallMark == Single.StrikeZone.m_iPastBallMarkIdx;

    public ePitchTiming GetPitchTiming() => ClassifyCount(m_iBallCount, m_iStrikeCount);

    /// <summary>
    /// Reads the saved count, so once a first-pitch strike has been added it still answers First,
    /// while GetPitchTiming already sees 0-1.
    /// </summary>
    public ePitchTiming GetSwingTiming() => ClassifyCount(m_iBeforeBallCount, m_iBeforeStrikeCount);

    /// <summary>
    /// The order of the arms matters: 3-2 has to come before the differences, or its lead of 1
    /// would make it OneBallHigh. 3-1 gives TwoBallHigh and 2-1 OneBallHigh, while 0-1, 1-1 and 1-2
    /// fall through to Except.
    /// </summary>
    private static ePitchTiming ClassifyCount(int balls, int strikes) => (balls, strikes) switch
    {
        (0, 0) => ePitchTiming.First,
        (3, 2) => ePitchTiming.FullCount,
        _ when balls - strikes >= 2 => ePitchTiming.TwoBallHigh,
        _ when balls - strikes >= 1 => ePitchTiming.OneBallHigh,
        (0, 2) => ePitchTiming.OnlyTwoStrike,
        (2, 2) => ePitchTiming.TwoBallTwoStrike,
        _ => ePitchTiming.Except,
    };

    private void RememberCount()
    {
        m_iBeforeStrikeCount = m_iStrikeCount;
        m_iBeforeBallCount = m_iBallCount;
    }
}
