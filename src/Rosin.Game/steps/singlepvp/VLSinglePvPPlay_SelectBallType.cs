namespace Rosin;

/// <summary>
/// The choice of pitch while the computer stands in for the opponent. It takes about as long to choose as a player would, and its
/// batter fidgets with practice swings while the user chooses.
/// </summary>
public sealed class VLSinglePvPPlay_SelectBallType : VLStep_SelectBallType
{
    private const int FewestTicksBetweenSwings = 15;
    private const int MostTicksBetweenSwings = 60;

    /// <summary>Fixed steps left until the standing-in batter may take his next practice swing.</summary>
    private int iSwingCheckTic;

    public override void InitialStep()
    {
        iSwingCheckTic = TicksToNextSwing();
        m_eNextStep = eGameStep.None;
        CtrlToCatcher(eCtrlToCatcher.ReadyToCatch);
        if (UserBats)
        {
            CallAfter(GetRandomSelectBallTypeDelayTime(), SelectBallType);
        }
        else
        {
            SelectBallType();
        }
    }

    public override void FrameMove(int iCallCnt)
    {
        base.FrameMove(iCallCnt);
        VLActionHitter? batter = Batter;
        if (UserBats || batter == null || batter.IsStateToSwing() || --iSwingCheckTic > 0)
        {
            return;
        }

        iSwingCheckTic = TicksToNextSwing();
        if (VLUtil.RandomTrue(0.5f))
        {
            batter.SetAnimToRapidSwing();
        }
    }

    /// <summary>Seconds that the stand-in pitcher takes over his choice: mostly one to two and a half, sometimes quicker or slower.</summary>
    public static float GetRandomSelectBallTypeDelayTime()
    {
        float draw = VLUtil.RandomRange(0f, 1f);
        return draw switch
        {
            > 0.5f => VLUtil.RandomRange(1f, 2.5f),
            > 0.25f => VLUtil.RandomRange(0f, 1f),
            _ => VLUtil.RandomRange(2.5f, 5f),
        };
    }

    public void SelectBallType() => CtrlToPitcher(eCtrlToPitcher.SelectBallType, new VLActorCtrlArgs(OnCtrlEventToSelectBallType));

    private static int TicksToNextSwing() => VLUtil.RandomRange(FewestTicksBetweenSwings, MostTicksBetweenSwings);

    private void OnCtrlEventToSelectBallType(object? sender, EventArgs args) =>
        m_eNextStep = Single.Event.GetArgs<bool>(args) ? eGameStep.SelectBallSpeed : eGameStep.ShiftPlay;
}
