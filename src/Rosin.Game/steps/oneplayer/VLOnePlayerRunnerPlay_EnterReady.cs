namespace Rosin;

/// <summary>
/// The user's runner takes his lead. A long one or an early break draws a throw at once; any lead may draw one each second.
/// </summary>
public sealed class VLOnePlayerRunnerPlay_EnterReady() : OnePlayerEnterReady(3, 7)
{
    public override void InitialStep()
    {
        base.InitialStep();
        ConsiderPickOffSoon();
    }

    public override void FrameMove(int iCallCnt)
    {
        CtrlToPitcher(eCtrlToPitcher.CheckOnePlayer, new VLActorCtrlArgs(GoCheckPlay));
        CtrlToPitcher(eCtrlToPitcher.StealOnePlayer, new VLActorCtrlArgs(GoCheckPlay));
    }

    private void ConsiderPickOffSoon() =>
        WhileWaiting(1, () => CtrlToPitcher(eCtrlToPitcher.CheckPlayOnePlayer, new VLActorCtrlArgs(GoCheckPlay)));

    private void GoCheckPlay(object? sender, EventArgs args)
    {
        if (args is VLEventParam<bool>
            {
                GetData: false
            })
        {
            ConsiderPickOffSoon();
        }
        else if (OnePlayer.IsOnBase)
        {
            MoveTo(eGameStep.CheckPlay);
        }
    }
}
