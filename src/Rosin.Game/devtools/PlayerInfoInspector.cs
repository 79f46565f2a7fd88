namespace Rosin;

/// <summary>Holds the player behind a character, for a developer to look at in the inspector.</summary>
public class PlayerInfoInspector : Component
{
    public VLPlayerInfo Info = new();
}
