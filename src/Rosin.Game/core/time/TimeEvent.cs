namespace Rosin;

/// <summary>A call that the game clock makes after a number of its steps.</summary>
public sealed class TimeEvent(EventHandler? observer, EventArgs? argument, int steps)
{
    /// <summary>Clock steps still to wait.</summary>
    public int iFixedTic = steps;
    public VLEvent pEvent = new(observer);
    public EventArgs? pEventParam = argument;

    public TimeEvent(EventHandler? observer, int steps)
        : this(observer, null, steps)
    {
    }

    public TimeEvent(EventHandler? observer, float seconds)
        : this(observer, null, seconds)
    {
    }

    /// <summary>The seconds become steps now, at the present game speed.</summary>
    public TimeEvent(EventHandler? observer, EventArgs? argument, float seconds)
        : this(observer, argument, Single.Timer.GetFixedTicToSec(seconds))
    {
    }
}
