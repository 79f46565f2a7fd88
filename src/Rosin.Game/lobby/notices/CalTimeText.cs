using System.Globalization;

namespace Rosin;

/// <summary>A countdown to a server time in two number and unit pairs, which also reports the price of opening a box now.</summary>
public class CalTimeText : Component
{
    public Label label_time1 = null!;
    public Label label_timetext1 = null!;
    public Label label_time2 = null!;
    public Label label_timetext2 = null!;

    public DateTime EndTime;

    /// <summary>Runs once, when the time is up.</summary>
    public Action? EndTimeAct;

    /// <summary>Gets the price of opening now and the seconds left, every frame.</summary>
    public Action<int, double>? PriceAct;

    public void Set(DateTime _dt, Action? _EndTimeAct, Action<int, double>? _PriceAct) =>
        (EndTime, EndTimeAct, PriceAct) = (_dt, _EndTimeAct, _PriceAct);

    protected override void OnFrame()
    {
        TimeSpan span = EndTime - ServerInfo.ServerTime;
        if (PriceAct != null)
        {
            PriceAct(GameConfig.GetBoxCostByCompleteTime(EndTime), span.TotalSeconds);
        }

        // Once the time is up it reads zero, until its owner hides it or sets another time.
        TimeSpan left = span > TimeSpan.Zero ? span : TimeSpan.Zero;
        bool isLong = left.TotalHours > 1;
        label_time1.Text = (isLong ? left.Hours : left.Minutes).ToString("D2", CultureInfo.InvariantCulture);
        label_timetext1.Text = isLong ? "h" : "m";
        label_time2.Text = (isLong ? left.Minutes : left.Seconds).ToString("D2", CultureInfo.InvariantCulture);
        label_timetext2.Text = isLong ? "m" : "s";
        if (span.TotalSeconds <= 0 && EndTimeAct != null)
        {
            Action end = EndTimeAct;
            EndTimeAct = null;
            end();
        }
    }
}
