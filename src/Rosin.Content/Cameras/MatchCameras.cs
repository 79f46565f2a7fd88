using static Rosin.eCameraStep;

namespace Rosin.Content;

/// <summary>
/// Every camera set-up of a match. Shots of one player are laid out for a right-hander, who bats from x = -1, and mirrored for the other.
/// </summary>
public static class MatchCameras
{
    private const string Folder = "Cameras";

    /// <summary>What the inset cameras of a steal see.</summary>
    public static RenderTarget StealInset { get; } = new(nameof(StealInset), 384, 216);

    private static RenderTarget SimulationInset { get; } = new(nameof(SimulationInset), 384, 216);

    // The pitch. These look straight along the line from the mound to the plate, since aiming depends on it, and stand high
    // over the umpire: he stays below the frame, and the whole zone and a pitch in the dirt show above it. The catcher, who
    // would stand in the bottom of the picture, is left out of these views by the camera manager. Their top edge passes under
    // the big board in centre field, which would otherwise show a strip of its lowest row; their bottom edge keeps where it
    // was, above the umpire's cap.
    private static Shot BehindPlate => new(new(0, 2.8f, -3.4f), new(0, -1.07f, 8), 41.5f);

    private static Shot AbovePlate => new(new(0, 3.4f, -4), new(0, -1.35f, 9), 44);

    private static Shot CenterField => new(new(-2.1f, 3, 36), new(0.25f, 0.35f, 0), 7.8f);

    // The ball in play.
    private static Shot HighHome => new(new(0, 13, -18), new(0, 0, 26), 48);

    private static Shot Overview => new(new(0, 7, -13), new(0, 0, 16), 44);

    private static Shot PitcherPortrait =>
        new Shot(new(-3.4f, 1.3f, 13.6f), new(0, 1.05f, 18.44f), 30).GlidingTo(new(-1.2f, 1.5f, 13.4f), 4, zoomTo: 27);

    private static Shot BatterPortrait =>
        new Shot(new(3.6f, 1.2f, 2.2f), new(-1, 1, 0), 32).GlidingTo(new(2.2f, 1.4f, 3.6f), 4, zoomTo: 29);

    public static void Register()
    {
        foreach ((eCameraStep step, Shot shot) in Ceremonies().Concat(Pitches()).Concat(Plays()).Concat(HomeRuns()).Concat(ClosePlays()))
        {
            Resources.RegisterTemplate($"{Folder}/{step}", () => shot.Build(step.ToString()));
        }

        RegisterInset(eSmallCameraStep.MiniViewHitsPlay, FollowingTheBall(cutsToBases: false), SimulationInset);
        RegisterInset(eSmallCameraStep.MiniSimulationView, CenterField, SimulationInset);
        RegisterInset(eSmallCameraStep.StealPlayMini1, new(new(4, 5, 10), new(11, 0.5f, 28), 40), StealInset);
        RegisterInset(eSmallCameraStep.StealPlayMini2, new(new(-4, 5, 10), new(-11, 0.5f, 28), 40), StealInset);
    }

    private static void RegisterInset(eSmallCameraStep step, Shot shot, RenderTarget picture) =>
        Resources.RegisterTemplate($"{Folder}/{step}", () =>
        {
            SceneObject camera = shot.Build(step.ToString());
            camera.Get<Camera>()!.Target = picture;
            return camera;
        });

    private static (eCameraStep, Shot)[] Pair(eCameraStep step, eCameraStep mirroredStep, Shot shot) =>
        [(step, shot), (mirroredStep, shot.Mirrored)];

    private static (eCameraStep, Shot)[] Ceremonies() =>
    [
        .. Pair(StartGame_LeftTeam, StartGame_RightTeam,
            new Shot(new(-42, 26, 92), new(0, 2, 14), 46).GlidingTo(new(-20, 7, 34), 8, zoomTo: 42)),
        .. Pair(StartGame_LineUpToHome, StartGame_LineUpToAway,
            new Shot(new(-14, 9, -8), new(0, 1, 28), 44).GlidingTo(new(6, 9, -14), 8)),
        .. Pair(EnterPitcher_RightHander, EnterPitcher_LeftHander, PitcherPortrait),
        .. Pair(ChangePitcher_RightHander, ChangePitcher_LeftHander, PitcherPortrait),
        .. Pair(EnterHitter_RightHander, EnterHitter_LeftHander, BatterPortrait),
        (ChangeTurns, new Shot(new(22, 15, -4), new(0, 5, 26), 46).GlidingTo(new(-2, 12, -17), 6)),
        (ChangeRunner, new Shot(new(0, 2.4f, 22), Diamond.First, 13).Panning(aimAbove: 1)),
        .. Pair(EndInning_LeftTeam, EndInning_RightTeam, new Shot(new(15, 2.6f, -3), Diamond.Mound, 26).Panning(aimAbove: 1.4f)),
        // The final score's title stands in the middle of the top. The shot looks to the side of the mound, so that the big board
        // keeps to one side of the picture all through the glide, never behind the title.
        .. Pair(EndGame_LeftTeam, EndGame_RightTeam,
            new Shot(new(7, 2, 4), new(14, 1.5f, 20), 36).GlidingTo(new(-14, 14, -14), 10, zoomTo: 48)),
    ];

    private static (eCameraStep, Shot)[] Pitches() =>
    [
        (InPlayReady_First_Hitter_Down, BehindPlate),
        (InPlayReady_Hitter_Down, BehindPlate),
        (InPlayReady_First_Hitter_Up, AbovePlate),
        (InPlayReady_Hitter_Up, AbovePlate),
        (InPlayReady_Pitcher_FromHitter, AbovePlate),
        (Pitcher_FromHitter, AbovePlate),
        .. Pair(InPlayReady_Pitcher_RightHander, InPlayReady_Pitcher_LeftHander, CenterField),
        .. Pair(Pitcher_RightHander, Pitcher_LeftHander, CenterField),
        .. Pair(CheckBase1, CheckBase3, new(new(-7, 2.8f, 15.6f), new(19.4f, 0, 20.4f), 22)),
        (CheckBase2, new(new(2.4f, 2.8f, 11), new(-1, 0, 38), 22)),
        (SimulationView, Overview.With<CameraControllerAI_SimulationView>(view =>
            (view.m_cInfo.fTraceSpeed, view.m_cInfo.vMinLimitMove, view.m_cInfo.vMaxLimitMove) = (30, new(-12, 7, -17), new(12, 15, -14))).MovedByThePlayer()),
    ];

    private static (eCameraStep, Shot)[] Plays() =>
    [
        (HitsPlay, FollowingTheBall(cutsToBases: true)),
        (SimulMiniViewHitsPlay, FollowingTheBall(cutsToBases: false, isOverseeing: true)),
        (HomeRunModeHitsPlay, FollowingTheBall(cutsToBases: false)),
        (HitsPlay_Player, BehindPlate.With<CameraControllerAI_Player>(view => view.m_fPlayerUpLen = 2.6f) with { FieldOfView = 50 }),
        (StealPlay, new(new(-4.5f, 3.6f, 4), new(0, 1, 22), 32)),
        (StealPlay1, new(new(-7, 6, -9), new(4, 0, 22), 38)),
        (StealPlay2, new(new(8, 6, -10), new(-7, 0, 14), 40)),
        (CheckPlay, Overview),
        (ErrorPlay, new Shot(new(0, 10, 32), new(0, 0, 12), 40).Panning(aimAbove: 0)),
        (DeadBallPlay, new Shot(new(0, 1.8f, 12), Vector3.Zero, 20).Panning(aimAbove: 1.1f)),
        (Foul_Breathtaking, new Shot(new(0, 6, 12), Vector3.Zero, 52).Panning(aimAbove: 0, zoomTo: 38)),
        .. Pair(Foul_OutGroundFrontRight, Foul_OutGroundFrontLeft, new(new(-5, 2, -5), new(30, 9, 20), 52)),
        // The batter's own views of his ball stand level with the plate, in front of the catcher and the umpire.
        .. Pair(AfterHit_Right_Down, AfterHit_Left_Down, new Shot(new(-3.2f, 1.6f, -1.2f), new(12, 2, 20), 44).Panning(aimAbove: 0)),
        .. Pair(AfterHit_Right_Up, AfterHit_Left_Up, new Shot(new(-3.4f, 2.8f, -1.6f), new(12, 1, 20), 46).Panning(aimAbove: 0)),
        (AfterHit_Center_Down, new Shot(new(0, 2.6f, -0.9f), Diamond.Mound with { Y = 1 }, 44).Panning(aimAbove: 0)),
        (AfterHit_Center_Up, new Shot(new(0, 3.6f, -1.2f), new(0, 0, 20), 46).Panning(aimAbove: 0)),
    ];

    private static (eCameraStep, Shot)[] HomeRuns() =>
    [
        (HomeRunPlay, HighHome.Chasing(aimAbove: 11, zoomTo: 42, distance: 55, lowest: 13)),
        .. Pair(HomeRun_Nodoubt_Fly_Left, HomeRun_Nodoubt_Fly_Right,
            new Shot(new(-16, 5, 42), new(0, 25, 80), 46).AfterTheBall(zoomTo: 26)),
        // The batter admires his drive, seen face on from in front of the plate, the umpire small behind him.
        .. Pair(HomeRun_Nodoubt_RightHitter, HomeRun_Nodoubt_LeftHitter,
            new Shot(new(1.8f, 1.2f, 3.6f), new(-1, 1.35f, 0), 36).GlidingTo(new(0.2f, 1.1f, 4.2f), 3)),
        // The flash at contact, from above the line to the mound, for a batter in either box: he shows whole, bat and all, and
        // the ball that has started to climb toward the camera stays in the frame.
        (HomeRun_Nodoubt_1, new Shot(new(0, 3.4f, 8.5f), new(0, 1.1f, 0), 40).GlidingTo(new(0, 3, 7), 0.5f)),
        // High over the umpire's cap, the batter beside him in the lower half of the frame and the ball climbing away above.
        (HomeRun_Nodoubt_1_Back, new(new(0, 4.6f, -7), new(0, 2.2f, 18), 52)),
        .. Pair(HomeRun_Nodoubt_2_1_Right, HomeRun_Nodoubt_2_1_Left, new(new(5, 1.1f, 0.4f), new(-0.6f, 1, 0.2f), 32)),
        .. Pair(HomeRun_Nodoubt_2_2_Right, HomeRun_Nodoubt_2_2_Left,
            new Shot(new(2.6f, 0.8f, 5), new(-0.6f, 1.05f, 0), 30).GlidingTo(new(3.4f, 0.8f, 3.4f), 1.5f)),
        .. Pair(HomeRun_Nodoubt_3_Right, HomeRun_Nodoubt_3_Left,
            new Shot(new(1, 1, 4), new(-0.5f, 0.95f, 0), 36).GlidingTo(new(2.6f, 0.9f, -2.6f), 0.8f)),
        // High enough that the umpire's cap stays below the frame.
        (HomeRun_Nodoubt_3_Up, new Shot(new(0, 3.8f, -6.2f), new(0, 8.6f, 20), 56).AfterTheBall(zoomTo: 44)),
        .. Pair(HomeRun_Nodoubt_3_UpRight, HomeRun_Nodoubt_3_UpLeft,
            new Shot(new(-3.6f, 3, -2.6f), new(12, 6, 20), 56).AfterTheBall(zoomTo: 44)),
        (HomeRun_Nodoubt_3_Fly, new Shot(new(0, 16, 12), new(0, 20, 60), 50).Chasing(aimAbove: 0, zoomTo: 40, distance: 25, lowest: 14)),
    ];

    private static IEnumerable<(eCameraStep, Shot)> ClosePlays() => Enumerable.Range(0, 6)
        .Select(view => (Base1View + view, Circling(Diamond.First, 60 * view, 1.3f + (view % 3 * 0.7f), toTheRight: view % 2 == 0)))
        .Append((BaseHomeView, Circling(Vector3.Zero, bearing: 20, height: 2.2f, toTheRight: true)));

    private static Shot Circling(Vector3 bag, float bearing, float height, bool toTheRight)
    {
        Vector3 middle = bag with { Y = 0.8f };
        return new Shot(bag + (Diamond.Toward(bearing, 6.5f) with { Y = height }), middle, 36).With<CameraControllerAI_BaseView>(view =>
        {
            (view.m_vLookPos, view.m_bIsRightRotation) = (middle, toTheRight);
            view.m_pSpeed = new Curve((0, 1.5f), (0.5f, 4), (1.1f, 1.5f));
        });
    }

    /// <summary>
    /// The high view after a batted ball. The simulation's own comes in nearer and narrows further on a deep ball, since nothing
    /// but the play is on the screen: a fielder chasing into a corner stays big enough to see.
    /// </summary>
    private static Shot FollowingTheBall(bool cutsToBases, bool isOverseeing = false) => HighHome.With<CameraControllerAI_Hits>(view =>
    {
        (view.m_bCameraMove, view.m_bZoomOut, view.m_b1BaseZoomIn) = (true, true, cutsToBases);
        (view.m_eMethod, view.m_bSteeperCuvers, view.m_fOutGap) = (Easing.EaseInOut, false, 10);
        CameraInfo info = view.m_cInfo;
        (info.bTimeZoom, info.fDestFOV, info.fRotationDamping, info.fTraceDistance) = (true, 35, 6, isOverseeing ? 14 : 32);
        (info.vTargetOffset, info.vMinLimitMove) = (new(0, isOverseeing ? 1.5f : 2.5f, 0), new(-40, isOverseeing ? 9 : 11, -19));
        if (isOverseeing)
        {
            (view.m_f2, view.m_f3) = (20, 25);
        }
    });
}
