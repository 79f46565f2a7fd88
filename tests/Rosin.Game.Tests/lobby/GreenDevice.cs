namespace Rosin.Tests;

/// <summary>
/// A graphics device that draws nothing and reads every picture back as plain green: a portrait taken through it paints green,
/// and a stand-in face, drawn from the content, does not.
/// </summary>
internal sealed class GreenDevice : GraphicsDevice
{
    public override void Draw(Camera camera) { }

    public override byte[] Read(RenderTarget target)
    {
        byte[] pixels = new byte[target.Width * target.Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i + 1], pixels[i + 3]) = (255, 255);
        }

        return pixels;
    }
}
