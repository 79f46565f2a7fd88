namespace Rosin.Content;

/// <summary>
/// Draws a menu or a result over the match as over a match out of focus: while it shows, the field is blurred and the HUD's panels
/// under it are out of sight, so that no score bar or banner stands sharp over the blur. They come back as they were when it goes.
/// </summary>
internal sealed class Curtain : Component
{
    /// <summary>
    /// How many curtains blur the field now: one that goes as the next comes, as a result gives way to the final score, leaves the
    /// field blurred.
    /// </summary>
    private static int _up;

    private readonly List<(Panel Panel, float Alpha)> _drawn = [];

    private bool _isUp;

    /// <summary>Its own shades, which blur what lies under them only where the field's camera leaves it sharp.</summary>
    private readonly List<Widget> _shades = [];

    protected override void OnEnable()
    {
        if (VLCameraManagerSGT.IsNull())
        {
            return;
        }

        Single.Camera.SetBlur(true);
        (_isUp, _up) = (true, _up + 1);
        _shades.AddRange(GetAllInChildren<Widget>(includeInactive: true).Where(widget => widget.BlursBehind));
        BlurWhereTheFieldIsSharp();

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

    // The match may cut to another camera under the curtain, as it does when the last out is made, and the new one comes up sharp.
    protected override void OnLateFrame()
    {
        if (_isUp && !VLCameraManagerSGT.IsNull())
        {
            Single.Camera.SetBlur(true);
            BlurWhereTheFieldIsSharp();
        }
    }

    /// <summary>
    /// The field's camera draws it out of focus, and small, which costs less than blurring the window after it; where the camera that
    /// shows the field is not one the match can blur, the curtain's shade blurs what lies under it instead.
    /// </summary>
    private void BlurWhereTheFieldIsSharp()
    {
        bool isFieldBlurred = Camera.All.Any(camera => camera.IsRunning && camera.IsBlurred && camera.Target == null && !camera.IsOrthographic);
        foreach (Widget shade in _shades)
        {
            shade.BlursBehind = !isFieldBlurred;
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
        foreach (Widget shade in _shades)
        {
            shade.BlursBehind = true;
        }

        _shades.Clear();
        if (_isUp)
        {
            (_isUp, _up) = (false, _up - 1);
        }

        if (_up == 0 && !VLCameraManagerSGT.IsNull())
        {
            Single.Camera.SetBlur(false);
        }
    }
}
