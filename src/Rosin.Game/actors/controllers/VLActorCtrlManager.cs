/*
 * Keeps at most one controller for each role and decides which class plays it. A Create...Mode
 * method picks a control mode for each of the five roles, and CreateSet removes the old
 * controllers and builds the new ones through CreateController. From then on the CtrlTo methods
 * turn a role's command into a number, and Execute passes it to that role's controller, which
 * finds the handler. The judge has no controller here and is reached directly.
 */
using static Rosin.eCtrlMode;

namespace Rosin;

/// <summary>Holds the one controller of each role and passes commands on to it.</summary>
public sealed partial class VLActorCtrlManager
{
    /// <summary>
    /// A role without an entry has no controller: GetController returns null for it and Execute
    /// logs an error.
    /// </summary>
    private readonly Dictionary<eActorType, VLActorCtrl> m_dicObject = [];

    public void Initialize() => DeleteAllController();

    /// <summary>
    /// The catcher goes with the fielding side. With bAttack true, hitter and runner are Manual and
    /// the other three AI; with false, the reverse.
    /// </summary>
    public void CreatePlayMode(bool bAttack) => CreateSides(bAttack, Manual, AI, catcher: bAttack ? AI : Manual);

    public void CreateOnePlayerPlayMode(bool bAttack)
    {
        if (bAttack)
        {
            // Differs from CreatePlayMode(true) only in the runner, whose mode selects
            // VLActorOPMNCtrl_Runner instead of VLActorMNCtrl_Runner.
            CreateSet(hitter: Manual, pitcher: AI, runner: OnePlayerManaual, catcher: AI, defender: AI);
        }
        else
        {
            CreatePlayMode(false);
        }
    }

    /// <summary>
    /// The hitter is AI on either side. When attacking, the user has just the runner; when
    /// fielding, he has pitcher, catcher and defender.
    /// </summary>
    public void CreateOnePlayerPlayRunnerMode(bool bAttack)
    {
        eCtrlMode fielding = bAttack ? AI : Manual;
        CreateSet(hitter: AI, pitcher: fielding, runner: bAttack ? OnePlayerManaual : AI, catcher: fielding, defender: fielding);
    }

    /// <summary>
    /// When attacking, all five roles are AI; otherwise the user has the defender alone.
    /// </summary>
    public void CreateOnePlayerPlayDefenderMode(bool bAttack) =>
        CreateSet(hitter: AI, pitcher: AI, runner: AI, catcher: AI, defender: bAttack ? AI : OnePlayerManaual);

    /// <summary>
    /// The catcher is Manual whichever side bats, unlike in CreatePlayMode, where he follows the
    /// fielders.
    /// </summary>
    public void CreatePvPPlayMode(bool bAttack) => CreateSides(bAttack, PvPManal, PvPAI, catcher: Manual);

    public void CreateSinglePvPPlayMode(bool bAttack) => CreateSides(bAttack, PvPManal, PvPSingleAI, catcher: Manual);

    public void CreateAIMode() => CreateSet(AI, AI, AI, AI, AI);

    public void CreateSimulMode() => CreateSet(Simulation, Simulation, Simulation, Simulation, Simulation);

    public VLActorCtrl? CreateController(eActorType eType, eCtrlMode eMode)
    {
        VLActorCtrl? controller = MakeController(eType, eMode);
        // MakeController knows no online mode except for the catcher, so a pair such as Hitter
        // with PvPManal arrives here as null and is offered to the online layer. If it is still
        // null after that, nothing is registered and the caller gets null.
        if (controller == null)
        {
            MakePvPController(eType, eMode, ref controller);
        }

        AddController(eType, controller);
        return controller;
    }

    public void AddController(eActorType pObject, VLActorCtrl? pController)
    {
        if (pController != null)
        {
            // The new controller starts before the old one is finished and replaced. During
            // InitialController, GetController still returns the previous controller for this
            // role, if any, and the old FinalController has the last word on state they share.
            pController.InitialController();
            DeleteController(pObject);
            m_dicObject[pObject] = pController;
        }
    }

    public void DeleteAllController()
    {
        foreach (eActorType role in Enum.GetValues<eActorType>())
        {
            DeleteController(role);
        }
    }

    public bool IsCreateController(eActorType eType) => m_dicObject.ContainsKey(eType);

    public VLActorCtrl? GetController(eActorType eType) => m_dicObject.GetValueOrDefault(eType);

    /// <summary>
    /// A command for an empty role is logged and dropped, not kept for a controller added later.
    /// </summary>
    public void Execute(eActorType pObject, int iCommandID, VLActorCtrlArgs? pCtrlArgs = null)
    {
        if (m_dicObject.TryGetValue(pObject, out VLActorCtrl? controller))
        {
            controller.Execute(iCommandID, pCtrlArgs);
        }
        else
        {
            VLUtil.LogError("No Create ActorCtrller : {0}", pObject);
        }
    }

    /// <summary>
    /// The number has meaning only within its role's enumeration. It must match the one Register
    /// took from the handler's name, so a handler and its command have to be renamed together.
    /// </summary>
    public void CtrlToHitter(eCtrlToHitter eCtrl, VLActorCtrlArgs? pArgs = null) => Execute(eActorType.Hitter, (int)eCtrl, pArgs);

    public void CtrlToPitcher(eCtrlToPitcher eCtrl, VLActorCtrlArgs? pArgs = null) => Execute(eActorType.Pitcher, (int)eCtrl, pArgs);

    public void CtrlToCatcher(eCtrlToCatcher eCtrl, VLActorCtrlArgs? pArgs = null) => Execute(eActorType.Catcher, (int)eCtrl, pArgs);

    public void CtrlToRunner(eCtrlToRunner eCtrl, VLActorCtrlArgs? pArgs = null) => Execute(eActorType.Runner, (int)eCtrl, pArgs);

    public void CtrlToDefender(eCtrlToDefender eCtrl, VLActorCtrlArgs? pArgs = null) => Execute(eActorType.Defender, (int)eCtrl, pArgs);

    /// <summary>
    /// The list travels in iValue as a mask of positions to pass over.
    /// </summary>
    public void CtrlToDefender(eCtrlToDefender eCtrl, int iPassPosList) => CtrlToDefender(eCtrl, new VLActorCtrlArgs(iPassPosList));

    public void CtrlToJudge(eJudge eJudgeType, eCtrlToJudge eCtrl) => Single.Judge.JudgeActionControl(eJudgeType, eCtrl);

    /// <summary>
    /// OnePlayerManaual has classes of its own only for runner and defender; the other roles share
    /// the Manual class. The mode is still passed on, so the controller can tell them apart.
    /// </summary>
    private static VLActorCtrl? MakeController(eActorType role, eCtrlMode mode) => (role, mode) switch
    {
        (eActorType.Pitcher, Manual or OnePlayerManaual) => new VLActorMNCtrl_Pitcher(mode),
        (eActorType.Pitcher, AI) => new VLActorAICtrl_Pitcher(mode),
        (eActorType.Pitcher, Simulation) => new VLActorSimulCtrl_Pitcher(mode),
        (eActorType.Hitter, Manual or OnePlayerManaual) => new VLActorMNCtrl_Hitter(mode),
        (eActorType.Hitter, AI) => new VLActorAICtrl_Hitter(mode),
        (eActorType.Hitter, Simulation) => new VLActorSimulCtrl_Hitter(mode),
        (eActorType.Catcher, Manual or OnePlayerManaual or PvPManal) => new VLActorMNCtrl_Catcher(mode),
        (eActorType.Catcher, AI or PvPAI or PvPSingleAI) => new VLActorAICtrl_Catcher(mode),
        (eActorType.Catcher, Simulation) => new VLActorSimulCtrl_Catcher(mode),
        (eActorType.Runner, Manual) => new VLActorMNCtrl_Runner(mode),
        (eActorType.Runner, OnePlayerManaual) => new VLActorOPMNCtrl_Runner(mode),
        (eActorType.Runner, AI) => new VLActorAICtrl_Runner(mode),
        (eActorType.Runner, Simulation) => new VLActorSimulCtrl_Runner(mode),
        (eActorType.Defender, Manual) => new VLActorMNCtrl_Defender(mode),
        (eActorType.Defender, OnePlayerManaual) => new VLActorOPMNCtrl_Defender(mode),
        (eActorType.Defender, AI) => new VLActorAICtrl_Defender(mode),
        (eActorType.Defender, Simulation) => new VLActorSimulCtrl_Defender(mode),
        _ => null,
    };

    /// <summary>Supplied by the online layer, which has its own pitchers, batters, runners and fielders.</summary>
    static partial void MakePvPController(eActorType role, eCtrlMode mode, ref VLActorCtrl? controller);

    /// <summary>
    /// CreatePvPPlayMode(true) gives hitter and runner PvPManal, pitcher and defender PvPAI. The
    /// catcher is passed separately because he does not follow the fielders in each mode.
    /// </summary>
    private void CreateSides(bool userBats, eCtrlMode user, eCtrlMode opponent, eCtrlMode catcher)
    {
        (eCtrlMode batting, eCtrlMode fielding) = userBats ? (user, opponent) : (opponent, user);
        CreateSet(batting, fielding, batting, catcher, fielding);
    }

    private void CreateSet(eCtrlMode hitter, eCtrlMode pitcher, eCtrlMode runner, eCtrlMode catcher, eCtrlMode defender)
    {
        // Clearing everything first lets each old FinalController run before a new
        // InitialController does. It also means the roles are filled one by one: while the hitter
        // starts, a command to the pitcher would only log an error.
        DeleteAllController();
        CreateController(eActorType.Hitter, hitter);
        CreateController(eActorType.Pitcher, pitcher);
        CreateController(eActorType.Runner, runner);
        CreateController(eActorType.Catcher, catcher);
        CreateController(eActorType.Defender, defender);
    }

    private void DeleteController(eActorType pObject)
    {
        // The controller is still registered while it finishes, so FinalController can look itself
        // up. A role without one is passed over.
        GetController(pObject)?.FinalController();
        m_dicObject.Remove(pObject);
    }
}
