/*
 * Runs the substitution panel from opening to closing. Init holds the match, opens the batting or
 * fielding side and, in PvP, starts a countdown. That side keeps who goes out and who comes in,
 * and the change button is live only once it has both. Confirming registers the change and closes,
 * while a countdown that runs out closes without a change; both end in OnEventToClose, which
 * releases the match and settles the time used.
 */
namespace Rosin;

/// <summary>The panel on which the user sends in a pinch hitter, a pinch runner or a reliever. In PvP his time for it is limited.</summary>
public class VLUIChangePlayerManager : Component
{
    public VLUIMultiImgButton m_pButtonChange = null!;
    public VLUIChangePlayerToAttacker m_pAttacker = null!;
    public VLUIChangePlayerToDefender m_pDefender = null!;
    public SceneObject? m_goPvPTime;
    public Label? m_labelPvPChageTime;

    private const int PauseTag = 9;
    private const int NoPauseTag = -1;
    private const int SecondsPerOpening = 10;
    private const int SecondsPerMatch = 20;

    private int m_iPvP_Time = SecondsPerOpening;
    /// <summary>
    /// What m_iPvP_Time started from at this opening, kept so that closing can charge only the
    /// seconds used.
    /// </summary>
    private int m_iPvp_Minus;
    private int m_iPvP_PitcherMaxTime = SecondsPerMatch;
    private int m_iPvP_HitterMaxTime = SecondsPerMatch;
    private VLUIChangePlayerToBase? m_pActivePanel;

    /// <summary>The seconds left this match to the side that the user is on.</summary>
    private ref int Budget => ref Single.GameState.m_bIsUserAttacker ? ref m_iPvP_HitterMaxTime : ref m_iPvP_PitcherMaxTime;

    private VLActor? Outgoing => m_pActivePanel != null ? m_pActivePanel.m_pSelectOutPlayer : null;

    public void Init()
    {
        Single.Engine.Pause(true, PauseTag);
        Single.Camera.SetBlur(true);
        Single.UIInGameManager.PauseToPanelWithExclusion([Owner], true);
        m_pAttacker.SetActive(false);
        m_pDefender.SetActive(false);
        m_pActivePanel = Single.Engine.IsAttackToUser() ? m_pAttacker : m_pDefender;
        // Opening the side picks its default outgoing player, so this must come before
        // StartPvPTime, whose message goes out through that player and is dropped when there is
        // none.
        m_pActivePanel.Open();
        VLUtil.Activate(m_goPvPTime, Single.GameStep.IsPvPStep());
        if (m_goPvPTime != null && Single.GameStep.IsPvPStep())
        {
            StartPvPTime();
        }
    }

    public void OnEventToChange()
    {
        if (m_pActivePanel == null || Outgoing is not { } outgoing || m_pActivePanel.m_pSelectInPlayer is not { } incoming)
        {
            return;
        }

        Substitute(outgoing, incoming.Info.eOrderID);
        if (Single.GameStep.IsPvPStep())
        {
            outgoing.Send(new C2C_ChangePlayer { eType = outgoing.ActorType, eOrder = incoming.Info.eOrderID });
        }

        OnEventToClose();
    }

    public void OnEventToClose()
    {
        if (Single.GameStep.IsPvPStep())
        {
            CancelCalls(PvPChagneTime);
            // Charges the seconds used, through a ref that writes into the side's own field. With
            // 20 left and 7 of 10 still on the clock, 20 + 7 - 10 leaves 17.
            Budget += m_iPvP_Time - m_iPvp_Minus;
            TellOpponent(isOpen: false);
        }

        Single.Engine.Pause(false, NoPauseTag);
        Single.Camera.SetBlur(false);
        Single.UIInGameManager.PauseToPanelWithExclusion(null, false);
        Single.UIInGameManager.ActivatePanel(ePanel.ChangePlayer, false);
    }

    protected override void OnFixedStep()
    {
        if (m_pActivePanel != null)
        {
            m_pButtonChange.SetState(m_pActivePanel.IsChange() ? ButtonState.Normal : ButtonState.Disabled);
        }
    }

    private static void Substitute(VLActor outgoing, eEnterOrder incoming)
    {
        VLGameState state = Single.GameState;
        switch (outgoing.ActorType)
        {
            case eActorType.Runner:
                state.RegeditToChangeRunner(state.GetBaseToMainSafePlayer(outgoing.Info.eOrderID), incoming);
                Single.GameStep.MoveTo(eGameStep.ChangeRunner);
                break;
            case eActorType.Hitter:
                state.RegeditToChangeHitter(incoming);
                Single.GameStep.MoveTo(eGameStep.ChangeHitter);
                break;
            case eActorType.Pitcher:
                state.RegeditToChangePitcher(incoming);
                Single.GameStep.MoveTo(eGameStep.ChangePitcher);
                break;
        }
    }

    private void TellOpponent(bool isOpen) => Outgoing?.Send(new C2C_ChangePopup { eType = Outgoing.ActorType, bOn = isOpen });

    private void StartPvPTime()
    {
        TellOpponent(isOpen: true);
        m_iPvP_Time = m_iPvp_Minus = Math.Min(SecondsPerOpening, Budget);
        m_labelPvPChageTime.Write($"{m_iPvP_Time}");
        // Drops a countdown left from an earlier start, since two at once would take off two
        // seconds each second.
        CancelCalls(PvPChagneTime);
        CallRepeating(PvPChagneTime, 1, 1);
    }

    private void PvPChagneTime()
    {
        m_iPvP_Time--;
        // The right-hand number is not reduced until closing, so it stands still during an
        // opening: 9 / 20, then 8 / 20.
        m_labelPvPChageTime.Write($"{m_iPvP_Time} / {Budget}");
        if (m_iPvP_Time < 1)
        {
            // With no time left for the match an opening starts at 0 and its first tick makes -1;
            // set back to 0, it charges nothing more.
            m_iPvP_Time = 0;
            OnEventToClose();
        }
    }
}
