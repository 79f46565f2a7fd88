/*
 * Switches the whole team between batting and fielding, and applies visibility, animation speed,
 * health and cheat values to groups of its actors. ChangeAction is the entry point: it gives the
 * actors their new actions, records the side in m_bIsAttacker and hides everybody. Some later
 * steps read that flag or need those actions, so they belong after it. Group changes run over one
 * of three sets: the batters, the batters plus the pitcher, or the full roster with bench and
 * bullpen.
 */
namespace Rosin;

// Changing sides, and whatever else is done to the whole team at once.
public partial class VLTeam
{
    /// <summary>
    /// Goes by slot rather than by player, so an actor held under two slots comes up twice.
    /// </summary>
    private IEnumerable<VLPlayerInfo> Roster => m_dicActorToEnter.Values.Select(actor => actor.Info);

    /// <summary>Sends the team to bat or into the field. Everybody is hidden until a step shows him.</summary>
    public void ChangeAction(bool IsAttacker)
    {
        if (IsAttacker)
        {
            SetActionAttack();
        }
        else
        {
            SetActionAllDefender();
        }

        // Until this line the flag still names the previous side, even while the new actions are
        // being set.
        m_bIsAttacker = IsAttacker;
        ToggleOffToAllActor();
    }

    public void SetActionAttack()
    {
        foreach (eEnterOrder order in m_dicOrderToHitter.Values)
        {
            SetActionAttack(order);
        }
    }

    /// <summary>
    /// Also run by CreateHitter for the man coming up, so it must bear being repeated on an actor
    /// who already has a batting action. An empty slot is passed over without a log entry.
    /// </summary>
    public void SetActionAttack(eEnterOrder eHitter)
    {
        if (GetActorToOrderID(eHitter) is not { } batter)
        {
            return;
        }

        batter.SetAction<VLActionHitterAI>().InitAttackerValue();
        batter.SetLayer("Player");

        // A pitcher who bats answers for his batting actor until the team takes the field again.
        if (batter.Info.eDefensePos == eDefensePosition.PITCHER)
        {
            // Turns his batting place into a line-up slot. CreateHitter looks a player's place up
            // by eOrderID, and a pitching slot would not be found in the batting order.
            batter.Info.eOrderID = Single.Hard.GetHitterOrderByEnterOrder(batter.Info.eHitterOrderID);
        }
    }

    public void SetActionAllDefender()
    {
        foreach (eDefensePosition position in FieldPositions)
        {
            SetActionDefender(position);
            // SetActionDefender has already logged an empty position, so this only skips it.
            if (GetActorToDefenseID(position) is not { } fielder)
            {
                continue;
            }

            fielder.SetLayer("Default");
            if (fielder.Info.eDefensePos == eDefensePosition.PITCHER)
            {
                // Undoes the change made when he went to bat. GetPitcherOrder searches the
                // pitching slots only; GetOrder would give his place in the batting order instead.
                fielder.Info.eOrderID = Info.GetPitcherOrder(fielder.Info.PlayerSeq);
            }
        }
    }

    public void SetActionDefender(eDefensePosition eDefPos)
    {
        if (GetActorToDefenseID(eDefPos) is not { } fielder)
        {
            VLUtil.LogError("수비 포지션이 설정되지 않았습니다!!({0})", eDefPos);
            return;
        }

        // Hides the fielder before his action is replaced; nothing here shows him again.
        fielder.ToggleActor(eActorType.None, false);
        switch (eDefPos)
        {
            case eDefensePosition.PITCHER: fielder.SetAction<VLActionPitcher>(); break;
            case eDefensePosition.CATCHER: fielder.SetAction<VLActionCatcher>(); break;
            case eDefensePosition.BASE1: fielder.SetAction<VLActionBase1>(); break;
            case eDefensePosition.BASE2: fielder.SetAction<VLActionBase2>(); break;
            case eDefensePosition.BASE3: fielder.SetAction<VLActionBase3>(); break;
            case eDefensePosition.SHORTSTOP: fielder.SetAction<VLActionShortStop>(); break;
            case eDefensePosition.FIELDER_LEFT: fielder.SetAction<VLActionFielderLeft>(); break;
            case eDefensePosition.FIELDER_CENTER: fielder.SetAction<VLActionFielderCenter>(); break;
            case eDefensePosition.FIELDER_RIGHT: fielder.SetAction<VLActionFielderRight>(); break;
            // These two have no fielding action of their own and get the plain VLAction. A
            // position not listed in this switch keeps the action it had.
            case eDefensePosition.NONE or eDefensePosition.DESIGNATED_HITTER: fielder.SetAction<VLAction>(); break;
        }
    }

    /// <summary>
    /// Matches the slot the fielder answers to now, not his key in m_dicActorToEnter. For a pitcher
    /// who bats the two can differ while the team is at bat.
    /// </summary>
    public void SetActionDefender(eEnterOrder eOrderID)
    {
        (eDefensePosition position, VLActor? fielder) = m_dicActorToDefPos.FirstOrDefault(entry => entry.Value.Info.eOrderID == eOrderID);
        // With no match the position is just the default value, so the null fielder is what tells
        // a miss.
        if (fielder != null)
        {
            SetActionDefender(position);
        }
    }

    public void SetSingPvPActionDefender()
    {
        foreach (VLAction action in ActionsOf(FieldPositions.Select(GetActorToDefenseID).OfType<VLActor>()))
        {
            action.SetDefenderCtrlMode();
        }
    }

    public void SetSingPvPActionAttack()
    {
        // Batters whose action is not a VLActionHitter are passed over, so the batting actions
        // must be set first.
        foreach (VLActionHitter action in ActionsOf(Batters).OfType<VLActionHitter>())
        {
            action.SetHitterCtrlMode();
        }
    }

    /// <summary>
    /// Walks every slot the enum defines, bench and bullpen included; empty slots drop out in
    /// ActorsAt.
    /// </summary>
    public void ToggleOffToAllActor() => SetVisible(ActorsAt(Enum.GetValues<eEnterOrder>()), false);

    /// <summary>
    /// Only hides, and only while the team is fielding. It judges by the position in the actor's
    /// own Info, not by m_dicActorToDefPos.
    /// </summary>
    public void ToggleOffToDefenderOfNotInGround()
    {
        if (!m_bIsAttacker)
        {
            SetVisible(m_dicActorToEnter.Values.Where(actor => !IsFieldPosition(actor.Info.eDefensePos)), false);
        }
    }

    public void ModelVisible(bool bVisible) => SetVisible(Batters, bVisible);

    /// <summary>Visits the nine batters and then the pitcher; a pitcher who bats comes up twice.</summary>
    public void ForEachToEnterActor(Action<eEnterOrder> visit)
    {
        // Checked once, before the first visit, and not again between visits.
        if (VLUtil.IsActionEngineObjectDestroyed(visit))
        {
            return;
        }

        foreach (eEnterOrder order in m_dicOrderToHitter.Values)
        {
            visit(order);
        }

        // The team must have a pitcher in the field table, because the indexer throws without one.
        // A full order makes ten visits in all.
        visit(m_dicActorToDefPos[eDefensePosition.PITCHER].Info.eOrderID);
    }

    public void SetAttributeStatToChangeInning() => ForEachInPlay(actor => actor.Info.SetAttributeStatToChangeInning());

    public void SetAttributeStatLosingPoint(bool bLosing) => ForEachInPlay(actor => actor.Info.SetAttributeStatLosingPoint(bLosing));

    public void SetInitTodayRecord()
    {
        // Relies on ChangeAction having set the side; a fielding team keeps its records.
        if (m_bIsAttacker)
        {
            ForEachInPlay(actor => actor.Info.m_pInningHitterLastRecord.Initialize());
        }
    }

    public void ChangeAnimSpeed(float fSpeed) => ForEachInPlay(actor =>
    {
        // An actor has no action until SetAction has run for him.
        if (actor.Action != null)
        {
            actor.Action.SetAnimSpeed(fSpeed);
        }
    });

    /// <summary>A developer cheat. It writes the shared card rows, so it lasts until the card table is loaded again.</summary>
    public void SetCheatSkill() => ForEachInPlay(actor =>
    {
        Vector3 skills = Single.Hard.Skill;
        // The casts drop fractions, so 12.9 becomes 12. Only the batters and the pitcher are
        // reached, unlike SetStatToAllPlayer, which covers the roster.
        sd_PlayerCard card = actor.Info.m_pCardData;
        (card.Skill1, card.Skill2, card.Skill3) = ((int)skills.X, (int)skills.Y, (int)skills.Z);
    });

    /// <summary>A developer cheat. It writes the shared card rows, so it lasts until the card table is loaded again.</summary>
    public void SetStatToAllPlayer(float fStat)
    {
        SetHelth100ToAllPlayer();
        foreach (sd_PlayerCard card in Roster.Select(player => player.m_pCardData))
        {
            card.Power = card.Contact = card.RunSpeed = card.Throwing = card.Defend = card.Control = card.Stamina = fStat;
            // Pitch slots hold whole numbers: 87.5 leaves Power at 87.5 but each slot at 87.
            card.PitchSlot1Stat = card.PitchSlot2Stat = card.PitchSlot3Stat = (int)fStat;
            card.PitchSlot4Stat = card.PitchSlot5Stat = card.PitchSlot6Stat = (int)fStat;
        }
    }

    /// <summary>
    /// Takes the configured maximum, whatever it is, while SetFullHealth writes a fixed 100.
    /// </summary>
    public void SetHelth100ToAllPlayer() => SetHealth(_ => Single.HardValue.i_MaxPlayerHealth);

    public void SetFullHealth() => SetHealth(_ => 100);

    public void SetStartHelthToAllPlayer() => SetHealth(player => player.StartHealth);

    private static void SetVisible(IEnumerable<VLActor> actors, bool visible)
    {
        foreach (VLActor actor in actors)
        {
            actor.ToggleActor(eActorType.None, visible);
        }
    }

    private void SetHealth(Func<VLPlayerInfo, float> health)
    {
        foreach (VLPlayerInfo player in Roster)
        {
            player.Health = health(player);
        }
    }

    /// <summary>
    /// Empty slots are skipped. Since one actor can be visited twice, setting a value here is
    /// harmless but adding to one would count double.
    /// </summary>
    private void ForEachInPlay(Action<VLActor> visit) => ForEachToEnterActor(order =>
    {
        if (GetActorToOrderID(order) is { } actor)
        {
            visit(actor);
        }
    });
}
