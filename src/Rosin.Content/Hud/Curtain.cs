namespace Rosin.Content;

/// <summary>
/// Draws a menu or a result over the match as over a match out of focus: while it shows, the field is blurred and the HUD's panels
/// under it are out of sight, so that no score bar or banner stands sharp over the blur. They come back as they were when it goes.
/// </summary>
internal sealed class Curtain : Component
{
    private readonly List<(Panel Panel, float Alpha)> _drawn = [];

    protected override void OnEnable()
    {
        if (VLCameraManagerSGT.IsNull())
        {
            return;
        }

        Single.Camera.SetBlur(true);
        Panel? own = Get<Panel>();
        WidgetRoot? root = WidgetRoot.Of(Transform);
        if (own == null || root == null)
        {
            return;
        }

        foreach (Panel under in root.GetAllInChildren<Panel>())
        {
            if (under.Depth < own.Depth && under.Alpha > 0 && !under.Transform.IsChildOf(Transform) && !Transform.IsChildOf(under.Transform))
            {
                _drawn.Add((under, under.Alpha));
                under.Alpha = 0;
            }
        }
    }

    protected override void OnDisable()
    {
        // A panel that something else has faded in or out meanwhile keeps what it was given.
        foreach ((Panel panel, float alpha) in _drawn.Where(drawn => drawn.Panel.Alpha == 0))
        {
            panel.Alpha = alpha;
        }

        _drawn.Clear();
        if (!VLCameraManagerSGT.IsNull())
        {
            Single.Camera.SetBlur(false);
        }
    }
}
