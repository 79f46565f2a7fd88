namespace Rosin;

/// <summary>A uniform of the chooser: locked until owned, marked while worn.</summary>
public class Uniform_Card : Component
{
    public SceneObject go_Lock = null!;
    public SceneObject go_Used = null!;
    public Sprite sprite_uniform = null!;
    public Sprite sprite_condition = null!;
    public Sprite sprite_priceicon = null!;
    public Label label_name = null!;
    public Label label_condition = null!;
    public sd_UniformInfo? m_sd_UniformInfo;
    public Action<bool>? m_RefreshUI;

    public void Set(sd_UniformInfo _UniformInfo, Action<bool> _RefreshUI)
    {
        Owner.SetActive(true);
        (m_sd_UniformInfo, m_RefreshUI) = (_UniformInfo, _RefreshUI);
        Set();
    }

    /// <summary>The lock and the worn mark are independent: a worn uniform that was never unlocked shows both.</summary>
    public void Set()
    {
        sd_UniformInfo row = m_sd_UniformInfo!;
        sprite_uniform.SpriteName = row.spriteName;
        label_name.Text = row.UniformName;
        go_Lock.SetActive(!PicBase.IsOwned(row.UniformIDN));
        go_Used.SetActive(ServerInfo.Instance.m_ConnectAck!.user_info.UseUniformIDN == row.UniformIDN);
        if (IsSold(row))
        {
            PicBase.ShowPrice(sprite_priceicon, label_condition, row.GoodsType, row.GoodsValue);
        }
        else
        {
            // A season's uniform has no price: the lock says where it is won.
            sprite_priceicon.Owner.SetActive(false);
            label_condition.Text = Localization.Get("SetUniform_SeasonPass");
        }
    }

    /// <summary>Only the basic uniform and the shop's are bought; the others come with the season pass.</summary>
    public static bool IsSold(sd_UniformInfo row) => row.UniformType is "Basic" or "Shop";

    public void OnClick_Card()
    {
        sd_UniformInfo row = m_sd_UniformInfo!;
        if (go_Lock.IsActive)
        {
            // A season's uniform is won, not sold: the server refuses to sell it, which would stop the game.
            if (!IsSold(row))
            {
                return;
            }

            SceneObject copy = Instantiate(sprite_uniform.Owner, Transform);
            PopupBuySomething.Instance.Open_Popup_Buy_Appearance(row.GoodsType, row.GoodsValue, copy.Transform, () => Buy(row));
            return;
        }

        ServerInfo.Instance.m_ConnectAck!.user_info.UseUniformIDN = row.UniformIDN;
        m_RefreshUI?.Invoke(false);
    }

    private void Buy(sd_UniformInfo row)
    {
        if (!ServerInfo.Instance.Check_EnoughMoney(row.GoodsType, row.GoodsValue, true, null))
        {
            return;
        }

        var request = new UserAppearanceUnlock { appearance_idn = row.UniformIDN, appearance_type = pe_ItemType.Uniform };
        ServerInfo.Instance.C2S_Send<UserAppearanceUnlock, UserAppearanceUnlockAck>(request, (_, answer) =>
        {
            ServerInfo.Instance.Set_Money(answer.res_goods);
            ServerInfo.Instance.m_ConnectAck!.appearance_info.Add(new pd_Appearance { appearance_idn = row.UniformIDN });
            m_RefreshUI?.Invoke(false);
        });
    }
}
