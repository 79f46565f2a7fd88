using System.Globalization;

namespace Rosin;

/// <summary>
/// The shared popup that asks before paying with gems or gold: to open a lobby box now (with what it holds, and a live price and
/// countdown), to buy an appearance (with its picture), or with a message alone. The caller's OK does the buying.
/// </summary>
public class PopupBuySomething : Component
{
    public const string TemplatePath = "UI/Prefab/Popup_BuySomething";
    public const string BoxContentsPath = "UI/Prefab/Profile/SeasonPassRewardBox";

    private const int BoxView = 0;
    private const int AppearanceView = 1;
    private const int MessageView = 2;

    private static PopupBuySomething? _instance;

    /// <summary>0 a reward box, 1 an appearance, 2 a message alone.</summary>
    public SceneObject[] gos_popup = [];

    public Sprite sprite_price = null!;
    public Label label_title = null!;
    public Label label_msg = null!;
    public Label label_price = null!;
    public Label label_time = null!;
    public Label label_OnlyMessageTitle = null!;
    public Label label_OnlyMessage = null!;
    public Button btn_ok = null!;
    public Button btn_cancel = null!;
    public Button btn_close = null!;
    public Transform tf_BoxParent = null!;
    public Transform tf_ImgParent = null!;
    public BoxCommomUIControl? m_BoxCommomUIControl;
    public pd_RewardBox? m_pd_RewardBox;
    public Transform? tf_Img;

    public static PopupBuySomething Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<PopupBuySomething>(TemplatePath);
                _instance.Owner.SetActive(false);
                _instance.Transform.LocalPosition = new Vector3(25000, 25000, 0);
            }

            return _instance;
        }
    }

    /// <summary>Opens the popup for a box being unlocked, and gives the updater that keeps its price and countdown current.</summary>
    public Action<int, double> Open_Popup_Buy_WinningBox(string title, string msg, eGoodsType goodstype, long price, pd_RewardBox pdbox, Action ok)
    {
        Open(BoxView, goodstype, price, ok);
        label_title.Text = title;
        label_msg.Text = msg;
        m_pd_RewardBox = pdbox;
        if (m_BoxCommomUIControl == null)
        {
            m_BoxCommomUIControl = VLUtil.Get_GameObjectCloneFromResources<BoxCommomUIControl>(BoxContentsPath, tf_BoxParent);
            foreach (Transform part in m_BoxCommomUIControl.Owner.GetAllInChildren<Transform>(includeInactive: true))
            {
                part.Owner.Layer = Owner.Layer;
            }
        }

        m_BoxCommomUIControl.Set_Box(Single.TableData.GetTable<RewardBoxTable>().Find(pdbox.idn));
        m_BoxCommomUIControl.OnClick_QuestionMark();
        return Update_MoneyAndSlider;
    }

    public void Open_Popup_Buy_Appearance(eGoodsType goodstype, long price, Transform tf_img, Action ok)
    {
        Open(AppearanceView, goodstype, price, ok);
        m_pd_RewardBox = null;
        tf_Img = tf_img;
        VLUtil.Set_Transform(tf_img, tf_ImgParent, Vector3.Zero, Vector3.One);
        foreach (Transform part in tf_ImgParent.Owner.GetAllInChildren<Transform>(includeInactive: true))
        {
            part.Owner.Layer = Owner.Layer;
        }
    }

    public void Open_Popup_Buy_OnlyMessage(eGoodsType goodstype, long price, string title, string message, Action ok)
    {
        Open(MessageView, goodstype, price, ok);
        m_pd_RewardBox = null;
        label_OnlyMessageTitle.Text = title;
        label_OnlyMessage.Text = message;
    }

    /// <summary>The box popup's price and time left to the unlock; when the unlock is over, the offer closes.</summary>
    public void Update_MoneyAndSlider(int money, double remaintime)
    {
        if (m_pd_RewardBox == null)
        {
            return;
        }

        if (remaintime <= 0)
        {
            Close_Popup();
            return;
        }

        label_price.Text = money.ToString(CultureInfo.InvariantCulture);
        TimeSpan clock = TimeSpan.FromSeconds(remaintime);
        label_time.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", clock.Hours, clock.Minutes, clock.Seconds);
    }

    /// <summary>Closes the popup. It forgets the box, whose slot keeps calling the updater, so that a hidden popup stays shut.</summary>
    public void Close_Popup()
    {
        if (tf_Img != null)
        {
            Destroy(tf_Img.Owner);
            tf_Img = null;
        }

        // The caller's OK goes with the popup that offered it: a closed popup holds no purchase.
        btn_ok.OnClick.Set(Close_Popup);
        m_pd_RewardBox = null;
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction(false);
    }

    private void Open(int view, eGoodsType goodstype, long price, Action ok)
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(Close_Popup);
        VLUtil.InActive_AllGameoObjects(gos_popup, view);
        sprite_price.SpriteName = VLUtil.Get_MoneySpriteName(goodstype);
        label_price.Text = price.ToString("n0", CultureInfo.InvariantCulture);
        btn_ok.OnClick.Set(Close_Popup);
        btn_ok.OnClick.Add(ok);
        btn_cancel.OnClick.Set(Close_Popup);
        btn_close.OnClick.Set(Close_Popup);
    }
}
