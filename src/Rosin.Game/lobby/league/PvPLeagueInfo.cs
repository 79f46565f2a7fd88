/*
 * Set shows the screen, registers the back key, gives each league's card its data, and then plays
 * a promotion if the tier has risen. OnClick_Back hides the screen, removes that back key action
 * and brings the lobby back, so the two calls belong in pairs.
 */
namespace Rosin;

/// <summary>The league screen: a card for every tier with its rating line, ballpark and the player cards it unlocks.</summary>
public class PvPLeagueInfo : Component
{
    public PvPLeagueInfo_Card m_leagueinfocard = null!;
    public Grid m_grid = null!;
    public Panel m_panel = null!;
    public List<PvPLeagueInfo_Card> list_PvPLeagueInfo_Card = [];

    public void Set()
    {
        Owner.SetActive(true);
        WidenClip(m_panel, ScrollSideHints.ShelfMargin);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        List<sd_LeagueInfo> leagues = Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueInfoList();
        // The template serves as the first card and is cloned for the rest once; later openings
        // refill the same cards.
        if (list_PvPLeagueInfo_Card.Count == 0)
        {
            list_PvPLeagueInfo_Card.Add(m_leagueinfocard);
            for (int i = 1; i < leagues.Count; i++)
            {
                list_PvPLeagueInfo_Card.Add(Instantiate(m_leagueinfocard.Owner, m_grid.Transform).Get<PvPLeagueInfo_Card>()!);
            }

            m_grid.Reposition();
        }

        // Every league gets a list, even an empty one, so the lookup by LeagueIDN below finds its
        // key.
        Dictionary<int, List<sd_PlayerCard>> byLeague = leagues.ToDictionary(league => league.LeagueIDN, _ => new List<sd_PlayerCard>());
        foreach (sd_PlayerCard card in Single.TableData.GetTable<PlayerCardTable>().Get_PlayerCardDic_byQRT().Values)
        {
            // A card whose UnlockLeague matches no league is skipped.
            byLeague.GetValueOrDefault(card.UnlockLeague)?.Add(card);
        }

        for (int i = 0; i < leagues.Count; i++)
        {
            list_PvPLeagueInfo_Card[i].Set(leagues[i], byLeague[leagues[i].LeagueIDN]);
        }

        int tier = ServerInfo.Instance.Get_MyLeagueTier();
        // Tier 3 plays on index 2. Storing the tier afterwards keeps the promotion from replaying
        // at the next opening.
        if (ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay < tier && tier >= 1 && tier <= list_PvPLeagueInfo_Card.Count)
        {
            list_PvPLeagueInfo_Card[tier - 1].Show_LeagueTierUpgrade(tier);
            ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = tier;
        }
    }

    public void OnClick_Back()
    {
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction();
        if (Lobby.Instance != null && Lobby.Instance.m_LobbyUISet != null)
        {
            Lobby.Instance.m_LobbyUISet.Active_gameObject(true);
        }
    }

    /// <summary>
    /// A wide window shows more of the list: the clip grows to the window's width, less a margin at each side, keeping its centre and
    /// height.
    /// </summary>
    internal static void WidenClip(Panel panel, float margin = 0)
    {
        // Width is measured at a height of 720: a 2560×1080 window gives about 1707, while
        // 1024×768 gives 960 and is raised to 1280.
        float width = MathF.Max(1280, 720f * Screen.Width / MathF.Max(1, Screen.Height)) - (2 * margin);
        panel.ClipSize = panel.ClipSize with { X = width };
    }
}
