/*
 * Makes a separate snapshot of the match state, field by field. DeepCopy creates a new state and
 * lets it pull the values from this one through CopyTo, whose argument is the source and whose
 * receiver is overwritten. A field that CopyTo does not assign keeps the receiver's value, so a
 * new field has to be added there if copies are to carry it.
 */
namespace Rosin;

public partial class VLGameState
{
    public VLGameState DeepCopy()
    {
        var copy = new VLGameState();
        copy.CopyTo(this);
        return copy;
    }

    /// <summary>Takes the situation between pitches from <paramref name="pCopy"/>. The play in progress is not copied.</summary>
    public void CopyTo(VLGameState? pCopy)
    {
        // With no source the receiver stays as it was; it is not reset.
        if (pCopy == null)
        {
            return;
        }

        m_eInning = pCopy.m_eInning;
        m_iInningCount = pCopy.m_iInningCount;
        m_bIsFirstInning = pCopy.m_bIsFirstInning;
        m_bIsUserAttacker = pCopy.m_bIsUserAttacker;

        m_eSimulPitchMode = pCopy.m_eSimulPitchMode;
        m_eSimulHitMode = pCopy.m_eSimulHitMode;
        m_eSimulChangeMode = pCopy.m_eSimulChangeMode;
        m_eSimulCtrlShiftMode = pCopy.m_eSimulCtrlShiftMode;
        m_eAISimulCtrlShiftMode = pCopy.m_eAISimulCtrlShiftMode;
        m_eSimulCtrlDefnederMode = pCopy.m_eSimulCtrlDefnederMode;
        m_eSimulCtrlRunnerMode = pCopy.m_eSimulCtrlRunnerMode;

        m_iCHMaxPitchCount = pCopy.m_iCHMaxPitchCount;
        m_iCHPitchCount = pCopy.m_iCHPitchCount;
        m_eBonus = pCopy.m_eBonus;
        m_pBonusTimming = [.. pCopy.m_pBonusTimming];
        m_iCHCurFlyScore = pCopy.m_iCHCurFlyScore;
        m_iCHCurComboHomerun = pCopy.m_iCHCurComboHomerun;
        m_iCHTotalScore = pCopy.m_iCHTotalScore;
        m_iCHMaxHomerun = pCopy.m_iCHMaxHomerun;
        m_iCHMaxComboHomerun = pCopy.m_iCHMaxComboHomerun;
        m_iCHMaxToFly = pCopy.m_iCHMaxToFly;
        m_iBestScore = pCopy.m_iBestScore;
        m_iBestHomerun = pCopy.m_iBestHomerun;
        m_iBestFly = pCopy.m_iBestFly;
        m_iBestComboHomerun = pCopy.m_iBestComboHomerun;

        m_iShiftIndex = pCopy.m_iShiftIndex;
        m_iHitterCntOfInning = pCopy.m_iHitterCntOfInning;
        m_eAutoState = pCopy.m_eAutoState;
        m_ePowerState = pCopy.m_ePowerState;
        m_eBuntState = pCopy.m_eBuntState;
        m_eKeepAutoState = pCopy.m_eKeepAutoState;
        m_eKeepPowerState = pCopy.m_eKeepPowerState;

        // AddRunner, DelRunner and the base setters change these collections in place, so sharing
        // them would move runners in both states. Their keys and values are plain enum values, so
        // new containers with the same entries are enough.
        m_dicLastBaseInfo = new(pCopy.m_dicLastBaseInfo);
        m_dicMainSafeInfo = new(pCopy.m_dicMainSafeInfo);
        m_dicSafeInfo = new(pCopy.m_dicSafeInfo);
        m_dicLineInfo = new(pCopy.m_dicLineInfo);
        m_pRunners = [.. pCopy.m_pRunners];

        // The m_iBefore counts are left out, so GetSwingTiming, and IsZeroCount after a swing,
        // read the receiver's own earlier values.
        m_iPitchCntPerOneHitter = pCopy.m_iPitchCntPerOneHitter;
        m_iOutCount = pCopy.m_iOutCount;
        m_iOutCountToOneHitter = pCopy.m_iOutCountToOneHitter;
        m_iStrikeCount = pCopy.m_iStrikeCount;
        m_iBallCount = pCopy.m_iBallCount;
        m_iScoreCountToOneHitter = pCopy.m_iScoreCountToOneHitter;
        m_iTotalScoreToHome = pCopy.m_iTotalScoreToHome;
        m_iTotalScoreToAway = pCopy.m_iTotalScoreToAway;
    }
}
