namespace Rosin;

/// <summary>Scrolls the texture of a picture.</summary>
public class UIUVAnimation : Component
{
    /// <summary>Widths and heights of the texture per second.</summary>
    public Vector2 animRate = new(1, 0);

    private Picture? m_tex;

    protected override void OnCreate() => m_tex = Get<Picture>();

    protected override void OnFrame()
    {
        if (m_tex != null)
        {
            Rect uv = m_tex.UvRect;
            Vector2 step = animRate * Time.Delta;
            m_tex.UvRect = new Rect(Maths.Repeat(uv.X + step.X, 1), Maths.Repeat(uv.Y + step.Y, 1), uv.Width, uv.Height);
        }
    }
}
