/*
 * Keeps the inning, the turn at bat and the control modes, and resets the match state in layers:
 * match, half-inning, hitter and play. Each InitTo method clears only what belongs to its layer,
 * so values that must outlast a play are not touched by InitToStartInPlay. AddInning moves to the
 * next half, and ChangeTurns must follow it to bring m_bIsUserAttacker up to date. FrameMove
 * drives the steal bookkeeping and the fielding side while a play runs.
 */
namespace Rosin;

/// <summary>The state of the match being played: inning, count, outs, runners and the bookkeeping of the ball in play.</summary>
public partial class VLGameState
{
    public eInning m_eInning;

    /// <summary>The last regular inning always has the same count, so a short match starts high.</summary>
    public int m_iInningCount;
    public bool m_bIsFirstInning;
    /// <summary>
    /// A stored answer, not worked out on reading: it changes only through SelectTurns and
    /// ChangeTurns, and the scores, substitutions and super-league points depend on it.
    /// </summary>
    public bool m_bIsUserAttacker;
    public bool m_bInningStart;
    public int m_iHitterCntOfInning;
    public int m_iPitchCntPerOneHitter;

    /// <summary>Hits by inning count.</summary>
    public Dictionary<int, int> m_dicHitBalance = [];

    /// <summary>Fielding errors by inning count.</summary>
    public Dictionary<int, int> m_dicCatchError = [];

    public eSimulCtrlPitch m_eSimulPitchMode;
    public eSimulCtrlHit m_eSimulHitMode;
    public eSimulCtrlChange m_eSimulChangeMode;
    public eSimulCtrlShift m_eSimulCtrlShiftMode;
    public eSimulCtrlShift m_eAISimulCtrlShiftMode;
    public eSimulCtrlDefender m_eSimulCtrlDefnederMode;
    public eSimulCtrlRunner m_eSimulCtrlRunnerMode;

    // In the one-player mode the simulator hands a fielding play to the user: how often it still may, when it last did, at what odds.
    public int m_iDefenderCount = FieldingHandOvers;
    public int m_iEnterInning;
    public float m_fNotPass = 1;

    public bool m_bDetailBunt;
    public eHitterCtrlState m_eAutoState;
    public eHitterCtrlState m_ePowerState;
    public eHitterCtrlState m_eBuntState;
    public eHitterCtrlState m_eKeepAutoState;
    public eHitterCtrlState m_eKeepPowerState;

    private const int FieldingHandOvers = 5;

    private static VLGameEngineSGT Engine => Single.Engine;

    private static VLHardSGT Rules => Single.Hard;

    public void InitToStartGame()
    {
        InitToStartGame_Common();
        InitToStartGame_ChallengeHit();
        InitAILearningRecord();
    }

    public void InitToStartGame_Common()
    {
        m_eInning = eInning.None;
        // One below the first inning to be played, as the first AddInning adds one. If the maximum
        // were 9 and the mode gave 3, this would be 6, and the match would run from 7 to 9.
        m_iInningCount = Single.HardValue.i_MaxInning - Rules.GetInningCountToMode(Single.GameInfo.InningMode);
        m_bIsFirstInning = true;
        m_iDefenderCount = FieldingHandOvers;
        m_iEnterInning = 0;
        m_eSimulCtrlShiftMode = m_eAISimulCtrlShiftMode = eSimulCtrlShift.Base;
        m_eSimulCtrlDefnederMode = eSimulCtrlDefender.None;
        m_eSimulCtrlRunnerMode = eSimulCtrlRunner.None;
        m_eIntrude = eIntrude.none;
        m_eSimulPitchMode = eSimulCtrlPitch.Shuffle;
        m_eSimulHitMode = eSimulCtrlHit.Medium;
        m_eSimulChangeMode = eSimulCtrlChange.Medium;
        m_fNotPass = 1;
    }

    public void InitToStartGame_Attacker()
    {
        m_eAutoState = m_ePowerState = m_eBuntState = m_eKeepAutoState = m_eKeepPowerState = eHitterCtrlState.None;
        // Clears the runners and the hitter count but leaves the outs alone, which
        // InitToStartInning resets as well.
        InitToStartInning_Attacker();
    }

    public void InitToStartInning()
    {
        InitToStartInning_Attacker();
        InitToStartInning_ScoreBoard();
    }

    public void InitToStartInning_Attacker()
    {
        m_iHitterCntOfInning = 0;
        m_bIsLastOnBase = false;
        InitToRunnerInfo();
    }

    public void InitToStartInning_ScoreBoard() => m_iOutCount = m_iBeforeOutCount = 0;

    /// <summary>
    /// Must run before InitToStartInPlay_Common, which clears the registered hitter that this
    /// tests. For a pinch hitter the pitch count and the outs and runs charged to the hitter carry
    /// over too.
    /// </summary>
    public void InitToEnterHitter()
    {
        // A pinch hitter inherits the count.
        if (m_pChangeHitter == null)
        {
            InitToEnterHitter_Defender();
            InitToEnterHitter_ScoreBoard();
        }
    }

    public void InitToEnterHitter_Defender() => m_iPitchCntPerOneHitter = 0;

    public void InitToEnterHitter_ScoreBoard()
    {
        m_iStrikeCount = m_iBallCount = m_iBeforeStrikeCount = m_iBeforeBallCount = 0;
        m_iOutCountToOneHitter = m_iScoreCountToOneHitter = 0;
    }

    public void InitToStartInPlay()
    {
        InitToStartInPlay_Common();
        InitToStartInPlay_Attacker();
        InitToStartInPlay_Defender();
        InitToStartInPlay_ChallengeHit();
    }

    public void InitToStartInPlay_Common()
    {
        m_pChangeHitter = m_pChangeRunner = m_pChangePitcher = null;
        m_eChangeBase = eBASE.BASE_NONE;
    }

    public void InitToStartInPlay_Attacker()
    {
        m_eHomeInRunner = m_eTurnAroundRunner = eEnterOrder.NONE;
        // A leftover go-ahead run would make IsTurnAround, and so IsByeHit, report a walk-off on a
        // later play.
        m_iTurnAroundRunBase = 0;
        ClearStealInfo();
    }

    public void InitToStartInPlay_Defender()
    {
        InitCatchInfo();
        InitThrowBase();
        InitBaseBackUpInfo();
    }

    public void FrameMove()
    {
        FrameMoveToSteal();
        FrameMove_Defender();
    }

    public void FrameMove_Attacker() => FrameMoveToSteal();

    public void SelectTurns(bool bIsUserAttacker) => m_bIsUserAttacker = bIsUserAttacker;

    /// <summary>
    /// The home side bats in the bottom half. A visiting user bats in the top, where both sides are
    /// false and so equal. Before the first AddInning the half is None, which also reads as not the
    /// bottom.
    /// </summary>
    public bool IsUserAttakTurn() => Single.GameInfo.IsHomeToUser == IsBottomInning();

    public void ChangeTurns() => m_bIsUserAttacker = IsUserAttakTurn();

    public void AddInning()
    {
        m_bInningStart = true;
        // The half is moved first, because the count depends on the half being entered: from the
        // bottom of 7 to the top of 8, then the bottom of 8.
        m_eInning = GetNextInningMode();
        m_iInningCount = GetNextInningCount(m_eInning);
    }

    public eInning GetNextInningMode() => m_eInning switch
    {
        eInning.None or eInning.Bottom => eInning.Top,
        eInning.Top => eInning.Bottom,
        _ => eInning.None,
    };

    /// <summary>
    /// Expects the half about to start, not the one in progress.
    /// </summary>
    public int GetNextInningCount(eInning eInningMode) => eInningMode == eInning.Top ? m_iInningCount + 1 : m_iInningCount;

    public bool IsTopInning() => m_eInning == eInning.Top;

    public bool IsBottomInning() => m_eInning == eInning.Bottom;

    /// <summary>
    /// Extra innings count as last innings too, which the end-of-match checks rely on.
    /// </summary>
    public bool IsLastInning() => m_iInningCount >= Single.HardValue.i_MaxInning;

    /// <summary>
    /// Draws again at each call, so a caller who needs one steady answer has to keep it.
    /// </summary>
    public eStadiumTimeZone GetTimeZone() => eStadiumTimeZone.DayTime + VLUtil.RandomRange(0, 2);

    public void AddHitBalance() => CountInInning(m_dicHitBalance);

    public void AddCatchError() => CountInInning(m_dicCatchError);

    /// <summary>
    /// A selected state has no effect while the user's team is fielding.
    /// </summary>
    public bool IsPowerOn() => m_bIsUserAttacker && m_ePowerState == eHitterCtrlState.Select;

    public bool IsAutoOn() => m_bIsUserAttacker && m_eAutoState == eHitterCtrlState.Select;

    /// <summary>
    /// Both halves of an inning share one entry, as the key is the inning count alone. A missing
    /// entry starts from zero.
    /// </summary>
    private void CountInInning(Dictionary<int, int> tally) => tally[m_iInningCount] = tally.GetValueOrDefault(m_iInningCount) + 1;
}
