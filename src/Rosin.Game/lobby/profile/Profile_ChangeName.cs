/*
 * Lets the user type a nickname and sends it to the server. OnEnable chooses the free or the paid
 * view from bSetNickname, and both OK handlers validate the name before Send. Send closes the
 * popup first, so the answer is handled by a static method that works on shared state alone.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Rosin;

/// <summary>The nickname popup: the first name is free, every later one costs gems; letters and digits only.</summary>
public partial class Profile_ChangeName : Component
{
    public const string EnableNickRegex = "^[a-zA-Z0-9]+$";

    public TextInput m_Input = null!;
    public SceneObject[] gos_step = new SceneObject[3];
    public SceneObject[] gos_button = new SceneObject[2];
    public Label label_price = null!;
    public Label label_pricebutton = null!;

    private static pd_UserInfo User => ServerInfo.Instance.m_ConnectAck!.user_info;

    public void OnClick_OK()
    {
        if (CheckNickName())
        {
            Send();
        }
    }

    public void OnClick_OK_UseGem()
    {
        // The name is checked first, so an invalid one stops here before the gems are looked at.
        if (CheckNickName() && ServerInfo.Instance.Check_EnoughMoney(eGoodsType.GEM, GameConfig.NicknameChangeCost, true, null))
        {
            Send();
        }
    }

    public void OnClick_Back()
    {
        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    /// <summary>One or more ASCII letters or digits, and nothing else: a final line break does not pass either.</summary>
    public bool CheckNickName()
    {
        string name = m_Input.Value ?? "";
        if (name.Length > 0 && NickPattern().IsMatch(name))
        {
            return true;
        }

        PopupManager.Instance.Open_Popup(
            PopupType.Type1_OneBtn, Localization.Get("Popup_Type1_NicknameFail_Title"), Localization.Get("Popup_Type1_NicknameFail"));
        return false;
    }

    protected override void OnCreate()
    {
        if (m_Input.Label != null)
        {
            m_Input.Label.MaxLines = 1;
        }
    }

    protected override void OnEnable()
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        label_price.Text = label_pricebutton.Text = GameConfig.NicknameChangeCost.ToString("n0", CultureInfo.InvariantCulture);
        bool paid = ServerInfo.Instance.m_ConnectAck?.user_info.bSetNickname ?? false;
        for (int i = 0; i < gos_step.Length; i++)
        {
            // Step 2 is the paid view and step 0 the free one; step 1 is off in both cases.
            gos_step[i].SetActive(i == (paid ? 2 : 0));
        }

        gos_button[0].SetActive(!paid);
        gos_button[1].SetActive(paid);
    }

    private void Send()
    {
        // Both values are read before OnClick_Back destroys the popup. The name also travels with
        // the callback, which stores this copy once the server agrees.
        string name = m_Input.Value;
        bool paid = User.bSetNickname;
        OnClick_Back();
        var request = new UserNicknameChange { cash_change = paid, change_nickname = name };
        ServerInfo.Instance.C2S_Send<UserNicknameChange, UserNicknameChangeAck>(request, (_, answer) => OnNameChanged(name, answer));
    }

    private static void OnNameChanged(string name, UserNicknameChangeAck answer)
    {
        // A refused change leaves the name, the money and the free-name flag as they were.
        if (!ServerInfo.Instance.Check_ErrorCode(answer.error_code))
        {
            return;
        }

        // Set before the lobby refresh, because Profile_Common.Set takes the user's name from
        // MyTeamName.
        ServerInfo.Instance.MyTeamName = name;
        if (Lobby.Instance != null)
        {
            Lobby.Instance.Refresh_ProfileCommonWithLobbyNickName();
        }

        ServerInfo.Instance.Set_Money(answer.result_goods);
        // Kept locally too, so that the next opening shows the price and the next request is sent
        // as paid.
        User.bSetNickname = true;
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Popup_Type4_NicknameChange"));
    }

    /// <summary>
    /// \z matches only at the very end, whereas $ would also accept a line feed after the name.
    /// </summary>
    [GeneratedRegex(@"\A[a-zA-Z0-9]+\z")]
    private static partial Regex NickPattern();
}
