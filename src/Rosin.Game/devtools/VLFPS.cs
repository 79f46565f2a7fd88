namespace Rosin;

/// <summary>The frame-rate counter of the developer log panel.</summary>
// TODO: write the frame rate to the panel.
public class VLFPS
{
    public bool bShowLogMessagePanel { get; set; }
}
