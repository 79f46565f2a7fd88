namespace Rosin;

/// <summary>What happened to one batter in his plate appearance and in the play that followed it.</summary>
public class HitterRecordValue
{
    public bool IsFourBall;
    public bool IsDeadBall;
    public bool IsFlyOut;
    public bool IsForceOut;
    public bool IsTagOut;
    public bool IsStrikOut;
    public bool IsSwingHit;
    public bool IsBuntHit;
    public bool IsHomeRun;
    public int HomerunSocore;
    public eBASE eSafeBase;
    public bool IsRunsScored;
    public bool IsSacrificeFly;
    public bool IsSacrificeBunt;
    public bool IsOutToFrontRunner;
    public int iEnterOutCount;

    /// <summary>He reached base on an error.</summary>
    public bool IsAvoidDefenseError;
    public bool IsErrorPitcher;
    public int iRunnerOutToAllCount;
    public int iRunnerOutToNoFlyCount;

    /// <summary>The strikes that he inherited as a pinch hitter.</summary>
    public int iChangeBeforeStrikeCount;
    public eEnterOrder eWhoChangeBeforeHitter;

    /// <summary>The pitcher who is charged with his run.</summary>
    public eEnterOrder eWhoHitsPitcher;

    /// <summary>Clears all but the per-pitch flags, which <see cref="InitToHitterInPlayReady"/> clears.</summary>
    public void Initialize()
    {
        IsHomeRun = IsTagOut = IsStrikOut = IsFourBall = IsDeadBall = IsFlyOut = IsForceOut = false;
        IsRunsScored = IsSacrificeFly = IsSacrificeBunt = IsOutToFrontRunner = false;
        iEnterOutCount = HomerunSocore = iRunnerOutToAllCount = iRunnerOutToNoFlyCount = iChangeBeforeStrikeCount = 0;
        eSafeBase = eBASE.BASE_NONE;
        eWhoHitsPitcher = eWhoChangeBeforeHitter = eEnterOrder.NONE;
    }

    /// <summary>Forgets how he was last put out, for a player who is stood on base without a plate appearance.</summary>
    public void ForgetOuts() => IsFlyOut = IsForceOut = IsTagOut = false;

    public void InitToHitterInPlayReady() => IsSwingHit = IsBuntHit = IsAvoidDefenseError = IsErrorPitcher = false;

    public HitterRecordValue DeepCopy() => (HitterRecordValue)MemberwiseClone();

    /// <summary>Copies <paramref name="pCopy"/> into this record.</summary>
    public void CopyTo(HitterRecordValue? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        IsFourBall = pCopy.IsFourBall;
        IsDeadBall = pCopy.IsDeadBall;
        IsFlyOut = pCopy.IsFlyOut;
        IsForceOut = pCopy.IsForceOut;
        IsTagOut = pCopy.IsTagOut;
        IsStrikOut = pCopy.IsStrikOut;
        IsSwingHit = pCopy.IsSwingHit;
        IsBuntHit = pCopy.IsBuntHit;
        IsHomeRun = pCopy.IsHomeRun;
        HomerunSocore = pCopy.HomerunSocore;
        eSafeBase = pCopy.eSafeBase;
        IsRunsScored = pCopy.IsRunsScored;
        IsSacrificeFly = pCopy.IsSacrificeFly;
        IsSacrificeBunt = pCopy.IsSacrificeBunt;
        IsOutToFrontRunner = pCopy.IsOutToFrontRunner;
        iEnterOutCount = pCopy.iEnterOutCount;
        IsAvoidDefenseError = pCopy.IsAvoidDefenseError;
        IsErrorPitcher = pCopy.IsErrorPitcher;
        iRunnerOutToAllCount = pCopy.iRunnerOutToAllCount;
        iRunnerOutToNoFlyCount = pCopy.iRunnerOutToNoFlyCount;
        iChangeBeforeStrikeCount = pCopy.iChangeBeforeStrikeCount;
        eWhoChangeBeforeHitter = pCopy.eWhoChangeBeforeHitter;
        eWhoHitsPitcher = pCopy.eWhoHitsPitcher;
    }

    public bool IsHit() => IsSwingHit || IsBuntHit;

    public bool IsHitOut() => IsFlyOut || IsForceOut || IsTagOut;
}
