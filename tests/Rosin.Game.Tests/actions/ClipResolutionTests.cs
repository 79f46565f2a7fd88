/*
 * Starts a practice game, then goes through the states of its players and umpires to see that each
 * names a clip that the table knows and the resources can give. The first test rewrites the
 * players' cards for every mix of build, hands and slot, and FindFaults rebuilds the action's
 * states from the card before looking at them. The second shows that a clip added while the game
 * runs is picked up by a batter.
 */
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>Whoever takes the field, each thing that he can do has a length in the clip table and a clip to play.</summary>
public sealed class ClipResolutionTests : IDisposable
{
    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond);
    /// <summary>
    /// Remembers the answer for each clip name, since the same names come up again for many mixes
    /// of cards.
    /// </summary>
    private readonly Dictionary<string, bool> clipExists = [];

    public ClipResolutionTests()
    {
        // The field is not kept, but making it sets up the game on the host. The teams and umpires
        // are looked up only after the run has reached InPlayReady.
        _ = new PracticeField(host);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() == eGameStep.InPlayReady);
    }

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void Every_state_of_every_player_and_umpire_has_a_clip_for_each_hand_slot_and_build()
    {
        VLActor[] players = [.. Teams.SelectMany(team => team.m_dicActorToEnter.Values).Where(actor => actor.Action != null).Distinct()];
        int[] builds = [.. Single.TableData.GetTable<VLBodyTypeTable>().Data.Keys];
        HashSet<string> faults = [];

        var cards = from build in builds
                    from throwing in (eDirection[])[eDirection.Left, eDirection.Right]
                    from batting in Enum.GetValues<eDirectionBatting>()
                    from slot in Enum.GetValues<ePitchForm>()
                    select (build, throwing, batting, slot);
        foreach ((int build, eDirection throwing, eDirectionBatting batting, ePitchForm slot) in cards)
        {
            foreach (VLActor player in players)
            {
                // The card is changed in place and not put back, so it holds the last mix when the
                // loops end.
                StaticData.sd_PlayerCard card = player.Info.m_pCardData;
                (card.BodyType, card.ThrowingHand, card.BattingHand, card.FormPitch) = (build, throwing, batting, slot);
                string who = $"{player.Action.GetType().Name} throwing {throwing}, batting {batting}, {slot}, build {build}";
                faults.UnionWith(FindFaults(player.Action).Select(fault => $"{fault} for {who}"));
            }
        }

        foreach (VLActionJudge umpire in Single.Judge.Action.Values)
        {
            faults.UnionWith(FindFaults(umpire));
        }

        // All faults are gathered before this check, so one failure lists the lot instead of the
        // first.
        Assert.Empty(faults);
        // An empty list of faults would mean little if no such player had been looked at, so these
        // three kinds must be among them.
        Assert.Contains(players, player => player.Action is VLActionHitter);
        Assert.Contains(players, player => player.Action is VLActionCatcher);
        Assert.Contains(players, player => player.Action is VLActionPitcher);
    }

    [IsolatedFact]
    public void A_batters_own_clip_listed_after_his_common_one_was_named_is_taken_from_then_on()
    {
        var batter = (VLActionHitter)Teams.SelectMany(team => team.m_dicActorToEnter.Values).First(actor => actor.Action is VLActionHitter).Action;
        string build = batter.Info.GetBodyType().ToString();
        // Looks for a state whose clip name does not end in the batter's build number, and so is a
        // common one.
        eStateToHitter swing = Enum.GetValues<eStateToHitter>().First(state => batter.ToClipName(state) is { } name && !name.EndsWith(build));
        string common = batter.ToClipName(swing)!;
        // Asking a second time makes sure that the common name has been settled on before the
        // batter's own clip is added, so that a remembered answer would show up below.
        Assert.Equal(common, batter.ToClipName(swing));

        string own = $"{common}_{batter.Info.strPlayerName}";
        Resources.Register($"Motions/{own}", () => new BodyClip(own, 1, ClipWrap.Loop, (_, _) => { }));
        Single.TableData.GetTable<VLResourceTable>().m_Data.Add(VLBaseData.KeyOf(own), $"Motions/{own}");

        Assert.Equal(own, batter.ToClipName(swing));
    }

    private static IEnumerable<VLTeam> Teams => [Single.Engine.TeamUser, Single.Engine.TeamOpponent];

    private IEnumerable<string> FindFaults(VLAction action)
    {
        // This has to come before States is read, or the states could still be those of the card's
        // former hands and build.
        action.SetActionTable();
        foreach (ActionState state in action.States.Where(state => !IsUnplayedCatch(action, state)))
        {
            // The two faults exclude each other: a state that the clip table lacks is not also
            // looked up among the resources.
            if (state.ClipInfo == null)
            {
                yield return $"state {state.m_iStateID} plays {state.m_strAnimClip}, which the clip table lacks,";
            }
            else if (!HasClip(state.m_strAnimClip))
            {
                yield return $"state {state.m_iStateID} plays {state.m_strAnimClip}, which has no clip,";
            }
        }
    }

    /// <summary>The catcher's older catches by area, which no play enters, name clips that only some of them have.</summary>
    private static bool IsUnplayedCatch(VLAction action, ActionState state) =>
        action is VLActionCatcher
        && (VLActionCatcher.eStateToCatcher)state.m_iStateID is >= VLActionCatcher.eStateToCatcher.Ball_CHighCatch
            and <= VLActionCatcher.eStateToCatcher.Ball_RLowMove;

    private bool HasClip(string name)
    {
        if (!clipExists.TryGetValue(name, out bool exists))
        {
            // A missing clip is remembered too, as false, so it is not looked up again.
            clipExists[name] = exists = Single.ResourceData.GetAniamiton(name) != null;
        }

        return exists;
    }
}
