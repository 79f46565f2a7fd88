namespace Rosin.Content;

/// <summary>
/// Keeps a tutorial step's words and shade to that step. The tutorial shows the step's object again while a later step waits, as a
/// cover that takes the taps; then it must neither say what no longer holds nor dim the screen it waits on.
/// </summary>
public sealed class WordsOfItsStep : Component
{
    public int Step;
    public SceneObject? Words;
    public Sprite? Shade;
    public float ShadeAlpha;

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        bool isItsStep = ServerInfo.Instance.m_ConnectAck is { user_info: { } user } && user.TutorialProgress <= Step;
        if (Words != null && Words.IsActiveSelf != isItsStep)
        {
            Words.SetActive(isItsStep);
        }

        if (Shade != null)
        {
            Shade.Alpha = isItsStep ? ShadeAlpha : 0;
        }
    }
}
