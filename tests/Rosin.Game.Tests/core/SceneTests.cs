/*
 * Checks the lifetime of scenes and of the services reached through Single. A scene change
 * discards added scenes, pending callbacks and the object pool, but keeps the timer. The other
 * tests cover how a service is found: an ended one is replaced at the next access, and one already
 * placed in the scene is adopted.
 */
namespace Rosin.Tests;

public sealed class SceneTests
{
    [IsolatedFact]
    public void A_trip_to_a_match_and_back_renews_scene_services_and_drops_what_was_pending()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        foreach (string scene in new[] { "Lobby", "InGame", "Park" })
        {
            Scenes.Register(scene, () => _ = new SceneObject(scene + " root"));
        }

        Single.GameInfo.GameMode = eGameMode.Tutorial;
        List<string> heard = [];
        Single.Scene.RegeditToChangeCallback((left, entered) => heard.Add($"{left} > {entered}"));
        VLTimerSGT clock = Single.Timer;

        Single.Scene.GoTo(eSceneType.InGame);
        host.RunSeconds(1);
        Assert.Null(Single.Scene.AddScene("Nowhere", _ => heard.Add("nowhere")));
        Single.Scene.AddScene("Park", _ => heard.Add("park"));
        host.RunSeconds(1);
        VLObjectPoolSGT matchPool = Single.ObjectPool;
        // Both callbacks are due well before the checks, so only the scene change can keep them
        // from being heard.
        clock.AddTimeEvent("late", (_, _) => heard.Add("time event"), 0f);
        Single.Coroutine.WaitTime(() => heard.Add("wait"), 0.1f);
        Single.Scene.GoTo(eSceneType.Lobby);
        // The second request for the same scene adds no further change to the list.
        Single.Scene.GoTo(eSceneType.Lobby);
        host.RunSeconds(1);
        // One more step by hand would fire "late" if the timer, which survives the change, still
        // held it.
        clock.FrameMove();

        Assert.Equal(["None > InGame", "park", "InGame > Lobby"], heard);
        Assert.True(SceneObject.Find("Park root") == null);
        // This has to come before the next line, because reading Single.ObjectPool creates a new
        // pool.
        Assert.True(VLObjectPoolSGT.IsNull());
        Assert.NotSame(matchPool, Single.ObjectPool);
        Assert.Same(clock, Single.Timer);
    }

    [IsolatedFact]
    public void A_service_that_was_ended_is_replaced_even_within_the_frame()
    {
        using var host = new HeadlessHost();
        VLCoroutineSGT ended = Single.Coroutine;
        bool called = false;

        ended.DoDestroy();
        // This access falls in the same frame as the end of the old service, so the wait must land
        // on a new one or it would be lost with the old.
        Single.Coroutine.WaitTime(() => called = true, 0);
        host.RunFrames(4);

        Assert.NotSame(ended, Single.Coroutine);
        Assert.True(called);
    }

    [IsolatedFact]
    public void A_placed_service_is_adopted_and_a_second_copy_is_destroyed()
    {
        using var host = new HeadlessHost();
        VLEventSGT placed = new SceneObject("Placed").Add<VLEventSGT>();
        VLEventSGT copy = new SceneObject("Copy").Add<VLEventSGT>();

        host.RunFrames(1);

        Assert.Same(placed, Single.Event);
        // The comparison with null is true for a destroyed component although the variable still
        // holds a reference, so Assert.Null would not do here.
        Assert.True(copy == null);
    }
}
