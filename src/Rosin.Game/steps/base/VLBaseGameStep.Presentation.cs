/*
 * Passes the steps' requests for crowd, sound, vibration and skill effects on to the shared
 * services. Stadium requests are dropped silently while there is no stadium. The batter and the
 * pitcher are looked up anew on each call, so an effect reaches whoever holds the role at that
 * moment, while runners and fielders are visited through VLUtil. The CheckSkillEffect methods take
 * a kind of effect; StopSkillEfect takes none and covers batter, pitcher, runners and fielders
 * together.
 */
namespace Rosin;

// Sounds, the crowd, vibration and the players' skill effects.
public abstract partial class VLBaseGameStep
{
    /// <summary>
    /// The data manager is tested before GameData is read. The result is null without a manager or
    /// without game data, so callers must test it each time.
    /// </summary>
    private static VLStadiumController? Stadium => VLDataManagerSGT.IsNull() ? null : Single.GameData?.Stadium;

    protected static void StartSpectatorAnimation()
    {
        if (Stadium != null)
        {
            Stadium.StartSpectatorAnimation();
        }
    }

    protected static void StopSpectatorAnimation()
    {
        if (Stadium != null)
        {
            Stadium.StopSpectatorAnimation();
        }
    }

    protected static void SetTimeOfDay(eStadiumTimeZone timeOfDay)
    {
        if (Stadium != null)
        {
            Stadium.SetStadiumTimeZone(timeOfDay);
        }
    }

    protected static void PlayMusic(eSoundID music) => Single.Sound.PlaySoundMainBGM(music, true, 1);

    protected static void PlayCrowd(eSoundID cheer) => Single.Sound.PlayOneShotSoundSpectator(cheer, false, 1);

    protected static void PlayCommentary(eSoundID line) => Single.Sound.PlayOneShotSoundCommentary(line, false, 1, true);

    /// <summary>
    /// The step is an argument, not read from the match, so a caller can name the call it wants:
    /// CallFoul passes FoulPlay.
    /// </summary>
    protected static void PlayUmpireCall(eGameStep step) => Single.Sound.CheckSoundDecision(eSoundType.SoundReferee, step, null);

    /// <summary>Has the commentator react to the ball that has just left the bat.</summary>
    protected static void PlayBattingCommentary()
    {
        // Must come before the first use of Ball below.
        if (!HasBall)
        {
            return;
        }

        HitFlyBallInfo flight = Ball.HitFlyInfo;
        // Both parts are required before the commentary is asked for, as the bunt flag is read
        // straight from m_pHitInfo.
        if (flight.m_pSimulInfo != null && flight.m_pHitInfo != null)
        {
            Ball.ExcuteSoundCommentary_Batting(flight.HitDecision, true, flight.m_pHitInfo.m_bIsBunt);
            return;
        }

        // Each placeholder names one missing part or stays empty, so the log shows whether one or
        // both were null.
        VLUtil.LogError(
            "볼 정보가 없어요  {0}{1}",
            flight.m_pSimulInfo == null ? "pBall.HitFlyInfo.m_pSimulInfo == null " : "",
            flight.m_pHitInfo == null ? "pBall.HitFlyInfo.m_pHitInfo == null" : "");
    }

    protected static void PlayHomeRunSounds()
    {
        // Returns quietly or only logs when ball data is missing, so the music below still starts.
        PlayBattingCommentary();
        PlayMusic(eSoundID.SoundBGM_HomeRun);
    }

    protected static void VibrateIf(bool condition)
    {
        if (condition)
        {
            Single.Vibrate.SetVibrate();
        }
    }

    /// <summary>Rings the ball, so that it can be found from the player's own camera.</summary>
    protected static void HighlightBall() =>
        Single.Effect.PlayEffectCommon(eCommonEffect.FX_BallFocus, Ball.Owner, nameof(eCommonEffect.FX_BallFocus), 0, 1.5f, true);

    protected static void StopSkillEfect()
    {
        // Batter and pitcher can each be absent, so each is tested on its own and one missing does
        // not keep the other's effect running.
        if (Batter != null)
        {
            Batter.StopSkillEffect();
        }

        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.StopSkillEffect();
        }

        VLUtil.ForEachToRunner(runner => runner.StopSkillEffect());
        VLUtil.ForEachToDefender(fielder => fielder.StopSkillEffect());
    }

    /// <summary>Lets the batter and the pitcher show their skill effects of each kind in turn.</summary>
    protected static void CheckSkillEffect(params ReadOnlySpan<eEffectActive> list)
    {
        // Fetched once for the whole list, whereas Batter is looked up again for each kind.
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        foreach (eEffectActive kind in list)
        {
            // A batter whose own position is pitcher is passed over. The pitcher fetched above is
            // still checked for the same kind.
            if (Batter != null && Batter.Info.eDefensePos != eDefensePosition.PITCHER)
            {
                Batter.CheckSkillEffect(kind);
            }

            if (pitcher != null)
            {
                pitcher.CheckSkillEffect(kind);
            }
        }
    }

    /// <summary>
    /// Takes a single kind and, unlike CheckSkillEffect, makes no exception for a runner's fielding
    /// position.
    /// </summary>
    protected static void CheckRunSkillEffect(eEffectActive eType) => VLUtil.ForEachToRunner(runner => runner.CheckSkillEffect(eType));

    protected static void CheckDefenderSkillEffect(eEffectActive eType) =>
        VLUtil.ForEachToDefender(fielder => fielder.CheckSkillEffect(eType));
}
