/*
 * Shows call banners from the Units table and takes each down by a timer named after its type.
 * SetDecision starts both; SetDisableALL hides the banners and cancels their timers, also when
 * this component is disabled.
 */
namespace Rosin;

/// <summary>Shows the call banners, and hides each when its time is up.</summary>
public class VLUIDecisionManager : Component
{
    public readonly Dictionary<eDecisionUnit, VLUIDecision_Unit> Units = [];

    public VLUIDecision_Unit? GetUnit(eDecisionUnit eType) => Units.GetValueOrDefault(eType);

    public bool IsActiveUnit(eDecisionUnit eType) => Units.TryGetValue(eType, out VLUIDecision_Unit? unit) && unit.IsActive();

    public void SetActive(eDecisionUnit eType, bool bIsActive)
    {
        if (Units.TryGetValue(eType, out VLUIDecision_Unit? unit))
        {
            unit.SetActive(bIsActive);
        }
    }

    public void SetDecision(eDecisionUnit eType, VLUIDecisionEvent? pArgs)
    {
        if (eType is eDecisionUnit.Homerun or eDecisionUnit.ChangePlayer)
        {
            // Clears before the new banner goes up; afterwards it would hide that one too.
            SetDisableALL();
        }

        if (Units.TryGetValue(eType, out VLUIDecision_Unit? unit))
        {
            unit.SetActive(true);
            unit.SetValue(pArgs);
        }

        if (eType is eDecisionUnit.Hits or eDecisionUnit.Bound && Single.Timer.GameSpeed == 1 && pArgs is { m_fFlyDistance: not 0 })
        {
            // Goes one level deep, as FlyDist is neither Hits nor Bound; it gets the same details,
            // so it runs its own timer of equal length.
            SetDecision(eDecisionUnit.FlyDist, pArgs);
        }
        else if (eType == eDecisionUnit.Homerun)
        {
            Single.Sound.PlaySoundSubBGM(eSoundID.SoundBGM_HomeRun_Second, false, 1);
        }

        if (pArgs is { m_fShowTime: not 0 })
        {
            Single.Timer.AddTimeEvent(eType.ToString(), (_, _) => SetActive(eType, false), pArgs.m_fShowTime);
        }

        Owner.SetActive(true);
    }

    public void SetDisableALL()
    {
        foreach (eDecisionUnit type in Enum.GetValues<eDecisionUnit>())
        {
            GetUnit(type).Show(false);
            if (!VLTimerSGT.IsNull())
            {
                // A timer left running would hide a later banner of the same type before its time.
                Single.Timer.DelTimeEvent(type.ToString());
            }
        }
    }

    protected override void OnDisable() => SetDisableALL();
}
