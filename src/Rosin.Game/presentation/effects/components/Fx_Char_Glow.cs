/*
 * Drives the glow colour on the renderers found under the object at creation. The start remembers
 * one resting colour for them all; each frame then writes either that colour or the next step of a
 * pulse from black to the chosen colour and back.
 */
namespace Rosin;

/// <summary>The colours of a character's glow.</summary>
public enum eGLOW_TYPE
{
    RED,
    BLUE,
    GREEN,
}

/// <summary>Makes a character pulse with light while <see cref="m_bState"/> is set.</summary>
public sealed class Fx_Char_Glow : Component
{
    private const string GlowProperty = "_GlowColor";
    private const float RiseSeconds = 0.11f;

    public eGLOW_TYPE eGlowType;
    public bool m_bState;

    private Renderer[] renderers = [];
    private Color oldGlowColor;
    private float Delaytime;
    private float DecTime;

    protected override void OnCreate() => renderers = GetAllInChildren<Renderer>();

    protected override void OnStart()
    {
        // Skinned renderers sort last, so their colour wins; a renderer without the property
        // passes on the colour read before it.
        foreach (Renderer renderer in renderers.OrderBy(renderer => renderer is SkinnedRenderer))
        {
            oldGlowColor = renderer.Material.GetColor(GlowProperty, oldGlowColor);
        }

        Reset();
    }

    protected override void OnFrame()
    {
        if (!m_bState)
        {
            Reset();
            return;
        }

        Delaytime += Time.Delta;
        // Rises with the clock, then counts down; below zero the clock restarts. With frames of
        // 0.02 s it climbs to 0.10, and the next frame, at 0.12, gives 0.08.
        DecTime = Delaytime < RiseSeconds ? Delaytime : DecTime - Time.Delta;
        Delaytime = DecTime < 0 ? 0 : Delaytime;
        Color full = eGlowType switch
        {
            eGLOW_TYPE.RED => new Color(0.157f, 0.091f, 0.034f, 1),
            eGLOW_TYPE.BLUE => new Color(0, 0, 1, 1),
            _ => new Color(0, 1, 0, 1),
        };
        Show(Color.Lerp(Color.Black, full, DecTime / RiseSeconds));
    }

    private void Reset()
    {
        Delaytime = 0;
        Show(oldGlowColor);
    }

    private void Show(Color glow) => Array.ForEach(renderers, renderer => renderer.Material.SetColor(GlowProperty, glow));
}
