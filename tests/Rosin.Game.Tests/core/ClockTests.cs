/*
 * Checks when delayed work runs: time events counted in timer steps, coroutine waits measured in
 * elapsed time, and seconds rounded to whole steps. The first test drives FrameMove by hand
 * through Step, while the wait tests let the headless host run frames and read the clock around
 * the callback. Listener is a receiver that can be destroyed, and AdjustableClock is a time source
 * whose date can jump in the middle of a wait. The last test covers how VLEvent tells two handlers
 * apart.
 */
namespace Rosin.Tests;

public sealed class ClockTests
{
    [IsolatedFact]
    public void A_time_event_fires_once_in_its_step_and_a_second_of_its_id_is_discarded()
    {
        using var host = new HeadlessHost();
        List<string> fired = [];
        // The counter reads the steps completed before the current one, so an event with a delay
        // of 3 fires in the third step and reads 2.
        Single.Timer.StartDeltaTic("steps");
        Single.Timer.AddTimeEvent("throw", Recording("first", 3));
        Step(1);
        Single.Timer.AddTimeEvent("throw", Recording("discarded", 1));
        Step(4);
        // The first event has fired by now, so its id is free and this one is taken. DelTimeEvent
        // drops it before its 9 steps are over, which frees the id again.
        Single.Timer.AddTimeEvent("throw", Recording("replaced", 9));
        Step(1);
        Single.Timer.DelTimeEvent("throw");
        // Six steps are done here, so a delay of 0 fires in the seventh and reads 6.
        Single.Timer.AddTimeEvent("throw", Recording("last", 0));
        Step(20);

        Assert.Equal(["first at 2", "last at 6"], fired);

        TimeEvent Recording(string name, int steps) => new((_, _) => fired.Add($"{name} at {Single.Timer.GetDeltaTic("steps")}"), steps);
    }

    [IsolatedTheory]
    [InlineData(1, 50)]
    [InlineData(3, 17)]
    public void A_second_is_a_whole_number_of_steps_at_any_speed(int speed, int steps)
    {
        using var host = new HeadlessHost();
        Single.Timer.RealSetGameSpeed(speed);
        host.RunFrames(1);

        // At speed 3 a second is 50 / 3 steps, rounded to 17 before it is multiplied, so two
        // seconds give 34 and not 33. Animation frames do not depend on the speed.
        Assert.Equal(steps * 2, Single.Timer.GetFixedTicToSec(2));
        Assert.Equal(22, Single.Timer.GetAnimFrameToSec(0.75f));
    }

    [IsolatedFact]
    public void Waits_run_on_real_time_and_skip_a_target_that_is_gone()
    {
        using var host = new HeadlessHost();
        Listener alive = new SceneObject("Alive").Add<Listener>();
        Listener gone = new SceneObject("Gone").Add<Listener>();
        Single.Timer.EditTimeSpeed(4);
        Single.Timer.StartDeltaTime("wait");
        Single.Coroutine.WaitTime(alive.Hear, 1);
        Single.Coroutine.WaitTime(gone.Hear, 1);
        EngineObject.Destroy(gone.Owner);

        for (int frame = 0; frame < 600 && alive.Calls == 0; frame++)
        {
            host.RunFrames(1);
        }

        // A wait that followed the game speed of 4 would end after about 0.25 s and fall below the
        // range.
        Assert.InRange(Single.Timer.GetDeltaTimeToSecond("wait"), 1, 1.2f);
        Assert.Equal(0, gone.Calls);
    }

    [IsolatedTheory]
    [InlineData(50, false)]
    [InlineData(30, false)]
    [InlineData(50, true)]
    [InlineData(30, true)]
    public void A_wait_counts_from_its_call_and_ends_in_the_first_frame_past_its_due_time(int framesPerSecond, bool byRunOrder)
    {
        using var host = new HeadlessHost(framesPerSecond);
        host.RunFrames(1);
        TimeSpan called = Clock.Elapsed, fired = TimeSpan.Zero;
        if (byRunOrder)
        {
            // A run order carries its own delay, as a runner's delayed start does.
            Single.Coroutine.WaitTime(_ => fired = Clock.Elapsed, Single.Event.PackArgs(new RunParam { fDealyTime = 0.5f }));
        }
        else
        {
            Single.Coroutine.WaitTime(() => fired = Clock.Elapsed, 0.5f);
        }

        host.RunUntil(() => fired != TimeSpan.Zero, seconds: 1);

        double frame = 1.0 / framesPerSecond, waited = (fired - called).TotalSeconds;
        // At 30 frames a second the result must lie from 0.5 s up to, but not including, 0.533 s:
        // never early, and less than one frame late.
        Assert.True(waited >= 0.5 && waited - frame < 0.5, $"waited {waited:F4} s at {framesPerSecond} frames a second");
    }

    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Changing_the_date_neither_hurries_nor_stalls_a_wait(int hours)
    {
        using var host = new HeadlessHost();
        var clock = new AdjustableClock(Clock.Provider);
        GameLoop.Begin(isDrawn: false, clock);
        bool called = false;
        Single.Timer.StartDeltaTime("wait");
        Single.Coroutine.WaitTime(() => called = true, 1);
        host.RunSeconds(0.5);

        // The jump comes halfway through the wait. A wait measured by the date would end at once
        // when moved an hour ahead, and would outlast the extra second when moved an hour back.
        clock.Shift = TimeSpan.FromHours(hours);
        host.RunUntil(() => called, seconds: 1);

        Assert.InRange(Single.Timer.GetDeltaTimeToSecond("wait"), 1, 1.1f);
    }

    [IsolatedFact]
    public void An_event_refuses_a_namesake_unless_told_to_check_the_instance()
    {
        using var host = new HeadlessHost();
        AddValue first = new(), refused = new(), accepted = new();
        var raised = new VLEvent(first.OnEventToUpdate);
        // Without the instance check, the same method on another object counts as already added.
        // With it, another object is accepted once, so the repeated add leaves its count at 1.
        raised.Add(refused.OnEventToUpdate, false);
        raised.Add(accepted.OnEventToUpdate, true);
        raised.Add(accepted.OnEventToUpdate, true);

        raised.CallBack(this);

        Assert.Equal((1, 0, 1), (first.m_iValue, refused.m_iValue, accepted.m_iValue));
    }

    private static void Step(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Single.Timer.FrameMove();
        }
    }

    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        public void Hear() => Calls++;
    }

    private sealed class AdjustableClock(TimeProvider inner) : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override long TimestampFrequency => inner.TimestampFrequency;

        public override long GetTimestamp() => inner.GetTimestamp();

        /// <summary>
        /// Only the date is shifted. The timestamp and its frequency pass through together, so
        /// elapsed time keeps its true rate.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Shift;
    }
}
