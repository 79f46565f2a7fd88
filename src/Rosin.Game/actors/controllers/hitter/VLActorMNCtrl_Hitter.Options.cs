/*
 * Keeps the three batting options, power, bunt and auto-trace, as eHitterCtrlState values on
 * Match, and passes each change on to the zone, the panel and the batter. The OnUIEvent handlers
 * turn a button press into calls to the SetCtrlStateTo methods, selecting one option and disabling
 * its rivals. SetKeepButtonState copies the power and auto states aside before they are disabled,
 * so that a release can put them back. RestoreCtrlStates applies the kept states again when the
 * batter gets ready.
 */
using static Rosin.eHitterCtrlState;

namespace Rosin;

// Power swing, bunt and automatic bat tracing: choosing power or bunt disables the others until it is released.
public partial class VLActorMNCtrl_Hitter
{
    /// <summary>
    /// The team ID is part of the key, so each team has its own saved auto-trace preference.
    /// </summary>
    private static string AutoTargetKey => FormattableString.Invariant($"HitToAutoTarget:{ServerInfo.Instance.Get_MyTeamID()}");

    public static void SetCtrlStateToPower(eHitterCtrlState eState)
    {
        // None is stored as Normal. HalfSelect is stored too, but leaves the zone and the button
        // as they were.
        Match.m_ePowerState = eState == None ? Normal : eState;
        if (eState != HalfSelect)
        {
            Zone.SetPoweBat(eState == Select);
            ShowState(eHitterCtrlButton.Power, eState);
        }

        // The stance shows whether he is going for power.
        WithBatter(batter =>
        {
            // Only an idle batter is posed again, so a change made in mid-swing or in a bunt
            // stance does not cut into that animation.
            if (batter.IsStateToIdle())
            {
                batter.SetAnimToHitterIdle(0);
            }
        });
    }

    public static void SetCtrlStateToAuto(eHitterCtrlState eState)
    {
        // None asks for the saved preference, which loads as Select or Normal.
        eHitterCtrlState state = eState == None ? LoadToAutoTarget() : eState;

        // Being disabled is temporary, and not the user's choice.
        if (state != Disable && !Single.Hard.IsTutorialMode(Single.GameInfo.GameMode))
        {
            // HalfSelect is written as 0 like Normal, so it loads back as Normal.
            SaveToAutoTarget(state);
        }

        Match.m_eAutoState = state;
        Zone.SetHalfAuto(state == HalfSelect);
        WithBatter(batter => Zone.SetAutoTraceBat(state is Select or HalfSelect, batter.GetDirectionToHand()));
        ShowState(eHitterCtrlButton.Auto, state);
    }

    /// <returns>The state reached: normal when the batter cannot square around just now.</returns>
    public static eHitterCtrlState SetCtrlStateToBunt(eHitterCtrlState eState)
    {
        VLActionHitter? batter = Batter;
        if (batter == null)
        {
            return None;
        }

        // SetAnimToBuntReady runs only for Select and starts the stance as it answers. If it
        // refuses, Select becomes Normal here, and the rest of the method treats the call as a
        // release.
        eHitterCtrlState state = eState == None || (eState == Select && !batter.SetAnimToBuntReady()) ? Normal : eState;
        if (state != Select)
        {
            batter.SetAnimBuntCancel();
        }

        // Online the other client's batter squares round or pulls back with him; offline nothing leaves.
        if (state != Match.m_eBuntState)
        {
            // The comparison needs the old state, so it has to come before m_eBuntState is
            // overwritten.
            batter.Send(new C2C_Bunt { bBunt = state == Select });
        }

        Match.m_eBuntState = state;
        if (state != HalfSelect)
        {
            Zone.SetBunt(state == Select);
            ShowState(eHitterCtrlButton.Bunt, state);
        }

        return state;
    }

    /// <summary>
    /// Disable is skipped, so the kept values stay the last ones in force before a rival option
    /// took over.
    /// </summary>
    public static void SetKeepButtonState()
    {
        if (Match.m_eAutoState != Disable)
        {
            Match.m_eKeepAutoState = Match.m_eAutoState;
        }

        if (Match.m_ePowerState != Disable)
        {
            Match.m_eKeepPowerState = Match.m_ePowerState;
        }
    }

    /// <summary>
    /// With nothing saved yet the default of 1 gives Select, so tracing starts switched on.
    /// </summary>
    public static eHitterCtrlState LoadToAutoTarget() => EncryptedPlayerPrefs.GetInt(AutoTargetKey, 1) != 0 ? Select : Normal;

    public static void SaveToAutoTarget(eHitterCtrlState eState) => EncryptedPlayerPrefs.SetInt(AutoTargetKey, eState == Select ? 1 : 0);

    public void OnUIEventPower(object? sender, EventArgs args)
    {
        VLActionHitter? batter = Batter;
        if (batter == null || batter.IsStateToDeadBall())
        {
            return;
        }

        if (Single.Event.GetArgs<bool>(args))
        {
            SetCtrlStateToPower(Select);
            // Must run before Auto is disabled, or the current auto state would not be kept for
            // the release.
            SetKeepButtonState();
            SetCtrlStateToAuto(Disable);
            SetCtrlStateToBunt(Disable);
        }
        else
        {
            SetCtrlStateToPower(Normal);
            SetCtrlStateToAuto(Match.m_eKeepAutoState);
            SetCtrlStateToBunt(Normal);
            // Runs last to record power as Normal; otherwise the kept Select would switch power on
            // again in RestoreCtrlStates.
            SetKeepButtonState();
        }
    }

    public void OnUIEventBunt(object? sender, EventArgs args)
    {
        // The state reached decides, not the button: a refused bunt comes back as Normal and
        // restores the other options, while None, with no batter, changes nothing.
        eHitterCtrlState bunt = SetCtrlStateToBunt(Single.Event.GetArgs<bool>(args) ? Select : Normal);
        if (bunt == Select)
        {
            SetKeepButtonState();
            SetCtrlStateToAuto(Disable);
            SetCtrlStateToPower(Disable);
        }
        else if (bunt == Normal)
        {
            SetCtrlStateToAuto(Match.m_eKeepAutoState);
            SetCtrlStateToPower(Match.m_eKeepPowerState);
            SetKeepButtonState();
        }
    }

    public void OnUIEventAutoTraceBat(object? sender, EventArgs args)
    {
        if (Single.Engine.GetActionToNowHitter(bErroLog: false) == null)
        {
            return;
        }

        eHitterCtrlState tracing = sender is VLUIJoystickController sticks && sticks.GetHalfAuto() ? HalfSelect : Select;
        SetCtrlStateToAuto(Single.Event.GetArgs<bool>(args) ? tracing : Normal);
        SetKeepButtonState();
    }

    private static void RestoreCtrlStates()
    {
        VLInGameTutorialSGT tutorial = Single.InGameTutorial;
        // With m_bIsCtrlState7 set nothing is restored. Otherwise a kept power of Select disables
        // Auto and Bunt, just as pressing the button does, and a bunt itself is not carried over.
        if (!tutorial.m_bIsCtrlState7)
        {
            bool isPowerKept = Match.m_eKeepPowerState == Select;
            SetCtrlStateToPower(Match.m_eKeepPowerState);
            SetCtrlStateToAuto(isPowerKept ? Disable : Match.m_eKeepAutoState);
            SetCtrlStateToBunt(isPowerKept ? Disable : Normal);
        }

        if (tutorial.m_bIsCtrlState7 || tutorial.m_bIsCtrlState2 || tutorial.m_bIsCtrlState3
            || tutorial.m_bIsCtrlState4 || tutorial.m_bIsCtrlState5)
        {
            // Overrides whatever auto state was restored above, so these tutorial states begin
            // without tracing.
            SetCtrlStateToAuto(Normal);
        }
    }

    private static void ShowState(eHitterCtrlButton button, eHitterCtrlState state) => Hud.SetHitterCtrlToButtonState(button, state switch
    {
        Select or HalfSelect => ButtonState.Pressed,
        Disable => ButtonState.Disabled,
        _ => ButtonState.Normal,
    });
}
