using StaticData;

namespace Rosin.Dev.Gallery;

/// <summary>
/// A strip for each family of motion: one figure for each moment, left to right, so that a pose that snaps, sinks or hangs
/// in the rest pose shows at a glance.
/// </summary>
internal static class MotionShots
{
    /// <summary>Who plays it, how he is turned to the camera, how far apart the figures stand, and the clips with a count of moments each.</summary>
    private static (string Name, eActorType Role, float Turn, float Spacing, (string Clip, int Moments)[] Clips)[] Families =>
    [
        ("delivery-overhand", eActorType.Pitcher, 60, 1.5f, [("PitcherR_w_PitchA_Overhand", 5), ("PitcherR_w_PitchB_Overhand", 3)]),
        ("delivery-sidearm", eActorType.Pitcher, 60, 1.5f, [("PitcherR_w_PitchA_Sidearm", 5), ("PitcherR_w_PitchB_Sidearm", 3)]),
        ("delivery-underhand", eActorType.Pitcher, 60, 1.5f, [("PitcherR_w_PitchA_Underhand", 5), ("PitcherR_w_PitchB_Underhand", 3)]),
        ("delivery-stretch", eActorType.Pitcher, 60, 1.5f, [("PitcherR_s_PitchA_Overhand", 4), ("PitcherR_s_PitchB_Overhand", 2), ("PitcherR_s_End", 1)]),
        ("swing", eActorType.Hitter, -10, 1.6f, [("HitterR_SwingReadyIdle", 1), ("HitterR_SwingStart", 1), ("HitterR_SwingMidCenter", 6)]),
        ("swing-cells", eActorType.Hitter, -10, 1.6f,
            [("HitterR_SwingInHigh", 1), ("HitterR_SwingMidHigh", 1), ("HitterR_SwingOutHigh", 1), ("HitterR_SwingInLow", 1), ("HitterR_SwingMidLow", 1), ("HitterR_SwingOutLow", 1)]),
        ("bunt", eActorType.Hitter, -10, 1.4f, [("HitterR_BuntReady", 3), ("HitterR_BuntIdle1B", 1), ("HitterR_Bunt_CCenter", 1), ("HitterR_Bunt_LLow", 1)]),
        ("run", eActorType.Runner, 90, 1.2f, [("Runner_lead_idle1", 1), ("Runner_run_normal_16", 6)]),
        ("throw", eActorType.Defender, 80, 1.6f, [("FielderR_Throw_Normal_17_50", 7)]),
        ("catch", eActorType.Defender, 10, 1.3f, [("FielderR_StandingCatch_High_5_24", 3), ("FielderR_StandingCatch_Low_8_28", 3)]),
        ("slide", eActorType.Runner, 90, 1.9f, [("Runner_Sliding_feet_30", 4), ("Runner_Sliding_head_30", 3)]),
        ("dive", eActorType.Defender, 10, 1.9f, [("FielderR_DiveCatch_Forehand_7_25", 4), ("FielderR_DiveCatch_ForehandStand_43", 2)]),
        ("catcher", eActorType.Catcher, 25, 1.3f,
            [("CatcherR_SignIdle_40", 1), ("CatcherR_Strike_CCenterIdle_40", 1), ("CatcherR_Strike_CCenterCatch_10", 2), ("CatcherR_ThrowToPitcher_22_100", 3)]),
        ("umpire", eActorType.None, 25, 1.3f,
            [("Judge_Idle_Ready_40", 1), ("Judge_Strike_60", 2), ("Judge_StrikeOut1_105", 2), ("Judge_BaseOutNormal_70", 2), ("Judge_BaseSafeNormal_60", 2)]),
    ];

    public static void Shoot(Studio studio)
    {
        Studio.Pause(true);
        foreach ((string name, eActorType role, float turn, float spacing, (string Clip, int Moments)[] clips) in Families)
        {
            List<(string Clip, float Share)> moments = [.. clips.SelectMany(clip => Enumerable.Range(0, clip.Moments)
                .Select(moment => (clip.Clip, (moment + 0.5f) / clip.Moments)))];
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
