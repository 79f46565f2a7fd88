/*
 * Lets a developer change batting rules and tuning during a match from buttons on a panel. A press
 * writes straight into shared state (the rules in Single.Hard, the tuning in Single.HardValue or
 * the batter's card) and then prints the result on the description label. The up and down handlers
 * differ by the signed step they pass to a private Change method, which does the limiting,
 * rounding and printing.
 */
namespace Rosin;

/// <summary>The batting cheats: the hitting area shown, swings by themselves, the power-swing area and the batter's power.</summary>
public class VLCheatUI_Hitter : Component
{
    public Label? m_pDescription;

    private static VLHardSGT Rules => Single.Hard;

    private static HardValueTable Tuning => Single.HardValue;

    public void PrintDescription(string text) => CheatButtons.Print(m_pDescription, text);

    public void OnEventToClose() => Single.UIInGameManager.ActivatePanel(ePanel.CheatUI_Hitter, false);

    public void OnEventToShowHitArea()
    {
        Rules.ShowHittingArea = !Rules.ShowHittingArea;
        // The rule is already flipped here, so the setting holds even when there is no 3D UI or
        // strike zone to redraw.
        if (!VL3DUIInGameManagerSGT.IsNull() && Single.UI3DInGameManager.GetStrikeZone() is var zone && zone != null)
        {
            zone.SetActiveToObject(eZoneObject.HittingArea, Rules.ShowHittingArea);
        }

        PrintDescription(Rules.ShowHittingArea ? "타격영역을 출력합니다." : "타격영역을 숨깁니다.");
    }

    public void OnEventToAutoHitting()
    {
        Rules.AutoSwing = !Rules.AutoSwing;
        PrintDescription(Rules.AutoSwing ? "자동으로 타격합니다." : "자동으로 타격하지 않습니다.");
    }

    public void OnEventToPowerHitAreaSizeUp() => ChangePowerHitArea(0.01f);

    public void OnEventToPowerHitAreaSizeDown() => ChangePowerHitArea(-0.01f);

    public void OnEventToPowerHitStatGapUp() => ChangeStatGap(0.001f);

    public void OnEventToPowerHitStatGapDown() => ChangeStatGap(-0.001f);

    public void OnEventToPowerStatUp() => ChangePower(1);

    public void OnEventToPowerStatDown() => ChangePower(-1);

    /// <summary>The batter's power against the pitcher's stuff, as the power swing weighs them.</summary>
    public string GetDescStatGapInfo()
    {
        VLActor? batter = Single.Engine.GetActorToNowHitter(true), pitcher = Single.Engine.GetActorToPitcher();
        if (batter == null || pitcher == null)
        {
            return "";
        }

        // The ratio is held between 0.7 and 1.4: a batting sum of 90 against a pitching stat of 60
        // gives 1.5 and shows as 1.4, while 50 against 100 shows as 0.7.
        float ratio = Math.Clamp((batter.Info.GetStatToHitPower() + Tuning.f_HA_PowerSwingToStatGapUp) / pitcher.Info.GetStatToPitch(), 0.7f, 1.4f);
        return $"[P/H StatGap Info : {CheatButtons.Number(VLMath.Round(ratio, 2))}]";
    }

    protected override void OnStart() => PrintDescription("타자설정 치트메뉴!!");

    private void ChangePowerHitArea(float step)
    {
        float wanted = Tuning.f_HA_PowerSwingToSize + step;
        // Rounding to two decimals keeps float error from building up over many 0.01 steps. The
        // unclamped value stays in wanted, because the warning below depends on it: at 1.0 a step
        // up wants 1.01, stores 1.0 and warns.
        Tuning.f_HA_PowerSwingToSize = VLMath.Round(Math.Clamp(wanted, 0.01f, 1.0f), 2);
        string warning = step > 0 && wanted > 1.0f ? "타격영역은 1.0을 넘을 수 없습니다."
            : step < 0 && wanted < 0.01f ? "타격영역은 0.01보다 작을 수 없습니다."
            : "";
        // The hitting area is calculated again after the new size is stored, so this call must
        // stay below the assignment.
        Single.Coach.SetCalcHittingArea();
        PrintDescription($"{warning}(PowerHitAreaSize : {CheatButtons.Number(Tuning.f_HA_PowerSwingToSize)})");
    }

    private void ChangeStatGap(float step)
    {
        // No limits apply here, so repeated steps down can make the gap negative. It is stored
        // before printing because GetDescStatGapInfo reads it back from the tuning table.
        Tuning.f_HA_PowerSwingToStatGapUp = VLMath.Round(Tuning.f_HA_PowerSwingToStatGapUp + step, 3);
        PrintDescription($"{GetDescStatGapInfo()}(PowerHitStatGap+@ : {CheatButtons.Number(Tuning.f_HA_PowerSwingToStatGapUp)})");
    }

    private void ChangePower(int step)
    {
        if (Single.Engine.GetActorToNowHitter(true) is not { } batter)
        {
            PrintDescription("아직 타자가 없습니다!!");
            return;
        }

        sd_PlayerCard card = batter.Info.m_pCardData;
        // Power has a floor of 1 and no ceiling: at 1, a step down computes 0 and stores 1.
        card.Power = Math.Max(1, card.Power + step);
        PrintDescription($"({batter.Info.strPlayerName}선수카드 PowerStat : {CheatButtons.Number(card.Power)}){GetDescStatGapInfo()}");
    }
}
