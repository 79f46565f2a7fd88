namespace Rosin;

/// <summary>The card of the batter or the pitcher: his place, name, mental state and five abilities.</summary>
public partial class VLUISimplePlayerInfo : Component
{
    public Label m_pOrderName = null!;
    public Label m_pPlayerName = null!;
    public Sprite m_spriteMental = null!;

    /// <summary>The abilities' names. The first child of each shows its value.</summary>
    public Label[] m_arrStatName = [];
    public Sprite? m_spriteArrow;
    public SceneObject[] m_arrCardGrade = [];
    public bool m_bBeforeOpenInfo;

    private const float SlideStep = 0.1f;

    private readonly int[] m_arrBeforeStatValue = new int[5];
    private VLActor? m_pSetActor;
    private eMentalState m_BeforeMentalState;

    /// <summary>Fills the card, and tells whether it now shows another player.</summary>
    public bool SetPlayerInfo(VLActor? pActor, bool bChangePitcher)
    {
        m_alphaPitchContactInfo1.Show(false);
        m_alphaPitchContactInfo2.Show(false);
        if (pActor == null)
        {
            return false;
        }

        m_pOrderName.Write(Localization.Get(RoleKey(pActor.Info)));
        m_pPlayerName.Write(pActor.Info.GetStrToYearName());
        SetPlayerTodayRecord(pActor);
        m_arrCardGrade.ShowOnly(0);
        ShowAbilities(pActor.Info);

        bool isNewPlayer = pActor != m_pSetActor;
        if (isNewPlayer || bChangePitcher)
        {
            ForgetPitches();
        }

        if (isNewPlayer)
        {
            m_pSetActor = pActor;
            ShowMental(pActor.Info.MentalInfo.eMentalStatel);
        }

        return isNewPlayer;
    }

    /// <summary>
    /// Puts the pitch count of the pitcher on the mound on the score bar. A pitcher who comes up to bat is a pitcher too, but the
    /// bar counts the pitches being thrown to him, not his own.
    /// </summary>
    public void SetPlayerTodayRecord(VLActor? pActor)
    {
        if (pActor?.Info.eDefensePos == eDefensePosition.PITCHER && pActor == Single.Engine.GetActorToPitcher())
        {
            VLUIGameStateBarManager? bar = Single.UIInGameManager.GetPanelScript<VLUIGameStateBarManager>(ePanel.GameStateBar);
            if (bar != null)
            {
                bar.SetPitchCount(pActor);
            }
        }
    }

    /// <summary>Shows an ability that has changed, in the colour of a rise or a fall.</summary>
    public void Set_StatValue(int index, int value)
    {
        if (value != m_arrBeforeStatValue[index])
        {
            ValueLabel(index).Write($"{VLUtil.Get_StatChangeTextColor(value > m_arrBeforeStatValue[index])}[b]{value}[/b]");
            m_arrBeforeStatValue[index] = value;
        }
    }

    public void OnClick_Arrow(SceneObject clicked, SceneObject other)
    {
        (float X, bool Opens)? slide = clicked.Name switch
        {
            "SP_Arrow_RightOpen" => (-240.6f, true),
            "SP_Arrow_RightClose" => (705, false),
            "SP_Arrow_LeftOpen" => (170, true),
            "SP_Arrow_LeftClose" => (-805, false),
            _ => null,
        };
        if (slide is var (x, opens))
        {
            (opens ? clicked : other).Transform.Parent.Show(!opens);
            StartRoutine(SlideTo(new Vector3(x, Transform.LocalPosition.Y, 0)));
        }
    }

    public void StatClick()
    {
        if (m_spriteArrow != null)
        {
            VLUtil.ActivateCollider(m_spriteArrow.Get<BoxCollider>(), false);
            m_bBeforeOpenInfo = m_spriteArrow.Flip == SpriteFlip.Vertically;
        }
    }

    protected override void OnFrame()
    {
        SetPlayerTodayRecord(m_pSetActor);
        if (m_pSetActor != null && m_pSetActor.Info.MentalInfo.eMentalStatel != m_BeforeMentalState)
        {
            ShowMental(m_pSetActor.Info.MentalInfo.eMentalStatel);
        }
    }

    // A pitcher who bats answers to his batting slot while his team is up, and is shown by his place in the order.
    private static string RoleKey(VLPlayerInfo player) =>
        player.eDefensePos != eDefensePosition.PITCHER || !Single.Hard.IsPitcher(player.eOrderID) ? player.eHitterOrderID.ToString()
        : Single.Hard.IsStartingPitcher(player.eOrderID) ? "Starting"
        : "Middle Relief Pitcher";

    private void ShowAbilities(VLPlayerInfo player)
    {
        (string Key, float Value)[] abilities = player.IsHitter()
            ?
            [
                ("contact_simpleinfo", player.ViewContact), ("power_simpleinfo", player.ViewPower),
                ("brunt_simpleinfo", player.ViewRunSpeed), ("throw_simpleinfo", player.ViewThrowing),
                ("defense_simpleinfo", player.ViewDefend),
            ]
            :
            [
                ("stamina_simpleinfo", player.ViewStamina), ("bounceforce_simpleinfo", player.ViewControl),
                ("velocity_simpleinfo", player.ViewVelocity), ("movement_simpleinfo", player.ViewMovement),
                ("spin_simpleinfo", player.ViewSpin),
            ];
        for (int row = 0; row < m_arrStatName.Length; row++)
        {
            m_arrBeforeStatValue[row] = (int)abilities[row].Value;
            m_arrStatName[row].Text = Localization.Get(abilities[row].Key);
            ValueLabel(row).Write($"{m_arrBeforeStatValue[row]}");
        }
    }

    private Label? ValueLabel(int row) => m_arrStatName[row].Transform.GetChild(0).Get<Label>();

    private void ShowMental(eMentalState state)
    {
        m_BeforeMentalState = state;
        m_spriteMental.SpriteName = VLUtil.Get_MentalSpriteName(state);
    }

    private IEnumerator SlideTo(Vector3 target)
    {
        Vector3 start = Transform.LocalPosition;
        for (float share = 0; share < 1;)
        {
            yield return null;
            share += SlideStep;
            Transform.LocalPosition = Vector3.Lerp(start, target, share);
        }
    }
}
