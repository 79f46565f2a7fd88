namespace Rosin;

/// <summary>The texture cross-fade test: two seconds after it starts, a cross-fade below it turns to the test texture.</summary>
public class TestCrossFade : Component
{
    public Texture? myTexture;
    public Vector2 myUVOffset;
    public Vector2 myScale = Vector2.One;

    protected override void OnStart() => StartRoutine(FadeLater());

    private IEnumerator FadeLater()
    {
        yield return Wait.Seconds(2);
        CrossFade? fade = GetInChildren<CrossFade>();
        if (fade != null && myTexture != null)
        {
            fade.CrossFadeTo(myTexture, myUVOffset.X, myUVOffset.Y, myScale.X, myScale.Y);
        }
    }
}
