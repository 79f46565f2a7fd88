using System.Collections;

namespace Rosin.Engine;

/// <summary>Dissolves the window from one camera's view to another's.</summary>
public sealed class ScreenFade : Component
{
    public static ScreenFade? Instance { get; private set; }

    /// <summary>The view that is fading away; none between fades.</summary>
    public Camera? From { get; private set; }

    public Camera? To { get; private set; }

    public float Progress { get; private set; }

    /// <summary>A routine that switches from one camera to the other and lasts as long as the dissolve.</summary>
    public IEnumerator CrossFade(Camera from, Camera to, float seconds)
    {
        (from.Enabled, to.Enabled) = (false, true);
        (From, To) = (from, to);
        for (Progress = 0; Progress < 1 && From != null; Progress += Time.Delta / seconds)
        {
            yield return null;
        }

        Finish();
    }

    public void Finish() => (From, To) = (null, null);

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        Finish();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
