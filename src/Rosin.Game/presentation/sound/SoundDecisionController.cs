/*
 * Maps a step of the match to a sound ID, or to None when the step calls for no sound. GetSoundID
 * sends five sound types to methods of their own, which read the game state, mode and current
 * players at the moment of the call. A cheer takes a longer way: a club code and a player ID or
 * inning are put together into an enum name, which is then looked up. Commentary has its own entry
 * methods and gets None here.
 */
using static Rosin.eSoundID;

namespace Rosin;

/// <summary>Chooses the sound that fits a step of the match. It changes nothing.</summary>
public sealed partial class SoundDecisionController
{
    /// <summary>
    /// Indexed by the club's enum value less one, so the order must follow eCLUB. The codes are
    /// also part of the cheer IDs' names, and a changed one would no longer match them.
    /// </summary>
    private static readonly string[] ClubCodes = ["DO", "CO", "SP", "SC", "TI", "UN", "RE", "EA", "FL", "OT"];

    private static VLGameState State => Single.GameState;

    private static eGameMode Mode => Single.GameInfo.GameMode;

    public eSoundID GetSoundID(eSoundType type, eGameStep step) => type switch
    {
        eSoundType.SoundEffect => GetSoundEffectID(step),
        eSoundType.SoundMainBGM => GetSoundMainBGMID(step),
        eSoundType.SoundReferee => GetSoundRefereeID(step),
        eSoundType.SoundCheer => GetSoundCheerID_EnterHitter(step),
        eSoundType.SoundSpectator => GetSoundSpectatorID(step),
        _ => None,
    };

    /// <summary>No step calls for a run of sounds.</summary>
    public List<eSoundID> GetSoundIDList(eSoundType type, eGameStep step) => [];

    public eSoundID GetSoundEffectID(eGameStep step) => step switch
    {
        eGameStep.StartGameClubInfo => SoundEffect_Get_run,
        eGameStep.SelectBallSpeed => PitchQuality(),
        eGameStep.DeadBallPlay => SoundEffect_Sound_deadball,
        eGameStep.EndGame => State.IsLoseToMyTeam() ? SoundEffect_Result_Direction_Lost : SoundEffect_Result_Direction_Win,
        _ => None,
    };

    /// <summary>
    /// A guard that fails drops to None: a pitcher who enters after the first inning starts no
    /// music, nor does the end of a ChallengeHit game.
    /// </summary>
    public eSoundID GetSoundMainBGMID(eGameStep step) => step switch
    {
        eGameStep.StartGame => SoundBGM_effcet_BGM_intro,
        eGameStep.ChangeTurns => SoundBGM_spectator_base_BGM,
        eGameStep.EnterPitcher when State.m_iInningCount == 1 => SoundBGM_spectator_base_BGM,
        eGameStep.EndInning => SoundBGM_effect_change_inning,
        eGameStep.EndGame when Mode != eGameMode.ChallengeHit => State.IsWinToMyTeam() ? SoundBGM_BGS_Win_end : SoundBGM_BGS_Lose_end,
        _ => None,
    };

    public eSoundID GetSoundRefereeID(eGameStep step) => step switch
    {
        eGameStep.DecisionStrike => SoundReferee_Voice_Strike,
        eGameStep.DecisionBall => SoundReferee_Voice_Ball,
        eGameStep.StrikeOut or eGameStep.StrikeChange => SoundReferee_Voice_StrikeOut,
        eGameStep.FoulPlay => SoundReferee_Voice_Foul,
        _ => None,
    };

    /// <summary>
    /// The mode test stands first so that it silences the crowd for the whole of ExerciseMode. The
    /// home-run cheer is asked about only when the hit cheer says no.
    /// </summary>
    public eSoundID GetSoundSpectatorID(eGameStep step) => step switch
    {
        _ when Mode == eGameMode.ExerciseMode => None,
        eGameStep.EnterHitter when Single.Engine.GetTeamToAttack().GetCheerHit_Sound() => SoundSpectator_spectator_cheer_hit,
        eGameStep.EnterHitter when Single.Engine.GetTeamToAttack().GetCheerHomeRun_Sound() => SoundSpectator_spectator_cheer_homerun,
        eGameStep.FourBallPlay => SoundSpectator_spectator_cheer_4ball,
        eGameStep.StrikeOut => SoundSpectator_spectator_cheer_letdown,
        eGameStep.DeadBallPlay => SoundSpectator_spectator_cheer_deadball,
        _ => None,
    };

    /// <summary>Teams belong to no club that has a chant, so the lead-off man gets none.</summary>
    public eSoundID GetSoundCheerID_EnterHitter(eGameStep step) =>
        step == eGameStep.EnterHitter && Mode != eGameMode.ExerciseMode && State.IsInningFirstHitterAndNoPitch()
            ? GetSoundCheerID_EnterHitter(eCLUB.NONE, State.m_iInningCount)
            : None;

    /// <summary>The batter's own chant, or else the club's for this inning.</summary>
    public eSoundID GetSoundCheerID_EnterHitter(eCLUB eClub, int iInning)
    {
        string code = GetCheerClubToString(eClub);
        if (code == "" || Single.Engine.GetActorToNowHitter(false) is not { } batter)
        {
            return None;
        }

        // For code DO and player 123 the name is SoundCheer_BGS_inning_DO_123; None sends the
        // choice on to the club's cheer. The cap at 9 gives later innings the odd one.
        eSoundID own = VLUtil.FormatStringToEnum<eSoundID>("SoundCheer_BGS_inning_{0}_{1}", code, batter.Info.iPlayerID);
        return own != None ? own : ClubCheer(code, Math.Min(iInning, 9));
    }

    /// <summary>
    /// ElementAtOrDefault answers null for an index outside the array, negative ones included, so
    /// an unlisted club gives an empty code, which callers take as no cheer.
    /// </summary>
    public string GetCheerClubToString(eCLUB eClub) => ClubCodes.ElementAtOrDefault((int)eClub - 1) ?? "";

    /// <summary>
    /// Clubs have two cheers by turns: inning 3 asks for the name ending in _01, inning 4 for _00.
    /// </summary>
    internal static eSoundID ClubCheer(string code, int inning) =>
        VLUtil.FormatStringToEnum<eSoundID>("SoundCheer_BGS_inning_{0}_0{1}", code, inning % 2);

    private static eSoundID PitchQuality()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        // Errors and mistakes are ruled out before the gauge is read. Perfect needs exactly 1;
        // 0.99 counts as Normal.
        return pitcher == null || pitcher.m_pPitchInfo.IsErrorOrMistake() ? None
            : pitcher.m_pPitchInfo.m_fGaugeControll == 1 ? SoundEffect_Select_quality_Perfect
            : SoundEffect_Select_quality_Normal;
    }
}
