namespace Rosin;

/// <summary>A player's card as the lobby shows it.</summary>
// TODO: show the portrait, grade, level and ratings.
public class PlayerCard : Component;
