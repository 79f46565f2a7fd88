/*
 * Gathers the fielders' possible catches of one batted ball and keeps the soonest on the fly and
 * after a bounce. InitCatchInfo must run before a new ball's reports, because the bests are
 * replaced only by sooner ones and would otherwise carry over. AddCatchInfo and AddFakeCatchInfo
 * file a candidate by position and pass it to a SetFast method, which compares it through Sooner;
 * real catches also steer the camera. ExceptionFakeCatch belongs after the reports, since it
 * weighs the fakes against the real catches found so far. Most queries then go through FirstCatch.
 */
namespace Rosin;

// Every fielder reports where he could meet the batted ball. A fake catch is one that he would just miss, but will try for.
public partial class VLGameState
{
    public Dictionary<eDefensePosition, CatchBallInfo> dicCatchBallInfo = [];
    public Dictionary<eDefensePosition, CatchBallInfo> dicFakeCatchBallInfo = [];

    // The soonest catch of each kind, on the fly and after a bounce.
    public CatchBallInfo? m_pFlyCatchInfo;
    public CatchBallInfo? m_pBoundCatchInfo;
    public CatchBallInfo? m_pFlyFakeCatchInfo;
    public CatchBallInfo? m_pBoundFakeCatchInfo;

    /// <summary>In fixed steps.</summary>
    public int m_iMinCatchTime;
    public bool m_bIsDefensive;
    public bool m_bIsInFieldFly;
    public bool bWaitCatch;
    /// <summary>
    /// Reset by InitThrowBase, not by InitCatchInfo.
    /// </summary>
    public eBASE m_eBookingThrowBase;

    private const int CameraFollowsBounceTics = 16;
    private const int BoundZoomLeadTics = 50;
    private const float FakeCatchMinGap = 3;

    /// <summary>
    /// A fly catch comes first without any comparison of times; the bounce catch counts when nobody
    /// has a fly one.
    /// </summary>
    private CatchBallInfo? FirstCatch => m_pFlyCatchInfo ?? m_pBoundCatchInfo;

    public void InitCatchInfo()
    {
        m_bIsDefensive = m_bIsInFieldFly = false;
        m_pFlyCatchInfo = m_pBoundCatchInfo = m_pFlyFakeCatchInfo = m_pBoundFakeCatchInfo = null;
        // Starts at the maximum so that the first run time can lower it. From 0, no positive time
        // could become the minimum.
        m_iMinCatchTime = int.MaxValue;
        dicCatchBallInfo.Clear();
        dicFakeCatchBallInfo.Clear();
    }

    public void InitThrowBase() => m_eBookingThrowBase = eBASE.BASE_NONE;

    /// <summary>
    /// Builds the candidate without storing or comparing it.
    /// </summary>
    public CatchBallInfo CreateCatchInfo(
        eDefensePosition eDefPos, int iTicToDefender, int iTicToStatOfWait, HitFlyHistory pBallHistory, float fLen) => new()
        {
            m_eDefPos = eDefPos,
            m_iTicToDefender = iTicToDefender,
            m_iTicToStatOfWait = iTicToStatOfWait,
            m_pBallHistory = pBallHistory,
            m_fLen = fLen,
        };

    public void AddCatchInfo(eDefensePosition eDefPos, int iTicToDefender, int iTicToStatOfWait, HitFlyHistory pBallHistory, float fLen)
    {
        // NONE is what the queries answer for "nobody", so a candidate filed under it would turn
        // up when no one has a catch.
        if (eDefPos == eDefensePosition.NONE)
        {
            return;
        }

        CatchBallInfo candidate = CreateCatchInfo(eDefPos, iTicToDefender, iTicToStatOfWait, pBallHistory, fLen);
        // A fielder's later report replaces his earlier one here, though the earlier one may
        // remain as the soonest catch.
        dicCatchBallInfo[eDefPos] = candidate;
        if (pBallHistory.m_iBoundCnt > 0)
        {
            SetFastCatchInfoToBound(candidate);
        }
        else
        {
            SetFastCatchInfoToFly(candidate);
        }
    }

    public void AddFakeCatchInfo(eDefensePosition eDefPos, int iTicToDefender, int iTicToStatOfWait, HitFlyHistory pBallHistory, float fLen)
    {
        if (eDefPos == eDefensePosition.NONE)
        {
            return;
        }

        CatchBallInfo candidate = CreateCatchInfo(eDefPos, iTicToDefender, iTicToStatOfWait, pBallHistory, fLen);
        // Unlike real catches, a fake is replaced only by one with a shorter run: with 40 stored,
        // 35 takes its place and 40 does not.
        if (!dicFakeCatchBallInfo.TryGetValue(eDefPos, out CatchBallInfo? stored) || iTicToDefender < stored.m_iTicToDefender)
        {
            dicFakeCatchBallInfo[eDefPos] = candidate;
        }

        // Runs even when the table kept the older fake, because the soonest fake is judged first
        // by the ball's tic, not by the length of the run.
        if (pBallHistory.m_iBoundCnt > 0)
        {
            SetFastFakeCatchInfoToBound(candidate);
        }
        else
        {
            SetFastFakeCatchInfoToFly(candidate);
        }
    }

    public void SetFastCatchInfoToFly(CatchBallInfo? pInfo)
    {
        if (pInfo != null)
        {
            m_pFlyCatchInfo = Sooner(m_pFlyCatchInfo, pInfo);
            // Aims at the best catch so far, which may not be the candidate just passed in.
            AimCamera(m_pFlyCatchInfo, followsFielder: true, zoomLeadTics: 0);
        }
    }

    public void SetFastCatchInfoToBound(CatchBallInfo? pInfo)
    {
        if (pInfo != null)
        {
            m_pBoundCatchInfo = Sooner(m_pBoundCatchInfo, pInfo);
            HitFlyHistory point = m_pBoundCatchInfo.m_pBallHistory;
            // A catch at tic 100 after a bounce at 90 is 10 tics late, so the camera follows the
            // fielder; after a bounce at 80 it is 20, so it does not. A bounce tic of -1 counts as
            // short.
            bool isShortHop = point.m_iBoundTic == -1 || point.m_iTic - point.m_iBoundTic < CameraFollowsBounceTics;
            AimCamera(m_pBoundCatchInfo, isShortHop, BoundZoomLeadTics);
        }
    }

    public void SetFastFakeCatchInfoToFly(CatchBallInfo? pInfo)
    {
        if (pInfo != null)
        {
            m_pFlyFakeCatchInfo = Sooner(m_pFlyFakeCatchInfo, pInfo);
        }
    }

    public void SetFastFakeCatchInfoToBound(CatchBallInfo? pInfo)
    {
        if (pInfo != null)
        {
            m_pBoundFakeCatchInfo = Sooner(m_pBoundFakeCatchInfo, pInfo);
        }
    }

    /// <summary>Drops the fake catches that would get in the way of the real one, or come after it.</summary>
    public void ExceptionFakeCatch()
    {
        // A fielder with a real catch must not also try a fake one. If there is no such fielder
        // the key is NONE, which AddFakeCatchInfo does not store.
        dicFakeCatchBallInfo.Remove(GetFlyCatchMan());
        dicFakeCatchBallInfo.Remove(GetBoundCatchMan());

        CatchBallInfo? first = GetCatchInfo(GetCatchBallOfFirster());
        // Walks a copy, so entries can be removed from the table inside the loop.
        foreach ((eDefensePosition position, CatchBallInfo fake) in dicFakeCatchBallInfo.ToArray())
        {
            if (first != null && fake.m_pBallHistory.m_iTic >= first.m_pBallHistory.m_iTic)
            {
                dicFakeCatchBallInfo.Remove(position);
            }
        }

        // Each soonest fake is weighed against the real catch of its own kind, not against the
        // first catch overall.
        m_pFlyFakeCatchInfo = FakeWorthTrying(m_pFlyFakeCatchInfo, m_pFlyCatchInfo);
        m_pBoundFakeCatchInfo = FakeWorthTrying(m_pBoundFakeCatchInfo, m_pBoundCatchInfo);
    }

    public void ResetFakeCatcher(eDefensePosition eDefPos)
    {
        // Clears both soonest fakes whoever holds them, while the table loses just this position's
        // entry.
        m_pFlyFakeCatchInfo = m_pBoundFakeCatchInfo = null;
        dicFakeCatchBallInfo.Remove(eDefPos);
    }

    public CatchBallInfo? GetCatchInfo(eDefensePosition eDefPos) => dicCatchBallInfo.GetValueOrDefault(eDefPos);

    public CatchBallInfo? GetFakeCatchInfo(eDefensePosition eDefPos) => dicFakeCatchBallInfo.GetValueOrDefault(eDefPos);

    /// <summary>
    /// Zero also stands for "no catch", so check for a candidate first where the difference
    /// matters.
    /// </summary>
    public Vector3 GetCatchPos(eDefensePosition eDefPos) => PointOf(GetCatchInfo(eDefPos));

    public Vector3 GetFakeCatchPos(eDefensePosition eDefPos) => PointOf(GetFakeCatchInfo(eDefPos));

    public bool IsFlyCatchMan() => m_pFlyCatchInfo != null;

    /// <summary>
    /// False when there is no fly catch, even for NONE, although GetFlyCatchMan then returns NONE.
    /// </summary>
    public bool IsFlyCatchMan(eDefensePosition eDefPos) => m_pFlyCatchInfo?.m_eDefPos == eDefPos;

    public bool IsBoundCatchMan() => m_pBoundCatchInfo != null;

    public bool IsBoundCatchMan(eDefensePosition eDefPos) => m_pBoundCatchInfo?.m_eDefPos == eDefPos;

    public eDefensePosition GetFlyCatchMan() => m_pFlyCatchInfo?.m_eDefPos ?? eDefensePosition.NONE;

    public eDefensePosition GetBoundCatchMan() => m_pBoundCatchInfo?.m_eDefPos ?? eDefensePosition.NONE;

    public eDefensePosition GetCatchBallOfFirster() => FirstCatch?.m_eDefPos ?? eDefensePosition.NONE;

    public bool IsCatchBallToFirster(eDefensePosition eDefPos) => FirstCatch?.m_eDefPos == eDefPos;

    /// <summary>Whether this fielder gets to the ball first, or nobody gets to it.</summary>
    public bool IsCatchBallToFirster2(eDefensePosition eDefPos) => FirstCatch == null || IsCatchBallToFirster(eDefPos);

    public bool IsFakeCatchBallToFirster(eDefensePosition eDefPos)
    {
        // The fake must be of the same kind as the first real catch: fly with fly, bounce with
        // bounce.
        CatchBallInfo? fake = IsFlyCatchMan() ? m_pFlyFakeCatchInfo : m_pBoundFakeCatchInfo;
        return FirstCatch != null && fake?.m_eDefPos == eDefPos && FirstCatch.m_eDefPos != eDefPos;
    }

    public Vector3 GetCatchPosOfFirster() => PointOf(FirstCatch);

    public HitFlyHistory? GetCatchHistoryToFirster() => FirstCatch?.m_pBallHistory;

    public bool IsCatchErrorOfFirster()
    {
        VLActionDefender? fielder = Engine.GetActionToDefender(GetCatchBallOfFirster());
        return fielder != null && fielder.m_pCatchActionInfo.IsPreProcessingToCatchRun();
    }

    /// <summary>Whether a high fly will drop just in front of the fielder.</summary>
    public bool IsMistakeFlyOut()
    {
        VLBall? ball = Engine.GetCurrentBall();
        // Limits are strict: an m_fLen of 5 or a peak of exactly 12 fails. The ball is tested
        // first because its height is read last.
        return ball != null && m_pBoundCatchInfo is { m_pBallHistory.m_iBoundCnt: <= 1, m_fLen: < 5 } && ball.HitFlyInfo.MaxHeight > 12;
    }

    private static Vector3 PointOf(CatchBallInfo? candidate) => candidate?.m_pBallHistory.m_vPos ?? Vector3.Zero;

    /// <summary>The catch made earlier in the flight; of two at once, the one with the shorter run.</summary>
    private static CatchBallInfo Sooner(CatchBallInfo? best, CatchBallInfo candidate)
    {
        if (best == null)
        {
            return candidate;
        }

        // A positive lead means that the candidate is earlier: 120 against 110 gives 10. If both
        // are at 120, a run of 45 beats one of 60, and a full tie keeps the earlier report.
        int lead = best.m_pBallHistory.m_iTic - candidate.m_pBallHistory.m_iTic;
        return lead > 0 || (lead == 0 && candidate.m_iTicToDefender < best.m_iTicToDefender) ? candidate : best;
    }

    private static CatchBallInfo? FakeWorthTrying(CatchBallInfo? fake, CatchBallInfo? real)
    {
        // With no real catch of this kind there is nothing to get in the way of, so the fake
        // stays.
        if (fake == null || real == null)
        {
            return fake;
        }

        // A fake 2.5 away from the real catch is dropped and one exactly 3 away is kept. So is one
        // at the same tic, if the fielders differ.
        bool isPointless = fake.m_eDefPos == real.m_eDefPos
            || Vector3.Distance(PointOf(fake), PointOf(real)) < FakeCatchMinGap
            || fake.m_pBallHistory.m_iTic > real.m_pBallHistory.m_iTic;
        return isPointless ? null : fake;
    }

    private void AimCamera(CatchBallInfo soonest, bool followsFielder, int zoomLeadTics)
    {
        // Fly and bounce catches share this minimum, which measures the fielder's run and not the
        // ball's tic.
        m_iMinCatchTime = Math.Min(m_iMinCatchTime, soonest.m_iTicToDefender);
        // The target changes only if this catch sets or equals the minimum. After a run of 40, one
        // of 55 leaves the camera's fielder as he was.
        if (m_iMinCatchTime == soonest.m_iTicToDefender)
        {
            Single.Camera.CatchDefender = followsFielder ? soonest.m_eDefPos : eDefensePosition.NONE;
        }

        // Set on each call, even if the target stayed. A minimum of 80 with a lead of 50 gives 30
        // tics; a minimum of 30 is held at 0 instead of going to -20.
        Single.Camera.ZoomTime = Single.Timer.GetSecToAnimFrame(Math.Max(0, m_iMinCatchTime - zoomLeadTics));
    }
}
