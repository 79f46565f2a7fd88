/*
 * Runs the engine's frame loop in a HeadlessHost and checks what is called, when and in what
 * order: steps, frames, routines, awaits, logged problems, pointers and saved preferences. Most of
 * the order is read from Probe, whose hooks and notes go into one shared journal; Take returns
 * what has gathered there and empties it, so a test calls it once beforehand to drop the entries
 * of its own setup. Nothing moves on until the host is told to run frames, so each test decides
 * exactly how much time passes between two checks.
 */
using System.Collections;

namespace Rosin.Engine.Tests;

public class LoopTests
{
    [IsolatedTheory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_frame_rate_never_alters_the_fixed_step(int framesPerSecond)
    {
        using var host = new HeadlessHost(framesPerSecond);
        Probe.Make("a");
        host.RunSeconds(2.05);
        // The tests at 50 frames a second see one step in each frame, so 2.05 seconds hold 102.5
        // steps: 102 whole ones, or one fewer where frame times do not add up evenly.
        Assert.InRange(Probe.Calls.Count(call => call == "a step"), 101, 102);
    }

    [IsolatedFact]
    public void A_routine_starts_at_once_and_dies_with_deactivation_while_a_timed_call_goes_on()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        host.RunFrames(1);
        Probe probe = Probe.Make("a");
        IEnumerator Steps()
        {
            probe.Note("began");
            yield return Wait.FixedStep;
            probe.Note("after step");
            yield return Wait.EndOfFrame;
            probe.Note("frame's end");
            yield return Wait.Seconds(1);
            probe.Note("too late");
        }

        Probe.Take();
        probe.StartRoutine(Steps());
        probe.CallAfter(() => probe.Note("called"), 0.5f);
        host.RunFrames(1);
        // The routine runs up to its first yield inside StartRoutine, hence "began" before
        // "start". The other two waits end within the same frame, one after the step hooks and one
        // after the late hooks.
        Assert.Equal("a began, a start, a step, a after step, a frame, a late, a frame's end", Probe.Take());

        probe.Owner.SetActive(false);
        host.RunSeconds(2);
        // Deactivation ends the routine during its wait of one second, so "too late" is missing,
        // while the call due after half a second still comes.
        Assert.Equal("a disable, a called", Probe.Take());
    }

    [IsolatedFact]
    public void A_resting_component_is_passed_over_in_its_place_and_runs_in_the_pass_that_wakes_it_if_its_turn_is_still_to_come()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        (Probe a, Probe b, Probe c) = (Probe.Make("a"), Probe.Make("b"), Probe.Make("c"));
        // Lets the start hooks run first, so that they do not turn up in the strings below.
        host.RunFrames(1);
        (a.Rests, c.Rests) = (true, true);
        Probe.Take();
        host.RunFrames(1);
        Assert.Equal("b step, b frame, b late", Probe.Take());

        // Woken by b's step, a has had its turn at the step and c has not.
        b.OnHook = hook => (a.Rests, c.Rests) = (a.Rests && hook != "step", c.Rests && hook != "step");
        host.RunFrames(1);
        Assert.Equal("b step, c step, a frame, b frame, c frame, a late, b late, c late", Probe.Take());
        host.RunFrames(1);
        Assert.Equal("a step, b step, c step, a frame, b frame, c frame, a late, b late, c late", Probe.Take());
    }

    [IsolatedFact]
    public void A_component_that_rests_while_another_is_disabled_is_called_again_once_that_one_is_enabled()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        (Probe camera, Probe follower) = (Probe.Make("camera"), Probe.Make("follower"));
        follower.RestsWhileDisabled(camera);
        host.RunFrames(1);
        camera.Enabled = false;
        // Drops the entry for the camera's disabling, so that an empty journal below means that
        // neither component was called.
        Probe.Take();
        host.RunFrames(1);
        Assert.Equal("", Probe.Take());

        camera.Enabled = true;
        host.RunFrames(1);
        // Enabled again, the camera joins the end of the order.
        Assert.Equal("camera enable, follower step, camera step, follower frame, camera frame, follower late, camera late", Probe.Take());
    }

    [IsolatedFact]
    public void Awaits_resume_on_the_main_thread_and_inline_when_completed_there()
    {
        using var host = new HeadlessHost();
        var signal = new TaskCompletionSource();
        List<int> threads = [];
        async Task Follow()
        {
            foreach (Func<Task> wait in new Func<Task>[] { () => signal.Task, () => Clock.Delay(5000), () => Background.Run(() => { }) })
            {
                await wait();
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }

        // Runs as far as the first await, which is still open, so no thread has been noted yet.
        Task following = Follow();
        signal.SetResult();
        // SetResult has resumed the method before returning, without a frame being run. The delay
        // of 5000 milliseconds starts here too, so 4.9 seconds are not enough to end it.
        Assert.Single(threads);
        host.RunSeconds(4.9);
        Assert.Single(threads);
        host.RunUntil(() => following.IsCompleted);
        Assert.Equal(Enumerable.Repeat(Environment.CurrentManagedThreadId, 3), threads);
    }

    [IsolatedFact]
    public void An_escaping_exception_is_logged_and_the_loop_goes_on()
    {
        using var host = new HeadlessHost { ToleratesExceptions = true };
        Probe.Make("a").OnHook = hook => Assert.NotEqual("frame", hook);
        Probe.Make("b");
        async void FailLater()
        {
            // The method is async void, so no task holds its exception, and it can only come out
            // through the loop.
            await Clock.Delay(0);
            throw new InvalidOperationException("late");
        }

        FailLater();
        host.RunFrames(2);
        // Two from a, whose frame hook throws in both frames, and one from FailLater. That b still
        // counts two frames shows that a's failure does not cut the pass short.
        Assert.Equal(3, host.Problems.Count(entry => entry.Kind == LogKind.Exception));
        Assert.Equal(2, Probe.Calls.Count(call => call == "b frame"));
    }

    [IsolatedFact]
    public void Problems_logged_on_another_thread_never_break_a_reader_going_through_them()
    {
        using var host = new HeadlessHost();
        Log.Warning("first");
        Log.Warning("second");
        using IEnumerator<LogEntry> reading = host.Problems.GetEnumerator();
        Assert.True(reading.MoveNext());

        // A socket's thread logs while the test is half-way through.
        var socket = new Thread(() => Log.Error("from a socket"));
        socket.Start();
        // Waits until the entry is in the list, so that the rest of the reading surely comes after
        // the change.
        socket.Join();

        Assert.True(reading.MoveNext());
        Assert.Equal("second", reading.Current.Message);
        // The reader keeps to the two entries there were when it began; a new reading finds all
        // three.
        Assert.False(reading.MoveNext());
        Assert.Equal(["first", "second", "from a socket"], host.Problems.Select(entry => entry.Message));
    }

    [IsolatedFact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new(10, 20));
        host.PointerUp();
        host.RunFrames(1);
        // Down and up both came before this frame, yet the release is held over to the next one,
        // so that code looking once a frame misses neither.
        Assert.Equal(PointerPhase.Began, Assert.Single(Input.Pointers).Phase);
        host.RunFrames(1);
        Assert.Equal(PointerPhase.Ended, Assert.Single(Input.Pointers).Phase);
        host.RunFrames(1);
        Assert.Empty(Input.Pointers);
    }

    [IsolatedFact]
    public void Preferences_survive_a_restart_and_a_corrupt_file_is_kept_aside_while_the_copy_carries_on()
    {
        using var host = new HeadlessHost();
        Preferences.SetFloat("Volume", 0.25f);
        Assert.False(File.Exists(Preferences.FilePath));
        Preferences.Save();
        Preferences.Reload();
        // The fallback of 1 differs from the saved value, so a lost preference would show.
        Assert.Equal(0.25f, Preferences.GetFloat("Volume", 1));

        // Cut off in the middle of a number, as a write that was broken off would leave it.
        File.WriteAllText(Preferences.FilePath, "{\"Floats\": {\"Volume\": 0.");
        Preferences.Reload();
        Assert.Equal(0.25f, Preferences.GetFloat("Volume", 1));
        Assert.Single(Directory.GetFiles(App.PersistentFolder, Path.GetFileName(Preferences.FilePath) + ".damaged-*"));
    }
}
