namespace Rosin;

/// <summary>A widget with the two colours of a gradient.</summary>
public class UIWidgetEx : Widget
{
    public Color top { get; set; } = Color.White;

    public Color bottom { get; set; } = Color.White;
}
