namespace Rosin.Dev;

/// <summary>
/// Sets double plays up for ./dev pvp --stage-double-plays. Each half starts with a runner on first, put there as the tenth inning
/// puts its two, and while a force at second and at first is on the batter keeps the ball on the ground towards the middle of the
/// infield, through the developer's switches for the batted ball. Both games stage each half alike; the batted ball goes to the
/// other game as any swing does, and both play it out by their own logic.
/// </summary>
internal sealed class DoublePlayStaging(Rng choices)
{
    private (int Inning, eInning Half)? staged;

    /// <summary>Where this game's fielders throw next in the ball in play, as their player chooses: second, then first.</summary>
    private eBASE nextThrow = eBASE.BASE_NONE;
    private int outsAtContact;

    private static VLGameState Match => Single.GameState;

    /// <summary>Whether a ground ball now can make two outs: a runner forced from first, and fewer than two out.</summary>
    private static bool IsOn => Match.m_iOutCount < 2 && Match.IsSafeRunner(eBASE.BASE_1);

    private static bool IsBallThrown => Single.Engine.GetCurrentBall() is var ball && ball != null && ball.GetState() == eBallState.Throw;

    /// <summary>Stages each half of the match that has just begun.</summary>
    public void Watch()
    {
        staged = null;
        Single.GameStep.AddEventToEnterStep(eGameStep.EnterHitter, StageHalf);
        Single.GameStep.AddEventToEnterStep(eGameStep.HitsPlay, PlanThrows);
    }

    /// <summary>
    /// The base that this game's player presses now while his side fields a ball in play, if any: with a force on, second as soon
    /// as he can book it, and first once the ball is on its way there.
    /// </summary>
    public string? ThrowNow()
    {
        if (Match.m_bIsUserAttacker || Single.GameStep.GetCurrentStep() != eGameStep.HitsPlay)
        {
            return null;
        }

        return nextThrow switch
        {
            eBASE.BASE_2 => "Hud_Second",
            eBASE.BASE_1 when Match.m_iOutCount > outsAtContact || IsBallThrown => "Hud_First",
            _ => null,
        };
    }

    /// <summary>The throw was booked: the next goes to first, after the one to second.</summary>
    public void Thrown() => nextThrow = nextThrow == eBASE.BASE_2 ? eBASE.BASE_1 : eBASE.BASE_NONE;

    /// <summary>Sets this game's next swing: a ground ball while a double play is on, and the batter's own swing otherwise.</summary>
    public void ShapeSwing()
    {
        if (!IsOn)
        {
            LeaveSwing();
            return;
        }

        // At the shortstop or the second baseman where he stands, a little below the level and not so hard that it gets past him.
        VLActor? fielder = Single.Engine.GetActorToDefender(choices.Range(0, 2) == 0 ? eDefensePosition.SHORTSTOP : eDefensePosition.BASE2);
        Vector3 at = fielder != null ? fielder.GetPosition() : Vector3.Forward;
        float bearing = (MathF.Atan2(at.X, at.Z) * Maths.RadToDeg) + choices.Range(-3f, 3f);
        float loft = choices.Range(-6f, 0f);
        Single.Hard.HittingPower = choices.Range(18f, 26f);
        Single.Hard.vHittingDirection = Quaternion.Euler(-loft, bearing, 0) * Vector3.Forward;
    }

    /// <summary>Leaves the batted ball to the swing.</summary>
    public void LeaveSwing() => (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (0, Vector3.Zero);

    private void PlanThrows()
    {
        nextThrow = IsOn && !Match.m_bIsUserAttacker ? eBASE.BASE_2 : eBASE.BASE_NONE;
        outsAtContact = Match.m_iOutCount;
    }

    /// <summary>The half's first batter finds on first the one who batted before him, unless the half was staged by the game itself.</summary>
    private void StageHalf()
    {
        var half = (Match.m_iInningCount, Match.m_eInning);
        if (staged == half || Match.m_iOutCount > 0 || Match.IsRunner())
        {
            return;
        }

        staged = half;
        VLTeam batting = Single.Engine.GetTeamToAttack();
        eEnterOrder runner = batting.GetEnterOrderToHitterOrder(Single.Hard.GetBeforeHitterOrder(batting.NowHitterOrderID));
        VLPvPPlay_EnterHitter.SetBaseToRunner(runner, eBASE.BASE_1);
        Log.Info($"[pvp client] staged runner {runner} on first in {half.m_iInningCount}{(half.m_eInning == eInning.Bottom ? "b" : "t")}");
    }
}
