namespace Rosin.Tests;

/// <summary>The device back key over every screen of the lobby, signed in to a real server.</summary>
public sealed class BackKeyRoadTests
{
    [IsolatedFact]
    public void Every_screen_and_popup_of_the_lobby_closes_by_the_back_key_down_to_an_empty_stack()
    {
        using ServerLobby road = ServerLobby.Start();
        road.Arrange(account => account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip);
        Lobby lobby = road.Reopen();
        void Then(Action open)
        {
            road.Rig.RunSeconds(1);
            open();
        }

        (string Screen, Action Open, int Depth)[] screens =
        [
            ("card menu", lobby.OnClick_Player, 1),
            ("batting order", () => Then(() => lobby.m_CardMenu!.OnClick_BatterOrder()), 2),
            ("card details", () => Then(() => lobby.m_CardMenu!.m_CardMenu_LineUp.LineUpCardPos[0].GetChild(0).Get<PlayerCard>()!.OnClick_Info()), 2),
            ("shop", () => lobby.OnClick_Shop(null), 1),
            ("quests", lobby.OnClick_Quest, 1),
            ("profile", lobby.OnClick_PlayerImage, 1),
            ("achievements", () => Then(() => lobby.m_Profile!.OnClick_Achievement()), 2),
            ("uniforms", () => Then(() => lobby.m_Profile!.OnClick_Uniform()), 2),
            ("pictures", () => Then(() => lobby.m_Profile!.m_Profile_Common!.OnClick_ProfilePic()), 2),
            ("new name", () => Then(() => lobby.m_Profile!.m_Profile_Common!.OnClick_ChangeName()), 2),
            ("league", lobby.OnClick_CenterImage, 1),
            ("options", lobby.OnClick_Option, 1),
            ("matchmaking", lobby.OnClick_PvP, 1),
        ];

        List<string> faults = [];
        Action parent = lobby.OnClick_Player;
        foreach ((string screen, Action open, int depth) in screens)
        {
            // A nested screen opens over the last screen of the lobby's own, which opens again for it.
            if (depth == 2)
            {
                parent();
            }
            else
            {
                parent = open;
            }

            // Some screens open on the server's answer, which a busy machine gives late.
            open();
            road.Rig.RunUntil(() => !WaitingNetwork.IsNetworking);
            road.Rig.RunSeconds(1.5);
            int stacked = BackKeyManager.Instance.Get_BackeyActionCount();
            if (stacked != depth)
            {
                faults.Add($"{screen}: {stacked} back actions open");
            }

            // Each press closes the topmost screen alone; matchmaking closes on the server's word that the search is off, which a
            // busy machine gives late, as it opens on the server's answer.
            for (int press = 1; press <= stacked; press++)
            {
                road.Host.TapKey(Key.Escape);
                road.Rig.RunSeconds(1);
                road.Rig.RunUntil(() => !WaitingNetwork.IsNetworking);
                if (BackKeyManager.Instance.Get_BackeyActionCount() != stacked - press)
                {
                    faults.Add($"{screen}: {BackKeyManager.Instance.Get_BackeyActionCount()} back actions after press {press} of {stacked}");
                }
            }

            road.Rig.RunUntil(() => !WaitingNetwork.IsNetworking);
            if (BackKeyManager.Instance.Get_BackeyActionCount() != 0 || !lobby.m_LobbyUISet.Owner.IsActive)
            {
                faults.Add($"{screen}: {BackKeyManager.Instance.Get_BackeyActionCount()} back actions left, lobby shown {lobby.m_LobbyUISet.Owner.IsActive}");
            }
        }

        Assert.Empty(faults);
        Assert.False(ExceptionHandler.IsException);
    }
}
