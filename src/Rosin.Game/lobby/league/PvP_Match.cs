using System.Globalization;

namespace Rosin;

/// <summary>The matchmaking screen: the rating and tier, the wait to expect and the time waited while the server finds an opponent.</summary>
public class PvP_Match : Component
{
    public Label label_lp = null!;
    public Label label_tier = null!;
    public Label label_expectTime = null!;
    public Label label_processTime = null!;
    public Button btn_aimatch = null!;
    public int ProcessTime;

    private static bool CanSend => ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend;

    public void Set()
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        label_lp.Text = (ServerInfo.Instance.m_ConnectAck?.match_info.elo_point ?? 0).ToString("n0", CultureInfo.InvariantCulture);
        label_tier.Text = ServerInfo.Instance.Get_MyLeagueTier().ToString(CultureInfo.InvariantCulture);
        label_expectTime.Text = "03:00";
        label_processTime.Text = "00:00";
        ServerInfo.Instance.C2S_Send<MatchAdd, MatchAddAck>(new MatchAdd(), OnMatchAdd);
        ProcessTime = 0;
    }

    public void OnMatchAdd(MatchAdd request, MatchAddAck answer)
    {
        if (this == null)
        {
            return;
        }

        ProcessTime = 0;
        CancelCalls(Invoke_TimeUpdate);
        CallRepeating(Invoke_TimeUpdate, 0, 1);
    }

    public void Invoke_TimeUpdate()
    {
        ProcessTime++;
        label_processTime.Text = string.Create(CultureInfo.InvariantCulture, $"{ProcessTime / 60:00}:{ProcessTime % 60:00}");
    }

    /// <summary>Asks the server to stop looking; the screen closes only when it agrees.</summary>
    public void OnClick_Back()
    {
        if (!CanSend)
        {
            return;
        }

        ServerInfo.Instance.C2S_Send<MatchCancel, MatchCancelAck>(new MatchCancel(), (_, answer) =>
        {
            if (answer.canceled && this != null)
            {
                OnBack();
            }
        });
    }

    public void OnClick_AIMatch()
    {
        if (!CanSend)
        {
            return;
        }

        btn_aimatch.Owner.SetActive(false);
        ServerInfo.Instance.C2S_Send<MatchWithAI, MatchWithAIAck>(new MatchWithAI(), null);
    }

    public void OnBack()
    {
        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
        if (Lobby.Instance != null && Lobby.Instance.m_LobbyUISet != null)
        {
            Lobby.Instance.m_LobbyUISet.Active_gameObject(true);
        }
    }

    public void OnCanceled() => OnBack();

    /// <summary>The match against the computer is a developer's door: a configuration without the key keeps it shut.</summary>
    protected override void OnCreate() => btn_aimatch.Owner.SetActive(GameConfig.IsDevOption);
}
