namespace Rosin.Dev;

/// <summary>
/// The fielding player's throw when one of his fielders stands with the ball while a runner stands between bases. Against another
/// player the game leaves every throw to the player who fields: a fielder only steps on a bag, tags or gives chase by himself. A
/// runner who has stopped off his base after a dropped ball goes on only while a ball is thrown, and does not go back, so the
/// play stands until someone throws. A person would see him there and throw, and so, after a moment's look, does the player of
/// ./dev pvp: to the base ahead of the leading such runner, or, when the fielder with the ball stands on that base already, to
/// the base that the runner left.
/// </summary>
internal sealed class HeldBallThrow
{
    /// <summary>How long the ball and the runner stand so before the player throws.</summary>
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1.5);

    private static readonly Dictionary<eBASE, string> Buttons = new()
    {
        [eBASE.BASE_1] = "Hud_First",
        [eBASE.BASE_2] = "Hud_Second",
        [eBASE.BASE_3] = "Hud_Third",
        [eBASE.BASE_HOME] = "Hud_Home",
    };

    /// <summary>The plays in which the player's presses of a base throw the ball, and which end once every runner is on a base.</summary>
    private static readonly eGameStep[] PlaysToRest = [eGameStep.HitsPlay, eGameStep.ErrorPlay];

    private VLActionDefender? holder;
    private eEnterOrder runner;
    private TimeSpan since;

    private static VLGameState Match => Single.GameState;

    /// <summary>The base that this game's player presses now, if any, and why.</summary>
    public (string Button, string Why)? ThrowNow()
    {
        VLActionDefender? holding = Match.m_bIsUserAttacker || !PlaysToRest.Contains(Single.GameStep.GetCurrentStep())
            ? null
            : Single.Engine.GetCurrentBall() is { } ball && ball.IsAttach() ? ball.GetAttachAction() : null;
        (eEnterOrder Order, eBASE Left)? stranded = holding != null ? LeadRunnerStandingOffBase() : null;
        if (holding == null || stranded is not { } lead)
        {
            holder = null;
            return null;
        }

        if (holding != holder || lead.Order != runner)
        {
            (holder, runner, since) = (holding, lead.Order, Clock.Elapsed);
            return null;
        }

        if (Clock.Elapsed - since < Look)
        {
            return null;
        }

        // One throw a look: whoever has the ball next is looked at afresh.
        holder = null;
        eBASE ahead = Single.Hard.GetNextBase(lead.Left);
        eBASE target = holding.GetInBase() == ahead ? lead.Left : ahead;
        return (Buttons[target], $"{holding.Info.eDefensePos} holds the ball while {lead.Order} stands off {lead.Left}");
    }

    /// <summary>The runner furthest round who stands still between bases, and the base that he left.</summary>
    private static (eEnterOrder Order, eBASE Left)? LeadRunnerStandingOffBase()
    {
        (eEnterOrder Order, eBASE Left)? lead = null;
        foreach (eEnterOrder order in Match.m_pRunners)
        {
            VLActionHitter? action = Single.Engine.GetActionToAttacker(order);
            eBASE left = Match.GetBaseToLinePlayer(order);
            if (action == null || left == eBASE.BASE_NONE || action.IsSafeAdvance() || action.IsStateToMoving())
            {
                continue;
            }

            if (lead == null || RoundFrom(left) > RoundFrom(lead.Value.Left))
            {
                lead = (order, left);
            }
        }

        return lead;
    }

    /// <summary>How far round the bases one is who has left this base: home first, third last.</summary>
    private static int RoundFrom(eBASE left) => left == eBASE.BASE_HOME ? 0 : left - eBASE.BASE_1 + 1;
}
