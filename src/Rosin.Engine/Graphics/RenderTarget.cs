namespace Rosin.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics card until it is read back.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(string name, int width, int height)
        : base(name, width, height)
    {
        Wrap = TextureWrap.Clamp;
        HasMipmaps = false;
    }

    /// <summary>A copy of what was last drawn. Without a window it is blank.</summary>
    public Texture ReadBack() => GraphicsDevice.Current is { } device
        ? FromPixels(Name, Width, Height, device.Read(this))
        : new Texture(Name, Width, Height);
}
