/*
 * Works out what a swing will do before the live ball is struck. MakeToHitInfo copies the current
 * ball to a spare one, MeetPitch moves that to the contact and obtains power and direction,
 * overrides may replace them, and PredictFlight flies the spare ball to learn the decision. Bunts
 * share the copying, the overrides and the flight. A calculation must end in PredictFlight, which
 * puts the spare ball away. The foul and home run queries ask the current ball, not the stored
 * result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Rosin;

// The result of a swing: the coach supplies the contact, and one flight of the spare ball tells fair, foul or home run.
public partial class VLActionHitter
{
    /// <summary>The result of the last swing or bunt.</summary>
    public HitInfo? m_pHitInfo;

    /// <summary>Computes a swing without playing it.</summary>
    public HitInfo CreateHitInfo(
        ePitchType PitchType,
        float fStatToPitch,
        float fStatToPitchSpin,
        bool bIsPitcherMistake,
        Vector3 vBatPos,
        bool bIsAISwing,
        bool bIsAutoSwing,
        bool bPowerSwing) =>
        MakeToHitInfo(
            MakeToSwingInfo(PitchType, fStatToPitch, fStatToPitchSpin, bIsPitcherMistake, vBatPos, bIsAISwing, bIsAutoSwing, bPowerSwing));

    /// <summary>
    /// Stats and balance points are read at the time of the call, so later changes to them do not
    /// reach this swing. The bat point is provisional, as MeetPitch replaces it.
    /// </summary>
    public SwingInfo MakeToSwingInfo(
        ePitchType PitchType,
        float fStatToPitch,
        float fStatToPitchSpin,
        bool bIsPitcherMistake,
        Vector3 vBatPos,
        bool bIsAISwing,
        bool bIsAutoSwing,
        bool bPowerSwing) => new()
        {
            m_ePitchType = PitchType,
            m_fStatPitch = fStatToPitch,
            m_fStatPitchSpin = fStatToPitchSpin,
            m_bIsPitcherMistake = bIsPitcherMistake,
            m_vBatPos = vBatPos,
            m_bIsAISwing = bIsAISwing,
            m_bIsAutoSwing = bIsAutoSwing,
            m_bIsPower = bPowerSwing,
            m_fStatContact = Info.GetStatToAddHitContact(),
            m_fStatPower = Info.GetStatToAddHitPower(),
            m_fSwingReadyTic = SwingLead,
            m_eDirToBatting = GetDirectionToHand(),
            m_fHitBalancePoint = Info.m_fBPToHitting,
        };

    /// <summary>
    /// Null in gives null out. Otherwise the given object is changed, since MeetPitch writes the
    /// bat point into it, and the result keeps a reference to it.
    /// </summary>
    [return: NotNullIfNotNull(nameof(pSwingInfo))]
    public HitInfo? MakeToHitInfo(SwingInfo? pSwingInfo)
    {
        if (pSwingInfo == null)
        {
            return null;
        }

        VLBall ball = CopyBallForPrediction();
        HitData contact = MeetPitch(ball, pSwingInfo);
        // Read after MeetPitch, so the cell belongs to the final bat point rather than the one
        // passed in.
        eDirectionNine cell = GetBatLimitCell(pSwingInfo.m_vBatPos);
        // MeetPitch has just read this ratio for the coach, so clearing it any earlier would lose
        // the value.
        Single.Timer.FixedUpdateRatio = 0;

        ApplyOverrides(contact);
        // Applied after the overrides, so a forced foul fly wins over them. X, Y and Z carry the
        // direction and W the power.
        if (Single.Hard.bIsFoulFly)
        {
            Vector4 foulFly = Single.Coach.GetFoulFlyOutInfo(contact.m_fPower, contact.m_vDirection);
            contact.m_vDirection = new Vector3(foulFly.X, foulFly.Y, foulFly.Z);
            contact.m_fPower = foulFly.W;
        }

        // The tutorial replaces the whole contact, so nothing decided above survives and even a
        // miss becomes a hit.
        if (Single.GameInfo.GameMode == eGameMode.Tutorial)
        {
            contact = Single.GameState.m_bIsUserAttacker
                ? new HitData { m_fPower = 50, m_vDirection = new Vector3(5, 15, 25) }
                : new HitData { m_fPower = 25, m_vDirection = new Vector3(-10, 10, 45) };
        }

        var hit = new HitInfo { m_eDirSwing = cell, m_pHitData = contact };
        // Only the direction of the vector counts, not its length: (5, 15, 25) becomes about
        // (0.17, 0.51, 0.85).
        hit.SetInfo(contact.m_fPower, contact.m_vDirection.Normalized, contact.m_vBallPos);
        PredictFlight(ball, hit);
        hit.m_pSwingInfo = pSwingInfo;
        return hit;
    }

    /// <summary>The launch power once the tutorial, a developer or an automatic swing has had its say.</summary>
    public float ApplyCheatHitPower(float fPower)
    {
        VLInGameTutorialSGT lesson = Single.InGameTutorial;
        float developerPower = Single.Hard.HittingPower;
        // The first arm that matches wins. With an incoming power of 0, an automatic swing still
        // draws 25 to 45, whereas state 4 alone leaves it at 0. A developer power of 0 means that
        // none is set.
        return fPower switch
        {
            _ when lesson.m_bIsCtrlState1 => 0,
            _ when lesson.m_bIsCtrlState2 => lesson.m_fCtrlState2_Power,
            _ when lesson.m_bIsCtrlState5 => lesson.m_fCtrlState4_Power,
            _ when lesson.m_bIsCtrlState7 => lesson.m_fCtrlState7_BuntPower,
            _ when lesson.m_bIsCtrlState9 => lesson.m_fCtrlState8_Power,
            _ when lesson.m_bIsCtrlState12 => lesson.m_fCtrlState11_Power,
            _ when lesson.m_bIsCtrlState14 => lesson.m_fCtrlState13_Power,
            _ when Single.Coach.IsAutoSwing => developerPower != 0 ? developerPower : VLUtil.RandomRange(25f, 45f),

            // The remaining overrides shape a hit but do not turn a miss into one.
            0 => 0,
            _ when lesson.m_bIsCtrlState4 => lesson.m_fCtrlState4_Power,
            _ when lesson.m_bIsCtrlState8 => lesson.m_fCtrlState8_Power,
            _ when lesson.m_bIsCtrlState11 => lesson.m_fCtrlState11_Power,
            _ when lesson.m_bIsCtrlState13 => lesson.m_fCtrlState13_Power,
            _ => developerPower != 0 ? developerPower : fPower,
        };
    }

    /// <summary>The unit launch direction once the tutorial, a developer or an automatic swing has had its say.</summary>
    public Vector3 ApplyCheatHitDirection(Vector3 vDirection)
    {
        VLInGameTutorialSGT lesson = Single.InGameTutorial;
        // The first match wins here too, but a developer direction comes before the automatic
        // swing. States 9, 12 and 14 have no arm, so they change the power and leave the direction
        // to the later arms.
        Vector3 direction = lesson switch
        {
            _ when lesson.m_bIsCtrlState1 => Vector3.Zero,
            _ when lesson.m_bIsCtrlState2 => lesson.m_vCtrlState2_Direction,
            _ when lesson.m_bIsCtrlState4 || lesson.m_bIsCtrlState5 => lesson.m_vCtrlState4_Direction,
            _ when lesson.m_bIsCtrlState7 => KeepFair(vDirection.Normalized),
            _ when lesson.m_bIsCtrlState8 => lesson.m_vCtrlState8_Direction,
            _ when lesson.m_bIsCtrlState11 => lesson.m_vCtrlState11_Direction,
            _ when lesson.m_bIsCtrlState13 => lesson.m_vCtrlState13_Direction,
            _ when Single.Hard.vHittingDirection != Vector3.Zero => Single.Hard.vHittingDirection,
            _ when Single.Coach.IsAutoSwing => VLUtil.RandomVector(-1, 1, 0, 2, 0.5f, 2),
            _ => vDirection,
        };
        return direction.Normalized;

        // With Z fixed at 0.5 and X held within 0.5 of centre, the ball leaves at most 45 degrees
        // to either side. (0.8, 0, 0.6) becomes (0.5, 0, 0.5), then about (0.71, 0, 0.71) once
        // normalized.
        static Vector3 KeepFair(Vector3 bunt) => new(Maths.Clamp(bunt.X, -0.5f, 0.5f), Maths.Clamp01(bunt.Y), 0.5f);
    }

    /// <summary>
    /// Null before the first result, and also after a miss, which has no flight.
    /// </summary>
    public HitFlyHistory? GetFlyHistory(int iTic) => m_pHitInfo?.m_pSimulInfo?.GetFlyHistory(iTic);

    public bool IsFoul() => IsBallDecision(eDecisionToHit.Foul);

    public bool IsHomeRun() => IsBallDecision(eDecisionToHit.HomeRun) || IsBallDecision(eDecisionToHit.NodoubtHomeRun);

    /// <summary>
    /// False when there is no current ball.
    /// </summary>
    private static bool IsBallDecision(eDecisionToHit decision)
    {
        VLBall? ball = CurrentBall;
        return ball != null && ball.IsDecision(decision);
    }

    private static VLBall CopyBallForPrediction() => Single.Engine.GetSimulBall(Single.Judge.GetCurrentBall());

    /// <summary>Moves the spare ball to where the bat will meet it, and has the coach judge the contact.</summary>
    private static HitData MeetPitch(VLBall ball, SwingInfo swing)
    {
        // The cast drops the fraction, so 7.8 moves the ball 7 whole frames; the full value still
        // goes to the interpolation below.
        int lead = (int)swing.m_fSwingReadyTic;
        float ratio = Single.Timer.FixedUpdateRatio;
        // With a last frame of 40 and the ball at frame 30, a lead of 11 is in time and 12 is too
        // late. When late, the ball stays where it is.
        if (ball.PitchInfo.m_iFrame + lead > ball.PitchInfo.GetPastLastFrame() + 1)
        {
            // The pitch will be past him before the bat comes round.
            ratio = -1;
        }
        else
        {
            ball.AddMoveToPitchFrame(lead);
        }

        Vector3 contactPoint = ball.GetNextInterpolationPostion(swing.m_fSwingReadyTic);
        Vector3 beforePoint = ball.GetPosition();
        Vector3 arrivalPoint = ball.GetArrivePosToPitch();
        swing.m_vBatPos = Single.Coach.GetBatPosToAI(swing, contactPoint, arrivalPoint);

        // The coach is asked only when no hit was handed over.
        return TakeHandedOverHit() ?? (UsesRenewedHitSystem()
            ? Single.Coach.GetHitData_ReNew(swing, contactPoint, beforePoint, arrivalPoint, ratio)
            : Single.Coach.GetHitData(swing, contactPoint, beforePoint, arrivalPoint, ratio));
    }

    /// <summary>
    /// Without a server reply or the flag, the earlier calculation is used. Any value but the exact
    /// text "Old" selects the renewed one.
    /// </summary>
    private static bool UsesRenewedHitSystem()
    {
        Dictionary<string, string>? flags = ServerInfo.Instance.m_ConnectAck?.system_flag;
        return flags != null && flags.TryGetValue("HitSystem", out string? system) && system != "Old";
    }

    /// <summary>The batted ball that the simulator left for live play as "Load/x/y/z/power", if any. It is used once.</summary>
    private static HitData? TakeHandedOverHit()
    {
        string key = Single.GameInfo.GameMode + "HitDataInfo";
        string stored = EncryptedPlayerPrefs.GetString(key);
        string[] items = stored.Split('/');
        if (items[0] != "Load")
        {
            return null;
        }

        // "Load/0.1/0.5/0.8/40" gives the direction (0.1, 0.5, 0.8) and the power 40.
        var contact = new HitData { m_fPower = Item(4), m_vDirection = new Vector3(Item(1), Item(2), Item(3)) };
        // The entry now begins with "RePlayLoad", which fails the test above, so the next call
        // returns null while the numbers stay stored. Merely computing a swing or bunt uses the
        // hit up too.
        EncryptedPlayerPrefs.SetString(key, "RePlay" + stored);
        return contact;

        // The invariant culture keeps the point as decimal separator on devices whose language
        // uses a comma.
        float Item(int index) => float.Parse(items[index], CultureInfo.InvariantCulture);
    }

    /// <summary>Flies the spare ball once if there was contact, and puts it away.</summary>
    private static void PredictFlight(VLBall ball, HitInfo hit)
    {
        if (hit.m_fPower != 0)
        {
            ball.SetHitToOnlySimul(hit);
            hit.m_eDecision = ball.GetDecision();
            // The copy keeps this result intact when the spare ball is flown again for another
            // prediction.
            hit.m_pSimulInfo = ball.HitFlyInfo.m_pSimulInfo.DeepCopy();
            hit.m_vHitPos = hit.m_pSimulInfo.GetFlyHistory(0).m_vPos;
            hit.m_iTotalFrame = ball.HitFlyInfo.m_iFrame;
        }

        // Outside the condition, because a miss has taken the spare ball as well.
        ball.SetActive(false);
    }

    private void ApplyOverrides(HitData contact)
    {
        contact.m_fPower = ApplyCheatHitPower(contact.m_fPower);
        contact.m_vDirection = ApplyCheatHitDirection(contact.m_vDirection);
    }
}
