namespace Rosin.Content;

/// <summary>
/// The coach's words while the first box unlocks, which say what its slot shows: he asks the player to hold on while the slot counts
/// down, and says that it is done once the slot reads open, even while the lesson still lets the moment stand.
/// </summary>
public sealed class UnlockWords : Component
{
    public Label Words = null!;
    public string Waiting = "";
    public string Unlocked = "";

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        string key = IsUnlocked() ? Unlocked : Waiting;
        if (Words.TextKey != key)
        {
            Words.TextKey = key;
        }
    }

    private static bool IsUnlocked()
    {
        Lobby? lobby = Lobby.Instance;
        if (lobby == null || lobby.m_LobbyRewardBoxes == null)
        {
            return false;
        }

        foreach (LobbyRewardBox slot in lobby.m_LobbyRewardBoxes.list_LobbyRewardBox)
        {
            if (slot != null && slot.HoldsTutorialBox && slot.ShowsReady)
            {
                return true;
            }
        }

        return false;
    }
}
