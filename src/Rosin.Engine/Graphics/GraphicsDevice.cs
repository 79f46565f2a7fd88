namespace Rosin.Engine;

/// <summary>What the engine asks of a host that draws.</summary>
public abstract class GraphicsDevice
{
    /// <summary>None without a window.</summary>
    public static GraphicsDevice? Current { get; set; }

    /// <summary>Draws a camera's view into its target at once.</summary>
    public abstract void Draw(Camera camera);

    /// <summary>The target's picture, laid out like <see cref="Texture.Pixels"/>.</summary>
    public abstract byte[] Read(RenderTarget target);
}
