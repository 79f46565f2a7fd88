/*
 * Runs effects, hit flashes and mood notices in a headless host and inspects the scene objects
 * they leave behind. The effect tests boot the game content and go through Single.Effect or a
 * whole Ballgame, while the sprite sheet and notice tests wire their own objects and need no boot.
 * Calls to the host or the game advance the frames, so the seconds run before an assertion are
 * part of what it checks. The notice tests get their component from MoodNotices.
 */
namespace Rosin.Tests;

public sealed class EffectTests
{
    [IsolatedFact]
    public void Fifty_hits_share_one_pooled_effect()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        HashSet<SceneObject> shown = [];
        // A second passes after each hit so that the effect has ended before the next is asked
        // for. The set keeps distinct objects, so 50 hits leave one entry only if the same object
        // is handed out each time.
        for (int hit = 0; hit < 50; hit++)
        {
            SceneObject effect = Single.Effect.PlayEffectCommon(eCommonEffect.Fx_Simple_Hit, Vector3.Up, Quaternion.Identity, "", null, 1)!;
            Assert.True(effect.GetInChildren<Particles>()!.IsPlaying);
            shown.Add(effect);
            host.RunSeconds(1);
        }

        // Assert.Single returns the one element, so this line checks both that a single object
        // served the hits and that it was switched off after the last.
        Assert.False(Assert.Single(shown).IsActive);
    }

    [IsolatedFact]
    public void Fifty_hits_into_a_match_the_flash_still_shows_and_the_pools_have_stopped_growing_and_a_second_match_works()
    {
        using var game = new Ballgame();
        CommonEffectTable effects = Single.TableData.GetTable<CommonEffectTable>();
        HashSet<string> flashes = [.. new[] { eCommonEffect.Fx_Simple_Hit, eCommonEffect.Fx_Normal_Hit }
            .Select(type => effects.GetCommonEffectData(type)!.ResourcePath)];
        // Five swings repeat in turn, so samples at the same point of the cycle are comparable:
        // indexes 24 and 49 both follow the fifth swing (24 % 5 = 49 % 5 = 4), with 25 hits
        // between them.
        Vector3[] swings = [new(-10, -10, 45), new(20, 3, 45), new(0, 25, 45), new(-25, -5, 45), new(10, -10, 45)];
        List<int> pooled = [];
        game.Start();
        for (int hit = 0; hit < 50; hit++)
        {
            Assert.True(PlayHit(swings[hit % swings.Length]), $"no flash on hit {hit + 1}");
            pooled.Add(Single.ObjectPool.Transform.ChildCount);
        }

        // The pool grows with the busiest play seen so far; over the second half of the hits it must hold, where a leak would grow.
        Assert.Equal(pooled[24], pooled[^1]);

        Single.Scene.GoTo(eSceneType.Lobby);
        game.Host.RunSeconds(1);
        game.Start();
        // Opened only after the second match has started, so that no sound of the first match can
        // satisfy the checks below.
        using var recording = new AudioRecording(keepsSamples: true);
        Assert.True(PlayHit(swings[0]), "no flash in the second match");
        Assert.Contains(recording.Sounds, sound => sound.Name == "BatCrack" && sound.Volume > 0);
        Assert.True(recording.Samples.Max(MathF.Abs) > 0.1f, "the second match is silent");

        // Plays one forced hit to its end and tells whether a flash was playing in at least one
        // frame. The flash is short, so it is looked for in each frame and not at the end.
        bool PlayHit(Vector3 direction)
        {
            game.SetUp();
            Ballgame.ForceSwing(30, direction);
            bool isShown = false;
            // The pattern reads as "Step is (InPlayReady or EnterHitter)", and both count only
            // once HitsPlay has been entered. Without that condition the wait could end at the
            // ready step before the ball is hit.
            game.PlayUntil(() => game.Entered.Contains(eGameStep.HitsPlay) && Ballgame.Step is eGameStep.InPlayReady or eGameStep.EnterHitter,
                eachFrame: () =>
                {
                    // In each frame of the play there must be exactly one perspective camera
                    // without a target, and it must be the current one.
                    Assert.Same(Single.Camera.CurCamera, Assert.Single(Camera.All, camera => !camera.IsOrthographic && camera.Target == null));
                    isShown |= SceneObject.FindComponents<Particles>().Any(particles => particles.IsPlaying && IsFlash(particles.Transform));
                });
            return isShown;
        }

        // The particles may sit on a child of the effect, so the search climbs through the parents
        // until a name equals one of the resource paths; running out of parents means no flash.
        bool IsFlash(Transform? part) => part != null && (flashes.Contains(part.Owner.Name) || IsFlash(part.Parent));
    }

    [IsolatedFact]
    public void A_following_effect_neither_spins_nor_drifts_and_a_delayed_one_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        CommonEffectData row = Single.TableData.GetTable<CommonEffectTable>().GetCommonEffectData(eCommonEffect.FX_Error)!;
        // The settings are changed on the row taken from the table, so the test relies on
        // PlayEffectCommon reading that same object.
        row.FollowRotation = true;
        var fielder = new SceneObject("Fielder");
        fielder.Transform.EulerAngles = new Vector3(0, 40, 0);
        // Neither name matches a bone, since the fielder has no children; "null" here is a text,
        // not a null reference.
        foreach (string dummy in (string[])["null", "No such bone"])
        {
            row.DummyPath = dummy;
            Single.Effect.PlayEffectCommon(eCommonEffect.FX_Error, fielder, "", 0, 1, true);
            // Ten frames let an error that builds up show itself: a rotation or offset added again
            // in each frame would move the mark away from 40 degrees and from the row's offset.
            host.RunFrames(10);
            Transform mark = SceneObject.FindComponent<Particles>()!.Transform.Parent!;
            Assert.Equal(row.PositionOffset, mark.Position);
            Assert.Equal(40, mark.EulerAngles.Y, 0.01f);
            // The mark must be stopped before the next pass, because FindComponent could otherwise
            // return the old one.
            Single.Effect.StopEffectRef(fielder);
        }

        // The overload with 0.5 as second argument is followed over time: one Particles in the
        // scene after 1 second, none after 3.
        Single.Effect.PlayEffectCommon(eCommonEffect.FX_Error, 0.5f, fielder, "", 0, 1, true);
        host.RunSeconds(1);
        Assert.Single(SceneObject.FindComponents<Particles>());
        host.RunSeconds(2);
        Assert.Empty(SceneObject.FindComponents<Particles>());
    }

    [IsolatedFact]
    public void A_sprite_sheet_that_plays_once_plays_again_when_it_is_reused()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("Burst");
        MeshRenderer sheet = MeshRenderer.AddTo(effect, Mesh.Quad, new Material("Sheet"));
        Fx_SpriteAnimation animation = effect.Add<Fx_SpriteAnimation>();
        (animation.m_AniType, animation.m_uvTileX, animation.m_uvTileY) = (eAnimationType.Once, 4, 4);
        // Switching the object off and on imitates reuse from a pool. The sheet must show at 0.3
        // seconds and be hidden by 0.7, and the second pass fails if the renderer stays disabled
        // from the first.
        for (int use = 0; use < 2; use++)
        {
            effect.SetActive(false);
            effect.SetActive(true);
            host.RunSeconds(0.3);
            Assert.True(sheet.Enabled);
            host.RunSeconds(0.4);
            Assert.False(sheet.Enabled);
        }
    }

    [IsolatedFact]
    public void A_change_of_mind_that_had_to_wait_is_shown_after_the_first()
    {
        using var host = new HeadlessHost();
        MentalChange notices = MoodNotices();
        // Both changes are rises (Normal to Good, Bad to Normal), so they compete for the Up row
        // and the second has to wait. At 4 seconds the row carries the second name, and by 7
        // seconds it is off.
        notices.Set_MentalChange("First", eMentalState.Normal, eMentalState.Good);
        notices.Set_MentalChange("Second", eMentalState.Bad, eMentalState.Normal);

        host.RunSeconds(4);
        Assert.True(notices.m_cMentalChangeItem_Up.Owner.IsActive);
        Assert.Equal("Second", notices.m_cMentalChangeItem_Up.label_name.Text);
        host.RunSeconds(3);
        Assert.False(notices.m_cMentalChangeItem_Up.Owner.IsActive);
    }

    [IsolatedFact]
    public void Dismissed_changes_of_mind_leave_the_screen_with_those_that_waited_and_the_next_one_shows_again()
    {
        using var host = new HeadlessHost();
        MentalChange notices = MoodNotices();
        notices.Set_MentalChange("First", eMentalState.Normal, eMentalState.Good);
        notices.Set_MentalChange("Waiting", eMentalState.Bad, eMentalState.Normal);
        // A fall uses the Down row, so at the dismissal there are two rows in use and one change
        // waiting.
        notices.Set_MentalChange("Falling", eMentalState.Good, eMentalState.Bad);
        host.RunSeconds(0.5);

        notices.Dismiss();
        // Four seconds is when a waiting change is on screen in the test above, so an inactive row
        // here shows that the waiting one was dropped too.
        host.RunSeconds(4);
        Assert.False(notices.m_cMentalChangeItem_Up.Owner.IsActive);
        Assert.False(notices.m_cMentalChangeItem_Down.Owner.IsActive);

        notices.Set_MentalChange("Later", eMentalState.Normal, eMentalState.Good);
        host.RunSeconds(0.5);
        Assert.True(notices.m_cMentalChangeItem_Up.Owner.IsActive);
        Assert.Equal("Later", notices.m_cMentalChangeItem_Up.label_name.Text);
    }

    /// <summary>
    /// Builds the component with its two rows on a template and returns the component of an
    /// instantiated copy, so the tests never touch the template itself.
    /// </summary>
    private static MentalChange MoodNotices()
    {
        SceneObject template = Template.Build(() =>
        {
            MentalChange built = new SceneObject("Notices").Add<MentalChange>();
            (built.m_cMentalChangeItem_Up, built.m_cMentalChangeItem_Down) = (Row(built.Owner), Row(built.Owner));
            return built.Owner;
        });
        return EngineObject.Instantiate(template).Get<MentalChange>()!;

        static MentalChangeItem Row(SceneObject parent)
        {
            MentalChangeItem row = parent.AddChild("Row").Add<MentalChangeItem>();
            row.label_name = row.Owner.AddChild("Name").Add<Label>();
            // Both sprite fields share one sprite, which is enough because the tests read only the
            // label and the active state.
            row.sprite_mentalbefore = row.sprite_mentalnow = row.Owner.AddChild("Face").Add<Sprite>();
            return row;
        }
    }
}
