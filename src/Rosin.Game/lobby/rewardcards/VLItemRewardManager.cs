using System.Globalization;

namespace Rosin;

/// <summary>
/// The reward panel after a match: three face-down cards slide in, the player picks one, it turns over, and the panel's later
/// steps fade in. Its button lets the match flow go on through <see cref="NextStep"/>.
/// </summary>
public class VLItemRewardManager : Component
{
    /// <summary>Alpha that steps 2 and 3 gain each frame: five frames from clear to solid.</summary>
    private const float FadeStep = 0.2f;

    private static readonly Vector3[] CardPlaces = [new(-105, 0, 0), new(-93, 0, 0), new(-81, 0, 0)];

    public VLEvent m_Event = new();
    public SceneObject m_Step1 = null!;
    public SceneObject m_Step2 = null!;
    public SceneObject m_Step3 = null!;

    /// <summary>Left, centre and right.</summary>
    public VLSelectCard[] m_arrRewardCard = [];
    public VLGetItemController[] m_arrGetItem = [];
    public Label m_labelBaseRewardCoin = null!;
    public Label m_labelPlayRewardCoin = null!;
    public Label m_labelResultCoin = null!;
    public Label m_labelGetCoin = null!;
    public Label m_labelTotalCoin = null!;
    public Label m_labelHaveCash = null!;
    public Label m_labelAgianCash = null!;
    public Sprite m_btnAgainButton = null!;
    public Sprite m_spAgainText = null!;
    public int m_iOpenRewardCount;
    public int m_iAgianCash;

    /// <summary>The cash balance shown; the layout sets it.</summary>
    public int m_iHaveCash;
    public bool m_bAgain;
    public eSelectItemRewardCard m_eSelectCard = eSelectItemRewardCard.None;

    /// <summary>The card positions still face down.</summary>
    public List<int> m_PopList = [];

    protected override void OnEnable() => initialize();

    protected override void OnDisable() => m_Event.Clear();

    protected override void OnFrame()
    {
        Panel? step2 = FadedPanel(m_Step2);
        Panel? step3 = FadedPanel(m_Step3);
        if (m_Step2.IsActiveSelf && m_Step3.IsActiveSelf && step2 != null && step2.Alpha < 1)
        {
            step2.Alpha += FadeStep;
            if (step3 != null)
            {
                step3.Alpha += FadeStep;
            }
        }
    }

    /// <summary>Lets the match flow go on, unless the match is paused.</summary>
    public void NextStep()
    {
        if (!VLGameEngineSGT.IsNull() && Single.Engine.IsPause)
        {
            return;
        }

        if (!VLCameraManagerSGT.IsNull())
        {
            Single.Camera.ForceSkipFade();
        }

        m_Event.CallBack(this);
    }

    public void AddEvent(EventHandler observer) => m_Event.Add(observer, false);

    public void DelEvent(EventHandler observer) => m_Event.Del(observer);

    /// <summary>Whether no card has been picked yet; if none has and <paramref name="bClick"/> is set, this one is.</summary>
    public bool IsClick(eSelectItemRewardCard eSelectCard, bool bClick)
    {
        bool isFree = m_eSelectCard == eSelectItemRewardCard.None;
        if (isFree && bClick)
        {
            m_eSelectCard = eSelectCard;
        }

        return isFree;
    }

    /// <summary>Every card reports its pick here; the layout's own tweens and buttons do the rest.</summary>
    public void SelectCard(eSelectItemRewardCard eCard)
    {
    }

    public void OnReceAgainInGameReward()
    {
    }

    public void OnReceAgainInGameReward(int iError, string strError) => Single.UIInGameManager.OnErrorCommon(iError);

    public void RefreshHaveCash(EventArgs? args) => m_labelHaveCash.Text = m_iHaveCash.ToString("N0", CultureInfo.InvariantCulture);

    public IEnumerator WaitOpenAllCard()
    {
        yield return Single.Coroutine.InvokeToWaitTime(null, 0.1f);
        AllCardOpen();
    }

    /// <summary>Frees the pick again shortly after, so that another card may be turned.</summary>
    public IEnumerator WaitSelectCard()
    {
        yield return Single.Coroutine.InvokeToWaitTime(null, 0.05f);
        m_eSelectCard = eSelectItemRewardCard.None;
    }

    /// <summary>Picks the cards at the given positions in turn, each as soon as it has moved in and the pick is free.</summary>
    public IEnumerator CO_SelectCardAuto(List<int> index)
    {
        foreach (int position in index)
        {
            VLSelectCard card = m_arrRewardCard[position];
            while (!card.Get_EndMove())
            {
                yield return null;
            }

            card.Transform.LocalScale = Vector3.One;
            while (!card.SelectCard_byAuto())
            {
                yield return null;
            }
        }
    }

    /// <summary>Brings in steps 2 and 3 from clear; the frame hook fades them up.</summary>
    public void AllCardOpen()
    {
        foreach (VLSelectCard card in m_arrRewardCard)
        {
            card.Transform.LocalScale = Vector3.One;
        }

        foreach (SceneObject step in (SceneObject[])[m_Step2, m_Step3])
        {
            step.SetActive(true);
            Panel? panel = FadedPanel(step);
            if (panel != null)
            {
                panel.Alpha = 0;
            }
        }
    }

    /// <summary>Shows a gained item in the slot that has it already, or else in the first free one.</summary>
    public void SetGetItem(int iIndex)
    {
        foreach (VLGetItemController slot in m_arrGetItem)
        {
            bool isShown = slot.Owner.IsActiveSelf;
            if (isShown && slot.IsSam(iIndex))
            {
                slot.SetItem(iIndex);
                return;
            }

            if (!isShown)
            {
                slot.Owner.SetActive(true);
                slot.SetItem(iIndex);
                return;
            }
        }
    }

    public void RewardListDelect(int iIndex) => m_PopList.Remove(iIndex);

    public void Reset()
    {
        for (int i = 0; i < Math.Min(m_arrRewardCard.Length, CardPlaces.Length); i++)
        {
            m_arrRewardCard[i].Transform.LocalPosition = CardPlaces[i];
        }

        m_PopList = [0, 1, 2];
        m_iOpenRewardCount = 0;
        m_eSelectCard = eSelectItemRewardCard.None;
        m_Step1.SetActive(false);
        m_Step2.SetActive(false);
        m_Step3.SetActive(false);
    }

    public void initialize()
    {
        Reset();
        m_bAgain = false;
        foreach (VLSelectCard card in m_arrRewardCard)
        {
            card.m_cRewardMgr = this;
            card.m_OnSelect = SelectCard;
        }

        foreach (VLGetItemController slot in m_arrGetItem)
        {
            slot.Owner.SetActive(false);
        }
    }

    private static Panel? FadedPanel(SceneObject step) => step.GetInChildren<Panel>(includeInactive: true);
}
