/*
 * Forwards static reads to the game's services and keeps no references of its own, so each read
 * walks its path again. Some properties return a class's own Instance, while others go one step
 * further through Global, Data, UI3DInGameManager or Engine. A value that was null on one read may
 * therefore be set on a later one, as soon as its holder has it.
 */
namespace Rosin;

/// <summary>
/// The way to every service. Reading an accessor creates a missing service; what belongs to a match (its state, steps, umpire
/// and teams) is null until the engine has started one.
/// </summary>
public static partial class Single
{
    public static VLGlobalSGT Global => VLGlobalSGT.Instance;

    public static VLGamePlayData GameInfo => Global.cGamePlayData;

    public static VLDataManagerSGT Data => VLDataManagerSGT.Instance;

    public static VLTableData TableData => Data.TableData;

    public static VLResourceData ResourceData => Data.ResourcesData;

    public static VLGameData GameData => Data.GameData;

    public static VLSceneManagerSGT Scene => VLSceneManagerSGT.Instance;

    public static VLUIInGameManagerSGT UIInGameManager => VLUIInGameManagerSGT.Instance;

    public static VL3DUIInGameManagerSGT UI3DInGameManager => VL3DUIInGameManagerSGT.Instance;

    /// <summary>
    /// Asks the 3D interface manager anew at each read. The "!" only quiets the compiler and checks
    /// nothing, so a null from GetStrikeZone would reach the caller.
    /// </summary>
    public static VLUIStrikeZone StrikeZone => UI3DInGameManager.GetStrikeZone()!;

    public static VLGameEngineSGT Engine => VLGameEngineSGT.Instance;

    /// <summary>
    /// This and the other members that go through Engine return what the engine holds at that
    /// moment. Code that can run outside a match has to allow for null despite the non-nullable
    /// types.
    /// </summary>
    public static VLGameState GameState => Engine.GameState;

    public static VLGameStepManager GameStep => Engine.GameStep;

    public static VLActorCtrlManager ActorCtrl => Engine.ActorCtrl;

    public static VLSimulator Simulator => Engine.Simulator;

    public static VLCoach Coach => Engine.Coach;

    public static VLJudge Judge => Engine.Judge;

    public static VLRecorder Recorder => Engine.Recorder;

    public static VLTeam TeamUser => Engine.TeamUser;

    public static VLTeam TeamOpponent => Engine.TeamOpponent;

    public static VLFrameReplaySGT FrameReplay => VLFrameReplaySGT.Instance;

    public static VLInGameTutorialSGT InGameTutorial => VLInGameTutorialSGT.Instance;

    public static VLPhysicsSGT Physics => VLPhysicsSGT.Instance;

    public static SoundManagerSGT Sound => SoundManagerSGT.Instance;

    public static VLCameraManagerSGT Camera => VLCameraManagerSGT.Instance;

    public static VLGameObjectSGT Object => VLGameObjectSGT.Instance;

    public static VLTimerSGT Timer => VLTimerSGT.Instance;

    public static VLEventSGT Event => VLEventSGT.Instance;

    public static EffectManagerSGT Effect => EffectManagerSGT.Instance;

    public static VLCoroutineSGT Coroutine => VLCoroutineSGT.Instance;

    public static VLSnapShotSGT SnapShot => VLSnapShotSGT.Instance;

    public static VLObjectPoolSGT ObjectPool => VLObjectPoolSGT.Instance;

    public static VLVibrateSGT Vibrate => VLVibrateSGT.Instance;

    public static VLHardSGT Hard => VLHardSGT.Instance;

    /// <summary>
    /// Looks the table up by its type at each read, with no null check behind the "!". Code that
    /// reads many values in a loop can keep the result in a local.
    /// </summary>
    public static HardValueTable HardValue => TableData.GetTable<HardValueTable>()!;

    public static VLAILearningSGT AILearning => VLAILearningSGT.Instance;
}
