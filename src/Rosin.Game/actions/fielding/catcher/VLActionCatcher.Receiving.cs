using static Rosin.VLActionCatcher.eStateToCatcher;

namespace Rosin;

// Following the pitch with the mitt, and catching it.
public sealed partial class VLActionCatcher
{
    private const int SetUpFrame = 9;
    private const float PoseFade = 0.5f;

    /// <summary>How much wider than high the mitt's range is, in strike zones.</summary>
    private const float ExtraReach = 0.6f;
    private const int AreasAroundZone = 16;

    /// <summary>The catches of the zone's cells, from the bottom row up and from low x to high. Each one's pose follows it.</summary>
    private static readonly eStateToCatcher[][] CellCatches =
    [
        [Strike_LLowCatch, Strike_CLowCatch, Strike_RLowCatch],
        [Strike_LCenterCatch, Strike_CCenterCatch, Strike_RCenterCatch],
        [Strike_LHighCatch, Strike_CHighCatch, Strike_RHighCatch],
    ];

    public void SetAnimPitchBallCatchReady()
    {
        m_bReadyToCatch = true;
        ChangeToState(ReadyToCatch);
    }

    public void StopReadyCatch() => m_bReadyToCatch = false;

    /// <summary>The release needs no motion of its own: his pose already follows the ball.</summary>
    public void SetAnimPitchBallCatchStart()
    {
    }

    /// <summary>Centres the mitt, by way of another pose so that the clip starts over.</summary>
    public void SetAnimPitchBallCatchIdle()
    {
        ChangeToState(Strike_CLowIdle);
        ChangeToState(Strike_CCenterIdle);
    }

    /// <summary>Puts the mitt at a point: by blending poses, or by changing to the nearest one.</summary>
    public void SetAnimPitchBallIdle(Vector3 vPos, bool bBlend)
    {
        List<VLCatchMotionInfo> poses = GetCatchMotionListToInStrikeZone(vPos, true);
        if (bBlend)
        {
            BlendAnimation(poses);
        }
        else if (poses.Count > 0)
        {
            ChangeToState(poses[0].eState, PoseFade);
        }
    }

    /// <summary>The four poses around a point with their bilinear weights, heaviest first. Outside his range they extrapolate.</summary>
    public List<VLCatchMotionInfo> GetCatchMotionListToInStrikeZone(Vector3 vBallPos, bool bIsMove)
    {
        Vector4 range = Single.StrikeZone.GetSizeToZone(Single.HardValue.f_LimitUnitToStrikeSize, ExtraReach);
        float x = 2 * (vBallPos.X - range.X) / (range.Z - range.X);
        float y = 2 * (vBallPos.Y - range.Y) / (range.W - range.Y);
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            return [];
        }

        int column = x <= 1 ? 0 : 1, row = y >= 1 ? 1 : 0;
        float right = x - column, up = y - row;
        VLCatchMotionInfo[] corners =
        [
            new(CellMotion(row + 1, column, bIsMove), (1 - right) * up),
            new(CellMotion(row, column, bIsMove), (1 - right) * (1 - up)),
            new(CellMotion(row + 1, column + 1, bIsMove), right * up),
            new(CellMotion(row, column + 1, bIsMove), right * (1 - up)),
        ];
        return [.. corners.OrderByDescending(corner => corner.fRatio)];
    }

    public eStateToCatcher GetCatchMotionToInStrikeZone(Vector3 vBallPos, bool bIsMove)
    {
        Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
        return CellMotion(ThirdOf(vBallPos.Y, zone.Y, zone.W), ThirdOf(vBallPos.X, zone.X, zone.Z), bIsMove);

        static int ThirdOf(float value, float low, float high)
        {
            float third = (high - low) / 3;
            return value < low + third ? 0 : value < low + (2 * third) ? 1 : 2;
        }
    }

    public eStateToCatcher GetCatchMotionToPitchingBallPos(Vector3 vBallPos, bool bIsMove)
    {
        VLJudge umpire = Single.Judge;
        if (umpire.m_bIsStrikeOut && Single.GameState.Is3Out())
        {
            return KKK;
        }

        if (umpire.m_bIsStrikeOut && Single.GameState.IsEmptyToMainSafe() && !Single.GameStep.IsSimulationStep())
        {
            return Good;
        }

        if (umpire.m_bIsFourBall)
        {
            return Sad_Stand;
        }

        int area = Single.StrikeZone.GetBallPoint(vBallPos);
        return area is >= 0 and < AreasAroundZone ? Ball_Catch_01 + area : GetCatchMotionToInStrikeZone(vBallPos, bIsMove);
    }

    /// <summary>Rolls whether he will hold on to this pitch should it be wild.</summary>
    public void CheckErrorCatch() =>
        m_pCatchInfo.m_bErrorCatch = VLUtil.RandomTrue(Maths.Clamp01(Info.GetStatToDefense()) / Single.HardValue.f_CAT_ErrorCatchRatio);

    public void SetAnimToCatchOfPitchBall()
    {
        SetCatchBall();
        if (m_pCatchInfo.m_eDecision is eDecisionToPitchBall.Strike or eDecisionToPitchBall.Ball)
        {
            ChangeToState(GetCatchMotionToPitchingBallPos(m_pCatchInfo.m_vCatchPos, false), CatchFade);
        }
        else if (m_pCatchInfo.m_eDecision == eDecisionToPitchBall.CatchErrorBall)
        {
            SetAnimCatchToPitchErrorBall();
        }
    }

    public void SetAnimCatchToPitchErrorBall() =>
        ChangeToState(ActionPitcher.GetDirToErrorPitch() == eDirection.Left ? R_Wildpitch : L_Wildpitch);

    /// <summary>Has the pitch called and, unless it gets past him, takes it into the mitt.</summary>
    public void SetCatchBall()
    {
        CatchInfo pitch = m_pCatchInfo;
        Vector3 arrival = LiveBall.GetArrivePosToPitch();
        pitch.InitCatchInfo();
        pitch.m_vCatchPos = arrival;
        VLUtil.Log("공 잡는 순간 공의 위치 : {0}, {1}, {2}", arrival.X, arrival.Y, arrival.Z);

        pitch.m_eDecision = Single.Coach.GetDecisionOfPitchBall(
            arrival, Info.GetStatToDefense(), pitch.m_bErrorCatch, ActionPitcher.GetDirToErrorPitch());
        bool getsPast = pitch.m_eDecision == eDecisionToPitchBall.Error;
        Single.Judge.SetCatcherCatchToPitchBall(Single.Engine.GetActorToNowHitter()!.Info.eOrderID, arrival, getsPast);
        if (getsPast)
        {
            return;
        }

        pitch.m_eAttachState = Single.Judge.m_bIsStrike ? eAttachState.Strike : eAttachState.Ball;
        LiveBall.SetAttach(pitch.m_eAttachState, Actor, HandBone);
        if (Actor.IsActiveActor())
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Catch_Catcher_Normal, Body, 1);
        }
        else
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Catch_Catcher_Normal, Actor.GetPosition(), 2);
        }
    }

    private static eStateToCatcher CellMotion(int row, int column, bool isPose) => CellCatches[row][column] + (isPose ? 1 : 0);

    private static bool IsTrackingPose(eStateToCatcher state) =>
        state is >= Strike_CCenterIdle and <= Strike_RLowIdle && (state - Strike_CCenterIdle) % 2 == 0;

    private void Follow(eZoneObject mark, bool blend) => SetAnimPitchBallIdle(Single.StrikeZone.GetPosition(mark, false), blend);

    private bool OnFixedCommonToCatcher(int iStateID)
    {
        if (m_bReadyToCatch && (!IsState(ReadyToCatch) || IsEndAnim()))
        {
            Follow(eZoneObject.BallMark_PitchPos, blend: true);
        }

        return true;
    }

    private void OnFrameUpdateToCatchReady(int iStateID, int iFrame)
    {
        if (iFrame == SetUpFrame)
        {
            Follow(eZoneObject.BallMark_PitchPos, blend: false);
        }
    }

    private void OnFrameUpdateToPitchBallCatching(int iStateID, int iFrame)
    {
        if (IsBallState(eBallState.Pitch) || IsBallState(eBallState.PitchFly))
        {
            Follow(eZoneObject.BallMark_Trace, blend: true);
        }
    }

    /// <summary>A pose and its share of the blend.</summary>
    public readonly record struct VLCatchMotionInfo(eStateToCatcher eState, float fRatio);
}
