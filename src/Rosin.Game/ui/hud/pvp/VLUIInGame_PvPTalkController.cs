/*
 * Hands its emote to the in-game UI, then sends the same one through the user team's network.
 */
namespace Rosin;

/// <summary>A button that sends one emote.</summary>
public class VLUIInGame_PvPTalkController : Component
{
    public ePvPTalk m_ePvPTalk;

    public void SendPvPTalk()
    {
        Single.UIInGameManager.SetPvPTalk(true, m_ePvPTalk);
        Single.TeamUser.Network.Send(new C2C_Talk { eTalk = m_ePvPTalk });
    }
}
