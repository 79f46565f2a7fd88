namespace Rosin;

/// <summary>The local player's batter in a match against another player: the batting panel as offline, and each swing relayed.</summary>
public sealed class VLActorPvPMNCtrl_Hitter : VLActorMNCtrl_Hitter
{
    /// <summary>Nor while a strikeout is being called.</summary>
    protected override bool CanAim =>
        base.CanAim && !Single.GameStep.IsCurrentStep(eGameStep.StrikeOut) && !Single.GameStep.IsCurrentStep(eGameStep.StrikeChange);

    public VLActorPvPMNCtrl_Hitter(eCtrlMode eMode)
        : base(eMode) => VLPvPMgr.Instance.SetChangeStep(ChangeStep);

    public static void ChangeStep(eGameStep eStep) => Single.GameStep.ChangeStepToDirect(eStep);

    /// <summary>The user has the bat in his own hands for the rest of the half, so the panel shows no ready button.</summary>
    public override void ReadyHitter(VLActorCtrlArgs? pArgs)
    {
        Match.m_eIntrude = eIntrude.BtnIntrude;
        base.ReadyHitter(pArgs);
    }

    /// <summary>The batting panel of a match against another player has no ready button, so nothing binds this.</summary>
    public void OnUIEventReady(object? sender, EventArgs args)
    {
    }

    public override void OnUIEventSwing(object? sender, EventArgs args)
    {
        VLActionHitter? batter = Batter;
        if (batter == null || batter.IsStateToSwing() || batter.IsStateToDeadBall())
        {
            return;
        }

        bool rapid = IsRapidSwing();
        if (rapid)
        {
            batter.SetAnimToRapidSwing();
        }
        else
        {
            SetActionToSwing(false, false);
        }

        batter.Send(new C2C_Swing { bRapidSwing = rapid, SwingData = rapid ? null! : SwingDataOf(batter) });
    }

    public override void SetActionToBunt() => WithBatter(batter =>
    {
        if (batter.IsStateToBuntIdle())
        {
            batter.SetAnimToBunttingOfMN(Pitcher.Info.GetStatToPitch());
            batter.Send(new C2C_Swing { SwingData = SwingDataOf(batter) });
        }
    });

    /// <summary>
    /// Whether a swing now has no pitch to hit: any swing outside the flight of the pitch, or once it is past the batter. One made
    /// after the catcher has the ball is called a strike.
    /// </summary>
    public static new bool IsRapidSwing()
    {
        VLActionHitter? batter = Batter;
        if (batter == null)
        {
            return false;
        }

        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball != null && ball.IsState(eBallState.Attach))
        {
            VLActionDefender? holder = ball.GetAttachAction();
            if (holder != null && holder.Info.eDefensePos == eDefensePosition.CATCHER)
            {
                CallLateSwing(batter);
            }

            return true;
        }

        if (ball == null || !Single.GameStep.IsCurrentStep(eGameStep.Pitching))
        {
            return true;
        }

        bool isLoaded = batter.IsStateToSwingReady() || batter.IsStateToSwingReadyIdle() || batter.IsStateToSwingStart();
        return !isLoaded && !ball.IsState(eBallState.Pitch) && !ball.IsState(eBallState.PitchFly);
    }

    /// <summary>What the other client needs to play the same swing: the outcome this client worked out, and where the ball was.</summary>
    public static pd_SwingData SwingDataOf(VLActionHitter batter)
    {
        HitInfo hit = batter.m_pHitInfo ?? new HitInfo();
        VLBall? ball = Single.Engine.GetCurrentBall();
        return new pd_SwingData
        {
            m_eDecision = hit.m_eDecision,
            m_eDirSwing = hit.m_eDirSwing,
            m_fPower = hit.m_fPower,
            m_vDirection = hit.m_vDirection,
            m_vHitPos = hit.m_vHitPos,
            vBallPos = ball == null ? Vector3.Zero : ball.GetPosition(),
            m_bIsBunt = hit.m_bIsBunt,
            m_bPower = batter.m_iHitterPower == 1,
        };
    }
}
