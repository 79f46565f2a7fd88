/*
 * Turns typed commands into calls on the actor controller and on the umpires. Each role's
 * two-parameter overload fixes the actor type and casts its enum to int, so player commands leave
 * through CtrlExecute, while umpire commands leave through JudgeActionControl. The list overloads
 * pass null arguments, so a command that needs arguments has to use the two-parameter form. The
 * helpers further down are fixed sequences of these calls. No state is kept and no play condition
 * is tested here, so the caller must pick the right moment.
 */
namespace Rosin;

// Commands to the five role controllers and the umpires. Lists are sent in the order given.
public abstract partial class VLBaseGameStep
{
    /// <summary>
    /// The plate umpire is left out on purpose: CtrlToAllJudges commands him separately before it
    /// goes through this array.
    /// </summary>
    private static readonly eJudge[] BaseUmpires = [eJudge.Base1, eJudge.Base2, eJudge.Base3];

    /// <summary>The pass mask of a fielder command that leaves the pitcher out.</summary>
    protected static int AllButPitcher => VLUtil.GetPassList((int)eDefensePosition.PITCHER);

    /// <summary>
    /// The number has a meaning only together with eCtrlObj, because each role casts its own enum.
    /// A wrong pairing still compiles, so go through the typed overloads below.
    /// </summary>
    protected static void CtrlExecute(eActorType eCtrlObj, int iCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        Single.ActorCtrl.Execute(eCtrlObj, iCtrlMenu, pCtrlArgs);

    protected static void CtrlToHitter(eCtrlToHitter eCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        CtrlExecute(eActorType.Hitter, (int)eCtrlMenu, pCtrlArgs);

    protected static void CtrlToPitcher(eCtrlToPitcher eCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        CtrlExecute(eActorType.Pitcher, (int)eCtrlMenu, pCtrlArgs);

    protected static void CtrlToCatcher(eCtrlToCatcher eCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        CtrlExecute(eActorType.Catcher, (int)eCtrlMenu, pCtrlArgs);

    protected static void CtrlToRunner(eCtrlToRunner eCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        CtrlExecute(eActorType.Runner, (int)eCtrlMenu, pCtrlArgs);

    protected static void CtrlToDefender(eCtrlToDefender eCtrlMenu, VLActorCtrlArgs? pCtrlArgs) =>
        CtrlExecute(eActorType.Defender, (int)eCtrlMenu, pCtrlArgs);

    /// <summary>Commands the fielders whose positions are not in the bit mask.</summary>
    protected static void CtrlToDefender(eCtrlToDefender eCtrlMenu, int iPassPosList) =>
        CtrlToDefender(eCtrlMenu, new VLActorCtrlArgs(iPassPosList));

    /// <summary>
    /// The method group binds to the two-parameter overload, the only one that fits the delegate
    /// SendEach takes, so this does not call itself. A call with a single command and no arguments
    /// also lands here.
    /// </summary>
    protected static void CtrlToHitter(params ReadOnlySpan<eCtrlToHitter> commands) => SendEach(commands, CtrlToHitter);

    protected static void CtrlToPitcher(params ReadOnlySpan<eCtrlToPitcher> commands) => SendEach(commands, CtrlToPitcher);

    protected static void CtrlToCatcher(params ReadOnlySpan<eCtrlToCatcher> commands) => SendEach(commands, CtrlToCatcher);

    protected static void CtrlToRunner(params ReadOnlySpan<eCtrlToRunner> commands) => SendEach(commands, CtrlToRunner);

    /// <summary>
    /// The mask overload takes an int as its second parameter and so does not fit the delegate:
    /// commands sent this way carry no mask.
    /// </summary>
    protected static void CtrlToDefender(params ReadOnlySpan<eCtrlToDefender> commands) => SendEach(commands, CtrlToDefender);

    protected static void CtrlToJudge(eJudge eJudgeType, params ReadOnlySpan<eCtrlToJudge> commands)
    {
        foreach (eCtrlToJudge command in commands)
        {
            Single.Judge.JudgeActionControl(eJudgeType, command);
        }
    }

    /// <summary>Gives each command to the plate umpire and then to the three on the bases.</summary>
    protected static void CtrlToAllJudges(params ReadOnlySpan<eCtrlToJudge> commands)
    {
        // Commands form the outer loop. Given A and B, all four umpires get A before the plate
        // umpire gets B, which makes eight calls.
        foreach (eCtrlToJudge command in commands)
        {
            CtrlToJudge(eJudge.Chief, command);
            CtrlToBaseJudges(command);
        }
    }

    protected static void CtrlToBaseJudges(eCtrlToJudge command)
    {
        foreach (eJudge umpire in BaseUmpires)
        {
            CtrlToJudge(umpire, command);
        }
    }

    /// <summary>Brings back the two umpires who are hidden for the pitch cameras, and has all four stand.</summary>
    protected static void StandUmpiresUp()
    {
        // Switched on first, so that the stand command below reaches umpires who are already back.
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleOn);
        CtrlToAllJudges(eCtrlToJudge.IdleToStand);
    }

    protected static void LetUmpiresFollowPlay()
    {
        StandUmpiresUp();
        CtrlToAllJudges(eCtrlToJudge.MoveAIOn);
    }

    /// <summary>Shows or hides the catcher and the plate umpire as the user's camera needs.</summary>
    protected static void ClearViewBehindPlate()
    {
        CtrlToCatcher(eCtrlToCatcher.ToggleCameraViewMode);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleCameraViewMode);
    }

    protected static void SetUpCatcherAndUmpiresForPitch()
    {
        // Sent as a list because neither command carries arguments; the view mode is settled
        // before the sign is given.
        CtrlToCatcher(eCtrlToCatcher.ToggleCameraViewMode, eCtrlToCatcher.Sign);
        CtrlToAllJudges(eCtrlToJudge.IdleToBasicPos);
        // These are the same two umpires that StandUmpiresUp switches on again. Put another one
        // into camera view mode here and he must be added there too.
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleCameraViewMode);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleCameraViewMode);
    }

    protected static void ShowDejectedCatcher()
    {
        // The catcher may still be hidden by his camera view mode, so he is switched on before he
        // reacts. The reaction carries arguments, which a list cannot pass, hence two calls.
        CtrlToCatcher(eCtrlToCatcher.ToggleOn);
        CtrlToCatcher(eCtrlToCatcher.SadCatchPitchBall, new VLActorCtrlArgs(0f));
    }

    protected static void EnablePlayerHuds()
    {
        CtrlToRunner(eCtrlToRunner.EnableHUD);
        CtrlToPitcher(eCtrlToPitcher.EnableHUD);
        CtrlToDefender(eCtrlToDefender.EnableHUD);
    }

    /// <summary>
    /// Mirrors EnablePlayerHuds role by role; a role added to one must be added to the other, or
    /// its HUD stays as it was.
    /// </summary>
    protected static void DisablePlayerHuds()
    {
        CtrlToRunner(eCtrlToRunner.DisableHUD);
        CtrlToPitcher(eCtrlToPitcher.DisableHUD);
        CtrlToDefender(eCtrlToDefender.DisableHUD);
    }

    /// <summary>
    /// Sends from first to last before returning, and an empty list sends nothing.
    /// </summary>
    private static void SendEach<T>(ReadOnlySpan<T> commands, Action<T, VLActorCtrlArgs?> send)
    {
        foreach (T command in commands)
        {
            send(command, null);
        }
    }
}
