namespace Rosin.Content;

/// <summary>A touch area of the lobby tutorial, which names the step it leads to.</summary>
public sealed class TutorialTouch : Component
{
    public void OnClick()
    {
        LobbyTutorial? tutorial = GetInParent<LobbyTutorial>();
        if (tutorial != null)
        {
            tutorial.OnClick_ScreenTouch(Owner);
        }
    }
}
