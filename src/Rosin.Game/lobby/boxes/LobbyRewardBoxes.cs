/*
 * Builds the row of reward slots and fills it from the session's reward_slots. Set plays a landing
 * sound if one is pending and then calls Set_Boxes, which creates the slot objects on its first
 * run and refills the same ones afterwards. Each slot gets Set_Boxes as its callback, so a change
 * in one redraws the row.
 */
namespace Rosin;

/// <summary>The row of four slots where the boxes won in matches wait to be unlocked and opened.</summary>
public class LobbyRewardBoxes : Component
{
    public const string BoxLandedKey = "Sound_GetBoxOfVictory";

    private static readonly Vector3[] SlotPositions = [new(102, 131, 0), new(258, 131, 0), new(414, 131, 0), new(570, 131, 0)];

    public SceneObject go_LobbyRewardBox = null!;
    public List<LobbyRewardBox> list_LobbyRewardBox = [];

    /// <summary>Lands the box of the last match with its own thud, then fills the slots.</summary>
    public void Set()
    {
        int landed = Preferences.GetInt(BoxLandedKey);
        if (landed > 2)
        {
            // Cleared as it is used, so one landed box sounds once however often the lobby is
            // filled.
            Preferences.SetInt(BoxLandedKey, 0);
            eSoundID thud = (eBoxType)landed switch
            {
                eBoxType.Bronze_Box => eSoundID.Soundeffect_bronze_box_land_01,
                eBoxType.Silver_Box => eSoundID.Soundeffect_silver_box_land_01,
                eBoxType.Golden_Box => eSoundID.Soundeffect_gold_box_land_01,
                _ => eSoundID.Soundeffect_normal_box_land_01,
            };
            Single.Sound.PlayOneShotSoundEffect(thud, Vector3.Zero, 1);
        }

        Set_Boxes();
    }

    public void Set_Boxes()
    {
        if (list_LobbyRewardBox.Count == 0)
        {
            foreach (Vector3 position in SlotPositions)
            {
                SceneObject slot = Instantiate(go_LobbyRewardBox, Transform);
                slot.SetActive(true);
                slot.Transform.LocalPosition = position;
                list_LobbyRewardBox.Add(slot.Get<LobbyRewardBox>()!);
            }
        }

        List<pd_RewardBox> slots = ServerInfo.Instance.m_ConnectAck!.reward_slots;
        // Counts from 1 because n is also the slot number the server uses; the smaller of the two
        // counts keeps both lists in range.
        for (int n = 1; n <= Math.Min(slots.Count, list_LobbyRewardBox.Count); n++)
        {
            list_LobbyRewardBox[n - 1].Set(n, slots[n - 1], Set_Boxes);
        }
    }
}
