namespace Rosin;

/// <summary>The top-level scenes. Each is loaded under its member's name.</summary>
public enum eSceneType
{
    None,
    Lobby,
    InGame,
    Tutorial,
}
