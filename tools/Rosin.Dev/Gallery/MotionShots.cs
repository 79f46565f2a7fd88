using StaticData;

namespace Rosin.Dev.Gallery;

/// <summary>
/// A strip for each family of motion: one figure for each moment, left to right, so that a pose that snaps, sinks or hangs
/// in the rest pose shows at a glance.
/// </summary>
internal static class MotionShots
{
    /// <summary>
    /// A delivery's moments: the wind-up, the leg at its height, the stride, the arm laid back, and the release itself, where the
    /// slots differ most, at the last frame of the first clip; then the follow-through.
    /// </summary>
    private static (string Clip, float[] Shares)[] Delivery(string slot, string from = "w") =>
    [
        ($"PitcherR_{from}_PitchA_{slot}", from == "w" ? [0.2f, 0.55f, 0.88f, 0.97f, 1] : [0.36f, 0.69f, 0.93f, 1]),
        ($"PitcherR_{from}_PitchB_{slot}", [0.12f, 0.45f]),
    ];

    /// <summary>Mostly from in front, a little to the throwing side, where the arm slots differ most.</summary>
    private const float DeliveryTurn = 35;

    /// <summary>Who plays it, how he is turned to the camera, how far apart the figures stand, and the clips with their moments.</summary>
    private static (string Name, eActorType Role, float Turn, float Spacing, (string Clip, float[] Shares)[] Clips)[] Families =>
    [
        ("delivery-overhand", eActorType.Pitcher, DeliveryTurn, 1.5f, Delivery("Overhand")),
        ("delivery-sidearm", eActorType.Pitcher, DeliveryTurn, 1.5f, Delivery("Sidearm")),
        ("delivery-underhand", eActorType.Pitcher, DeliveryTurn, 1.5f, Delivery("Underhand")),
        ("delivery-stretch", eActorType.Pitcher, DeliveryTurn, 1.5f, [.. Delivery("Overhand", from: "s"), Even("PitcherR_s_End", 1)]),
        ("swing", eActorType.Hitter, -10, 1.6f,
            [Even("HitterR_SwingReadyIdle", 1), Even("HitterR_SwingStart", 1), Even("HitterR_SwingMidCenter", 6)]),
        ("swing-cells", eActorType.Hitter, -10, 1.6f,
            [.. ((string[])["InHigh", "MidHigh", "OutHigh", "InLow", "MidLow", "OutLow"]).Select(cell => Even($"HitterR_Swing{cell}", 1))]),
        ("bunt", eActorType.Hitter, -10, 1.4f,
            [Even("HitterR_BuntReady", 3), Even("HitterR_BuntIdle1B", 1), Even("HitterR_Bunt_CCenter", 1), Even("HitterR_Bunt_LLow", 1)]),
        ("run", eActorType.Runner, 90, 1.2f, [Even("Runner_lead_idle1", 1), Even("Runner_run_normal_16", 6)]),
        // The ball leaves at frame 17 of 50: the arm cocked, coming through, at the release and across the body.
        ("throw", eActorType.Defender, 80, 1.6f, [("FielderR_Throw_Normal_17_50", [0.06f, 0.16f, 0.26f, 0.34f, 0.4f, 0.46f, 0.7f])]),
        ("catch", eActorType.Defender, 10, 1.3f,
            [Even("FielderR_StandingCatch_High_5_24", 3), Even("FielderR_StandingCatch_Low_8_28", 3)]),
        ("slide", eActorType.Runner, 90, 1.9f, [Even("Runner_Sliding_feet_30", 4), Even("Runner_Sliding_head_30", 3)]),
        ("dive", eActorType.Defender, 10, 1.9f,
            [Even("FielderR_DiveCatch_Forehand_7_25", 4), Even("FielderR_DiveCatch_ForehandStand_43", 2)]),
        ("catcher", eActorType.Catcher, 25, 1.3f,
            [
                Even("CatcherR_SignIdle_40", 1), Even("CatcherR_Strike_CCenterIdle_40", 1), Even("CatcherR_Strike_CCenterCatch_10", 2),
                Even("CatcherR_ThrowToPitcher_22_100", 3),
            ]),
        ("umpire", eActorType.None, 25, 1.3f,
            // Each call on its way and then held.
            [("Judge_Idle_Ready_40", [0.5f]), ("Judge_Strike_60", [0.18f, 0.4f]), ("Judge_StrikeOut1_105", [0.1f, 0.4f]),
                ("Judge_BaseOutNormal_70", [0.15f, 0.4f]), ("Judge_BaseSafeNormal_60", [0.18f, 0.4f])]),
    ];

    public static void Shoot(Studio studio)
    {
        Studio.Pause(true);
        foreach ((string name, eActorType role, float turn, float spacing, (string Clip, float[] Shares)[] clips) in Families)
        {
            List<(string Clip, float Share)> moments = [.. clips.SelectMany(clip => clip.Shares.Select(share => (clip.Clip, share)))];
            List<(SceneObject Figure, Action Dispose)> figures = [.. moments.Select(_ => Figure(role))];
            for (int i = 0; i < moments.Count; i++)
            {
                if (!Lineup.Hold(figures[i].Figure, moments[i].Clip, moments[i].Share))
                {
                    Console.Error.WriteLine($"There is no clip {moments[i].Clip}.");
                }
            }

            Lineup.Shoot(studio, name, [.. figures.Select(figure => figure.Figure)], spacing, turn, aimHeight: 0.9f, eyeHeight: 1.1f);
            figures.ForEach(figure => figure.Dispose());
        }

        Studio.Pause(false);
    }

    /// <summary>Moments spread evenly through a clip.</summary>
    private static (string Clip, float[] Shares) Even(string clip, int moments) =>
        (clip, [.. Enumerable.Range(0, moments).Select(moment => (moment + 0.5f) / moments)]);

    private static (SceneObject, Action) Figure(eActorType role)
    {
        if (role == eActorType.None)
        {
            SceneObject umpire = Single.ResourceData.GetTemplateInstance(VLObjects.JudgeTemplate)!;
            umpire.Get<VLActionJudge>()!.Enabled = false;
            umpire.SetActive(true);
            return (umpire, () => EngineObject.Destroy(umpire));
        }

        Func<sd_PlayerCard, bool> isRight = card => card.ThrowingHand == eDirection.Right && card.BattingHand == eDirectionBatting.Right
            && Sitter.BuildOf(card) == eBodyType.Normal_M;
        var sitter = new Sitter(Sitter.Card(isRight), "Dolphin", isHome: true, role);
        Lineup.Lift(sitter.Body, Lineup.PlayerLift);
        return (sitter.Body, sitter.Dispose);
    }
}
