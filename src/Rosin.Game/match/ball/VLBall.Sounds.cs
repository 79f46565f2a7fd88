/*
 * Gives the ball its flash of contact, its noises and its spoken lines. The three batting methods
 * take the same decision, hit flag and bunt flag but test them in different orders, so one swing
 * can be seen or heard yet get no spoken line. Throw and catch commentary is called from
 * SetThrowToDefense and SetAttach with counts taken from the throw record. Spoken lines are picked
 * by Single.Hard or by GrounderLine, and go out through Commentate.
 */
namespace Rosin;

// The flashes, sounds and commentary that go with what the ball does.
public sealed partial class VLBall
{
    /// <summary>The flash of contact is drawn this far in front of the plate.</summary>
    private const float ContactFlashDepth = 0.8f;

    public void ExcuteEffect_Batting(eDecisionToHit eDecision, bool bHitting, bool bBunt)
    {
        if (!bHitting || eDecision == eDecisionToHit.None)
        {
            return;
        }

        // Arms are tried in order, so a home run decision wins over the bunt flag. What is left is
        // split by whether the ball's first bound falls in the ground.
        eCommonEffect effect = eDecision switch
        {
            eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun => eCommonEffect.Fx_Homerun_hit,
            _ when bBunt => eCommonEffect.Fx_Bunt_hit,
            _ => IsInGroundToFirstBound() ? eCommonEffect.Fx_Simple_Hit : eCommonEffect.Fx_Normal_Hit,
        };
        Vector3 point = GetPositionToWorld() with { Z = ContactFlashDepth };
        Single.Effect.PlayEffectCommon(effect, point, Quaternion.Identity, effect.ToString(), null, 1);
    }

    /// <summary>
    /// A miss gives the swing noise whatever the decision. On contact the bunt flag is tested
    /// first, so a bunt sounds even when the decision is None.
    /// </summary>
    public void ExcuteSoundEffect_Batting(eDecisionToHit eDecision, bool bHitting, bool bBunt)
    {
        if (!bHitting)
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Bat_Swing_Normal, Owner, 1);
        }
        else if (bBunt || eDecision is eDecisionToHit.Hits or eDecisionToHit.Foul)
        {
            Single.Sound.PlayOneShotSoundEffect(bBunt ? eSoundID.SoundEffect_Bat_Bunt : eSoundID.SoundEffect_Bat_Hit, Owner, 1);
        }
        else if (eDecision != eDecisionToHit.None)
        {
            // Reached by each decision other than None, Hits and Foul. It plays at the zero
            // position, where the other bat noises play at the ball's owner.
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Bat_HomeRun, Vector3.Zero, 1);
        }
    }

    public void ExcuteSoundCommentary_Batting(eDecisionToHit eDecision, bool bHitting, bool bBunt)
    {
        if (!bHitting)
        {
            return;
        }

        if (bBunt)
        {
            Commentate(Single.Hard.GetSoundCMToBunt());
        }
        else if (eDecision == eDecisionToHit.HomeRun)
        {
            Commentate(Single.Hard.GetSoundCMToHomerunA());
        }
        else if (eDecision == eDecisionToHit.Hits && Single.GameInfo.GameMode != eGameMode.ChallengeHit)
        {
            // The line depends on the fielder, the first bound and the peak height, so the hit's
            // flight must be worked out before this is called. In ChallengeHit mode plain hits get
            // no line.
            Commentate(Single.Hard.GetSoundCMToHits(Single.GameState.GetCatchBallOfFirster(), GetBoundPos(1), GetMaxHitHeight()));
        }
    }

    private static void Commentate(eSoundID line) => Single.Sound.PlayOneShotSoundCommentary(line, false, 1, true);

    private static void ExcuteSoundCommentary_Throwing(eDefensePosition thrower, eBASE target, int baseThrows, int releases)
    {
        if (Single.GameStep.IsCurrentStep(eGameStep.FoulPlay) || !Single.GameState.IsRunner())
        {
            return;
        }

        // The counts already include the throw being made. With one release and no base throw, an
        // outfielder gets his own line; with one base throw and no release, an infielder does. The
        // ranges rely on the declared order of eDefensePosition.
        switch (releases, baseThrows, thrower)
        {
            case (1, 0, >= eDefensePosition.FIELDER_LEFT and <= eDefensePosition.FIELDER_RIGHT):
                Commentate(Single.Hard.GetSoundCMToOutFielderThrowing(thrower, target));
                break;
            case (0, 1, >= eDefensePosition.PITCHER and <= eDefensePosition.SHORTSTOP):
                Commentate(Single.Hard.GetSoundCMToInFielderThrowing(target));
                break;
            // Covers the follow-up throws: a release and then a throw to a base gives (1, 1), and
            // two throws to bases give (0, 2). Two releases match no case and stay silent.
            case (1, > 0, _) or (0, > 1, _):
                Commentate(Single.Hard.GetSoundCMToAgainThrowing(target));
                break;
        }
    }

    private static void ExcuteSoundCommentary_Catch(eAttachState state, VLActor fielder, int throws)
    {
        if (state != eAttachState.Defense)
        {
            return;
        }

        // The catch is heard each time a defender takes the ball. The spoken line needs more: no
        // throw made yet in the play, no fly out, no foul and a runner on the move.
        Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Catch_Ground_Ball, fielder.Body, 1);
        if (throws == 0
            && !Single.Judge.m_bIsFlyOut
            && !Single.GameStep.IsCurrentStep(eGameStep.FoulPlay)
            && Single.GameState.IsRunningRunner()
            && GrounderLine(fielder.Info.eDefensePos) is { } line)
        {
            Commentate(line);
        }
    }

    /// <summary>
    /// Null for any position outside the infield, which the pattern in the caller turns into
    /// silence.
    /// </summary>
    private static eSoundID? GrounderLine(eDefensePosition fielder) => fielder switch
    {
        eDefensePosition.PITCHER => eSoundID.SoundCommentary_CB_I_L_P_1,
        eDefensePosition.CATCHER => eSoundID.SoundCommentary_CB_I_L_C_1,
        eDefensePosition.BASE1 => eSoundID.SoundCommentary_CB_I_L_1B_1,
        eDefensePosition.BASE2 => eSoundID.SoundCommentary_CB_I_L_2B_1,
        eDefensePosition.BASE3 => eSoundID.SoundCommentary_CB_I_L_3B_1,
        eDefensePosition.SHORTSTOP => eSoundID.SoundCommentary_CB_I_L_SS_1,
        _ => null,
    };

    /// <summary>Only a flight's first contact is heard.</summary>
    private void ExecuteEffect_BallBound_FenceBound(eStadiumCollider collider)
    {
        if (m_pHitFlyInfo.IsFirstBound())
        {
            // Any collider other than the fence gets the ordinary bounce.
            bool fence = collider == eStadiumCollider.Fence;
            eSoundID sound = fence ? eSoundID.SoundEffect_Ani_Ball_Fence : eSoundID.SoundEffect_Sound_ani_ball_bound;
            Single.Sound.PlayOneShotSoundEffect(sound, Transform.LocalPosition, 1);
        }
    }
}
