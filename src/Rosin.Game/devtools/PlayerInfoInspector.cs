namespace Rosin;

/// <summary>Lets a developer look at the player behind a character.</summary>
// TODO: show and edit his ratings.
public class PlayerInfoInspector : Component
{
    public VLPlayerInfo? Info;
}
