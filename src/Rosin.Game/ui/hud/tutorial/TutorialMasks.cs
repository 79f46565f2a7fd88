namespace Rosin;

/// <summary>A mask that holds the match still while it is shown.</summary>
public abstract class PausingTutorialMask : VLUITutorialMask
{
    protected override void MaskEnable() => TutorialPause.Set(true);

    protected override void MaskDisable() => TutorialPause.Set(false);
}

/// <summary>Lets the pitch gauge run, deaf to presses, until it passes its perfect zone.</summary>
public sealed class VLUITutorialMask_PitcherStep06 : VLUITutorialMask
{
    internal static VLUIPitchGaugeManager Gauge =>
        Single.UIInGameManager.GetPanelScript<VLUIPitcherControllerManager>(ePanel.ControllerPitcher)!.m_pPitchGauge;

    protected override void MaskEnable()
    {
        Gauge.SetIgnorePress(true);
        Gauge.SetPerfectEvent(OnEventToFinish);
    }

    protected override void MaskDisable()
    {
        TutorialPause.Set(true);
        Gauge.SetMoveStop(true);
        Gauge.SetIgnorePress(false);
        Gauge.DelPerfectEvent();
    }
}

/// <summary>Holds the pitch gauge in its perfect zone.</summary>
public sealed class VLUITutorialMask_PitcherStep07 : PausingTutorialMask
{
    protected override void MaskEnable()
    {
        base.MaskEnable();
        VLUITutorialMask_PitcherStep06.Gauge.SetMoveStop(true);
    }

    protected override void MaskDisable()
    {
        base.MaskDisable();
        VLUITutorialMask_PitcherStep06.Gauge.SetMoveStop(false);
    }
}

/// <summary>Stops play to book a throw to one base.</summary>
public abstract class ThrowTutorialMask(eBASE target) : PausingTutorialMask
{
    protected override void MaskEnable()
    {
        base.MaskEnable();
        Single.GameState.m_eBookingThrowBase = target;
    }
}

/// <summary>The throw to second.</summary>
public sealed class VLUITutorialMask_ThrowStep01() : ThrowTutorialMask(eBASE.BASE_2);

/// <summary>The relay to first.</summary>
public sealed class VLUITutorialMask_ThrowStep02() : ThrowTutorialMask(eBASE.BASE_1);

/// <summary>Puts away the batter's toggles for the first swing lesson.</summary>
public sealed class VLUITutorialMask_HitterStep01 : VLUITutorialMask
{
    protected override void MaskEnable()
    {
        Single.UIInGameManager.SetHitterCtrlToButtonActive(eHitterCtrlButton.Bunt, false);
        Single.UIInGameManager.SetHitterCtrlToButtonActive(eHitterCtrlButton.Auto, false);
        Single.UIInGameManager.SetHitterCtrlToButtonActive(eHitterCtrlButton.Power, false);
    }
}

/// <summary>Stops the pitch in the air and unlocks the swing.</summary>
public class VLUITutorialMask_HitterStep04 : PausingTutorialMask
{
    protected override void MaskEnable()
    {
        base.MaskEnable();
        Single.UIInGameManager.SetHitterCtrlToColliderActive(eHitterCtrlButton.Swing, true);
    }
}

/// <summary>Puts away the power toggle for the lesson on automatic aim.</summary>
public sealed class VLUITutorialMask_HitterStep07 : VLUITutorialMask
{
    protected override void MaskEnable() => Single.UIInGameManager.SetHitterCtrlToButtonActive(eHitterCtrlButton.Power, false);
}

/// <summary>The second batter's swing.</summary>
public sealed class VLUITutorialMask_HitterStep09 : VLUITutorialMask_HitterStep04;

/// <summary>The third batter's swing.</summary>
public sealed class VLUITutorialMask_HitterStep10 : VLUITutorialMask_HitterStep04;

/// <summary>The fourth batter's swing.</summary>
public sealed class VLUITutorialMask_HitterStep12 : VLUITutorialMask_HitterStep04;

/// <summary>Stops play to show how a runner is sent on.</summary>
public sealed class VLUITutorialMask_RunnerStep01 : PausingTutorialMask;
