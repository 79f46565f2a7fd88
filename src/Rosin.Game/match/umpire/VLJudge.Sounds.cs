/*
 * Picks the commentary line and crowd noise for outs, safe calls and bunt fouls.
 * PlaySoundToRunnerOut routes an out to the double play, fly, force or tag method; each takes a
 * sound id, mostly from Rules, and hands it to the two play methods. The choice rests on flags and
 * counts held elsewhere in the judge, such as m_bIsFlyOut, m_bIsSteal and m_iRunnerOutToAllCount,
 * so call these after the play has been judged and before InitToHitterValue clears them. Where a
 * needed ball, fielder or runner is missing, nothing is played.
 */
namespace Rosin;

public partial class VLJudge
{
    // A runner put out before this share of the way, or safe for more than these ticks, did not make it close.
    private const float ClosePlayRatio = 0.67f;
    private const int ClosePlayTics = 25;

    public void PlaySoundToCommentary(eSoundID eType) => Single.Sound.PlayOneShotSoundCommentary(eType, false, 1, false);

    public void PlaySoundToSpectator(eSoundID eType) => Single.Sound.PlayOneShotSoundSpectator(eType, false, 1);

    public void PlaySoundCommentaryThreeBuntFoul() => PlaySoundToCommentary(Rules.GetSoundCMToBuntFoul());

    public void PlaySoundToRunnerOut(eEnterOrder eRunner, eDefensePosition eDefPos, eBASE eOutBase, eOutType eType)
    {
        // The double play arm must stay first: it takes over from the fly, force and tag arms when
        // the count stands at exactly 2. An out at home, or one with the count at 1 or 3, keeps
        // the line of its own kind.
        switch (eType)
        {
            case not eOutType.None when eOutBase != eBASE.BASE_HOME && m_iRunnerOutToAllCount == 2:
                PlaySoundToDoublePlay();
                break;
            case eOutType.FlyOut:
                PlaySoundToFlyOut(eDefPos);
                break;
            case eOutType.ForceOut:
                PlaySoundToForceOut(eRunner);
                break;
            case eOutType.TagOut:
                PlaySoundToTagOut(eRunner, eOutBase);
                break;
        }
    }

    public void PlaySoundToDoublePlay()
    {
        PlaySoundToCommentary(m_bIsFlyOut ? Rules.GetSoundToDoublePlay() : Rules.GetSoundToDoublePlayOfNoFly());
        PlaySoundToSpectator(eSoundID.SoundSpectator_spectator_cheer_jeer);
    }

    public void PlaySoundToFlyOut(eDefensePosition eDefPos)
    {
        VLActionDefender? fielder = Engine.GetActionToDefender(eDefPos);
        if (GetCurrentBall() == null || fielder == null)
        {
            return;
        }

        // A dive has a line of its own, while sliding and jumping catches share one. These catches
        // also put the fielder through a NiceCatchOut mental check, so this method does more than
        // play a sound.
        bool isDive = fielder.IsStateToDiveCatch();
        if (isDive || fielder.IsStateToSlidingCatch() || fielder.IsStateToJumpCatch())
        {
            fielder.Info.HitterMentalCheck(eWriteRecordToBatter.NiceCatchOut, 1);
            PlaySoundToCommentary(isDive ? eSoundID.SoundCommentary_CB_I_L_ALL_4 : eSoundID.SoundCommentary_CB_I_L_ALL_5);
        }
        else
        {
            PlaySoundToCommentary(Rules.GetSound_FlyOut(eDefPos));
        }
    }

    public void PlaySoundToTagOut(eEnterOrder eRunner, eBASE eOutBase)
    {
        VLBall? ball = GetCurrentBall();
        // The fielder is whoever the ball is attached to at this moment, so call this before the
        // ball leaves him.
        VLActionDefender? fielder = ball != null ? ball.GetAttachAction() : null;
        VLActionHitter? runner = Engine.GetActionToAttacker(eRunner);
        if (fielder == null || runner == null)
        {
            return;
        }

        // A steal outranks the base. Otherwise home and the three bases have their own wording,
        // and BASE_NONE or BASE_RELAY falls through to the line for an out between bases.
        PlaySoundToCommentary(m_bIsSteal ? CaughtStealingLine(runner, fielder) : eOutBase switch
        {
            eBASE.BASE_HOME => Rules.GetSound_TagOutOfHomeBase(),
            eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3 => Rules.GetSound_TagOutOf123Base(),
            _ => Rules.GetSound_TagOutOfLineBase(),
        });
    }

    public void PlaySoundToForceOut(eEnterOrder eRunner)
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(eRunner);
        if (runner != null)
        {
            // Measured from the base he last held to the next one: 0.5 of the way gives the
            // relaxed line, 0.67 or more the close one.
            float covered = runner.GetDistRatioToBase(runner.m_eBaseOfSafe, Rules.GetNextBase(runner.m_eBaseOfSafe));
            PlaySoundToCommentary(covered < ClosePlayRatio ? Rules.GetSound_ForceOutOfRelax() : Rules.GetSound_ForceOut());
        }
    }

    public void PlaySoundToSafe(eEnterOrder eRunner, eBASE eSafeBase)
    {
        VLActionHitter? runner = Engine.GetActionToAttacker(eRunner);
        if (GetCurrentBall() == null || runner == null)
        {
            return;
        }

        // Safe at tick 1000 and called at 1025 is still close, since 25 is not above the limit; at
        // 1026 it is easy.
        bool isEasy = Engine.m_lFixedUpdateCount - runner.m_lSafeOfEngineTic > ClosePlayTics;
        // A runner who gained no base gets the MainSafe line even during a steal, because
        // advancing is tested first.
        PlaySoundToCommentary(
            !HasAdvanced(runner) ? Rules.GetSound_MainSafe(isEasy)
            : m_bIsSteal ? Rules.GetSound_Safe_Steal(isEasy)
            : Rules.GetSound_Safe(isEasy));
    }

    private static bool HasAdvanced(VLActionHitter runner) => Rules.GetBaseDist(runner.m_eBaseOfSafe, runner.m_eBaseOfMainSafe) != 0;

    /// <summary>
    /// A runner who had already gained a base gets a fixed line; only after that does it matter
    /// whether the throw to this fielder came from the catcher.
    /// </summary>
    private static eSoundID CaughtStealingLine(VLActionHitter runner, VLActionDefender fielder) =>
        HasAdvanced(runner) ? eSoundID.SoundCommentary_AD_FT_TAG_O_3
        : fielder.m_pThrowInfo.m_eThrowerDefPos == eDefensePosition.CATCHER ? Rules.GetSound_StealThrowerOfCatcher()
        : Rules.GetSound_Steal();
}
