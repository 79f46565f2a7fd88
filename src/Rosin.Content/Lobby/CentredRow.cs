namespace Rosin.Content;

/// <summary>A row that keeps whatever of its children show centred on it, however many of them the screen shows.</summary>
public sealed class CentredRow : Grid
{
    protected override void OnLateFrame()
    {
        NeedsReposition = true;
        base.OnLateFrame();
    }
}
