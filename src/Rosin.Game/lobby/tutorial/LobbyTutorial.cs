using System.Globalization;

namespace Rosin;

/// <summary>
/// Walks a player fresh from the tutorial match through the lobby: the first box, the new card, a swap into the line-up and the first
/// league match. Each step shows one of its step objects and may drive the real screens through the hooks that they register.
/// </summary>
public partial class LobbyTutorial : Component
{
    public const string TemplatePath = "UI/Prefab/Tutorial";

    /// <summary>Seconds that step 3 waits after the box's unlock was answered.</summary>
    private const float UnlockShown = 3.5f;

    /// <summary>Seconds that step 5 leaves the box to open before its pointer shows.</summary>
    private const float OpeningShown = 1.5f;

    public static bool IsActive;
    public static bool TutoBoxOpenServerOK;
    public static bool TutoBoxOpenEnd;
    public static int Cards_01_select_PlayerCardID_collect = 10029;
    public static int Cards_01_select_PlayerCardID_lineup = 10034;

    public static Action? act_TutorialBox;
    public static Action? act_RewardboxesClick;
    public static Action? act_GoCardMenu;
    public static Action? act_SelectCollectionCard;
    public static Action? act_Replace;
    public static Action? act_SelectLinupCard;
    public static Action? act_CloseCardMenu;
    public static Action? act_Play;
    public static Action? act_RewardBoxEnd;

    /// <summary>Step n shows object n - 1.</summary>
    public SceneObject[] gos_tutorialstep = [];

    public Transform tf_Cards_01_select_PlayerCardPos = null!;
    public Transform tf_Cards_01_select_PlayerCardPos_Lineup = null!;
    public Transform tf_Cards_02_replace_PlayerCardPos = null!;
    public PlayerCard? m_collectPC;

    protected override void OnCreate()
    {
        IsActive = true;
        act_RewardBoxEnd = () =>
        {
            TutoBoxOpenEnd = true;
            Set_TutorialStep(9);
            Analytics.SendEvent("oT_reward");
        };
    }

    protected override void OnStart() => MakeDemonstrationCards();

    /// <summary>
    /// The two cards that the card steps show. A card the player owns by then, such as the one his first box gave him, is shown at its
    /// own level and count, as the box and the card menu show it.
    /// </summary>
    private void MakeDemonstrationCards()
    {
        foreach (Transform place in new[] { tf_Cards_01_select_PlayerCardPos, tf_Cards_01_select_PlayerCardPos_Lineup })
        {
            for (int i = place.ChildCount - 1; i >= 0; i--)
            {
                DestroyNow(place.GetChild(i).Owner);
            }
        }

        m_collectPC = DemonstrationCard(tf_Cards_01_select_PlayerCardPos, Cards_01_select_PlayerCardID_collect, 3, isNew: true);
        DemonstrationCard(tf_Cards_01_select_PlayerCardPos_Lineup, Cards_01_select_PlayerCardID_lineup, 1, isNew: false);
    }

    public void Set_TutorialStep(int _nextstep)
    {
        if (_nextstep == 9 && !TutoBoxOpenEnd)
        {
            act_RewardboxesClick?.Invoke();
            return;
        }

        VLUtil.InActive_AllGameoObjects(gos_tutorialstep, _nextstep - 1);
        SendProgress(_nextstep);
        StartRoutine(Co_NextStepProcess(_nextstep));
    }

    /// <summary>A touch area is named after the step it leads to: "4_Next" moves to step 4.</summary>
    public void OnClick_ScreenTouch(SceneObject _go)
    {
        string name = _go.Name;
        int cut = name.IndexOf('_');
        if (int.TryParse(cut < 0 ? name : name[..cut], NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
        {
            Set_TutorialStep(step);
        }
    }

    public void OnClick_Skip() => PopupManager.Instance.Open_Popup(
        PopupType.Type2_TwoBtn, Localization.Get("InGameTutorialSkip_Title"), Localization.Get("InGameTutorialSkip"), Skil_Tutorial);

    public void Skil_Tutorial()
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(false);
        }

        Analytics.SendEvent("iT_skip");
        Close_Object();
    }

    public void Close_Object()
    {
        act_TutorialBox = null;
        ServerInfo.Instance.m_ConnectAck!.user_info.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
        ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(
            new TutorialProgressUpdate { tutorial_progress = (int)eTutorialStep.a99_iT_skip }, (_, _) => Destroy(Owner));
        Owner.SetActive(false);
        IsActive = false;
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Check_Tutorial_And_UIProduce();
        }

        act_RewardBoxEnd = act_Play = act_CloseCardMenu = act_SelectLinupCard = act_Replace = null;
        act_SelectCollectionCard = act_GoCardMenu = act_RewardboxesClick = act_TutorialBox = null;
    }

    public IEnumerator Co_NextStepProcess(int _nextStep)
    {
        switch (_nextStep)
        {
            case 3:
                Analytics.SendEvent("oT_boxstart");
                act_TutorialBox?.Invoke();
                while (!TutoBoxOpenServerOK)
                {
                    yield return null;
                }

                yield return Wait.Seconds(UnlockShown);
                Set_TutorialStep(4);
                break;
            case 5:
                Analytics.SendEvent("oT_boxopen");
                act_TutorialBox?.Invoke();
                act_TutorialBox = null;
                VLUtil.InActive_AllGameoObjects(gos_tutorialstep, 2);
                yield return Wait.Seconds(OpeningShown);
                VLUtil.InActive_AllGameoObjects(gos_tutorialstep, 4);
                break;
            case 6 or 7 or 8:
                act_RewardboxesClick?.Invoke();
                break;
            case 12:
                Analytics.SendEvent("oT_cardmenu");
                MakeDemonstrationCards();
                act_GoCardMenu?.Invoke();

                // The menu lays its cards out as it opens.
                yield return null;
                PlaceOnTheMenu();
                break;
            case 14:
                act_SelectCollectionCard?.Invoke();
                if (m_collectPC != null)
                {
                    VLUtil.Set_Transform(m_collectPC.Transform, tf_Cards_02_replace_PlayerCardPos, Vector3.Zero);
                    m_collectPC.Set_SelectSprite();
                    m_collectPC.go_replace.SetActive(true);
                }

                break;
            case 15:
                Analytics.SendEvent("oT_cardchange");
                act_Replace?.Invoke();
                break;
            case 16:
                act_SelectLinupCard?.Invoke();
                break;
            case 17:
                Analytics.SendEvent("oT_end");
                act_CloseCardMenu?.Invoke();
                break;
            case 19:
                Analytics.SendEvent("Play_01_start");
                act_Play?.Invoke();
                Close_Object();
                break;
        }
    }

    private static void SendProgress(int step)
    {
        ServerInfo.Instance.m_ConnectAck!.user_info.TutorialProgress = step;
        ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(
            new TutorialProgressUpdate { tutorial_progress = step }, null);
    }

    private static PlayerCard DemonstrationCard(Transform parent, int cardId, int level, bool isNew)
    {
        PlayerCard card = VLUtil.Get_PlayerCard(parent, Vector3.Zero);
        card.Set(PlayerCard.PlayerCardKind.a01_Normal, DemonstrationPlayer(cardId, level, isNew), -99, null);
        return card;
    }

    /// <summary>A player shown as if owned, with sequence 1, one card collected and no ratings of its own.</summary>
    private static VLPlayerInfo DemonstrationPlayer(int cardId, int level, bool isNew)
    {
        pd_PlayerData? owned = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData(cardId)?.m_ServerPlayerInfo?.Data;
        (level, int count) = owned != null ? (owned.player_level, owned.player_exp) : (level, 1);
        sd_PlayerCard row = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardId)
            ?? throw new KeyNotFoundException($"There is no card {cardId} for the lobby tutorial.");
        return new VLPlayerInfo
        {
            m_pCardData = row,
            CardUID = cardId,
            PlayerSeq = 1,
            isNewCard = isNew,
            m_ServerPlayerInfo = new pd_PlayerInfo
            {
                Data = new pd_PlayerData { player_seq = 1, player_idn = cardId, player_level = (short)level, player_exp = count },
                Stats = new pd_PlayerStatData(),
            },
        };
    }
}
