namespace Rosin;

/// <summary>The switch for a player's one power pitch or power swing.</summary>
internal static class PowerSwitch
{
    private const int Off = 0;
    private const int Armed = 1;
    private const int Spent = 2;

    /// <summary>Flips the switch unless the power is spent, and gives the player's new setting.</summary>
    /// <param name="pictures">The switch itself, its on picture and its off picture.</param>
    /// <param name="power">The player's setting now.</param>
    public static int Flip(SceneObject[] pictures, int power)
    {
        pictures[0].SetActive(power != Spent);
        if (power == Spent)
        {
            return power;
        }

        bool turnsOn = pictures[2].IsActiveSelf;
        pictures[1].SetActive(turnsOn);
        pictures[2].SetActive(!turnsOn);
        return turnsOn ? Armed : Off;
    }
}
