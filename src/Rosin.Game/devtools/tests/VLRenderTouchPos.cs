namespace Rosin;

/// <summary>Writes every finger's position on the screen, in green near the top, each drawn frame.</summary>
public class VLRenderTouchPos : Component
{
    protected override void OnFrame()
    {
        System.Text.StringBuilder text = VLUtil.VLString;
        foreach ((int finger, Vector2 position) in VLInputSTG.Instance.TouchMove)
        {
            text.Append("FingerID : ").Append(finger).Append(", Pos : ").Append(position).Append('\n');
        }

        ScreenText screen = GetOrAdd<ScreenText>();
        screen.Color = Color.Green;
        screen.Text = text.ToString();
        screen.PixelOffset = new Vector2(0, Screen.Height - 50);
    }
}
