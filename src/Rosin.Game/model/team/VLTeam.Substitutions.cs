/*
 * Swaps a substitute for the current batter, a runner on base or the pitcher, and gives the
 * developer tools two plainer exchanges. ChangeHitter, ChangeRunner and ChangePitcher finish their
 * checks before they rewrite the line-up, so a refused change returns false and leaves it as it
 * was. An accepted one hands on the fielding position, then the batting place where one is
 * involved, and only then calls TakeOver, which wipes the replaced player's position. After that
 * the substitute leaves the list he came from, and the recorder is told.
 */
namespace Rosin;

// Substitutions. A replaced player stays on the roster, hidden and without a position, and cannot come back.
public partial class VLTeam
{
    private const string NotOnTheBench = "코드체크필수!! 선수교체 명령이 왔는데 교체가능한 선수가 아니래!!(선발ID:{0})";

    public bool ChangeHitter(VLActor? pChangeHitter)
    {
        if (pChangeHitter == null || !IsPlayer(pChangeHitter))
        {
            return Refuse("코드체크필수!! 선수교체 명령이 왔는데 이 팀의 선수가 아니래!!");
        }

        eEnterOrder order = pChangeHitter.Info.eOrderID;
        if (!m_dicChangeToHitter.ContainsKey(order))
        {
            return Refuse(NotOnTheBench, order);
        }

        if (!IsHitterOrderTo(m_eNowHitter))
        {
            return Refuse("코드체크필수!! 선수교체 명령이 왔는데 현재 타자가 타순에 없다고 하네!!(타순:{0})", m_eNowHitter);
        }

        if (NowHitter(true) is not { } replaced)
        {
            return Refuse("코드체크필수!! 현재 타자가 없는데 타자교체한답니다.!!(타순:{0})", m_eNowHitter);
        }

        // The position is copied while the replaced batter still holds it; after TakeOver it would
        // read NONE.
        TakePosition(pChangeHitter, replaced);
        TakeBattingPlace(pChangeHitter, m_eNowHitter);
        SetActionAttack(order);
        TakeOver(pChangeHitter, replaced);
        m_dicChangeToHitter.Remove(order);
        Single.Recorder.ChangeHitter(replaced, pChangeHitter, this);
        return true;
    }

    /// <summary>
    /// A missing base or substitute returns false without a log entry; the other refusals log their
    /// reason.
    /// </summary>
    public bool ChangeRunner(eBASE eChangeBase, VLActor? pChangeRunner)
    {
        if (eChangeBase == eBASE.BASE_NONE || pChangeRunner == null)
        {
            return false;
        }

        eEnterOrder order = pChangeRunner.Info.eOrderID;
        if (!m_dicChangeToHitter.ContainsKey(order))
        {
            return Refuse(NotOnTheBench, order);
        }

        eEnterOrder runner = Single.GameState.GetPlayerToMainSafeBase(eChangeBase);
        if (runner == eEnterOrder.NONE)
        {
            return Refuse("코드체크필수!! 선수교체 명령이 왔는데 교체베이스에 Safe된 주자가 없데요!!(베이스:{0})", eChangeBase);
        }

        if (GetActorToOrderID(runner) is not { } replaced)
        {
            return Refuse("코드체크필수!! 선수교체 명령이 왔는데 교체베이스에 Safe된 주자가 오더링에 없데요!!(선발ID:{0})", runner);
        }

        TakePosition(pChangeRunner, replaced);
        // If this lookup yields None, TakeBattingPlace changes nothing.
        TakeBattingPlace(pChangeRunner, GetHitterOrderToEnterOrder(runner));
        Single.GameState.ChangeRunnerState(runner, order);
        SetActionAttack(order);
        TakeOver(pChangeRunner, replaced);
        m_dicChangeToHitter.Remove(order);
        Single.Recorder.ChangeRunner(replaced, pChangeRunner, this);
        return true;
    }

    public bool ChangePitcher(VLActor? pChangePitcher)
    {
        if (pChangePitcher == null)
        {
            return false;
        }

        eEnterOrder order = pChangePitcher.Info.eOrderID;
        if (!m_dicChangeToPitcher.ContainsKey(order))
        {
            return Refuse("코드체크필수!! 선수교체 명령이 왔는데 교체선수 리스트에 없는 선수랍니다!!(선발ID:{0})", order);
        }

        if (GetActorToDefenseID(eDefensePosition.PITCHER) is not { } replaced)
        {
            return Refuse("코드체크필수!! 교체할 현재 투수가 없다고 합니다.");
        }

        TakePosition(pChangePitcher, replaced);
        SetActionDefender(eDefensePosition.PITCHER);
        TakeOver(pChangePitcher, replaced);

        // The new pitcher already holds PITCHER when the batter's action table and the hitting
        // area are set again; without a batter both steps are skipped.
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null)
        {
            batter.SetActionTable();
            Single.Coach.SetCalcHittingArea();
        }

        m_dicChangeToPitcher.Remove(order);
        Single.Recorder.ChangePitcher(replaced, pChangePitcher, this);
        pChangePitcher.Info.SkillRecordInfo.bChangePitcher = true;
        return true;
    }

    /// <summary>For the developer tools: puts one actor in another's place without any ceremony.</summary>
    public void ChangeActor(VLActor? pActor, VLActor? pNewActor)
    {
        if (pActor == null || pNewActor == null || !IsActorToOrderID(pActor.Info.eOrderID))
        {
            return;
        }

        Replace(m_dicActorToEnter, pActor.Info.eOrderID);
        // Replacing a value leaves the count of m_dicActorToEnter unchanged, so FrameMove's length
        // check alone would miss it and go on ticking the old actor.
        m_bIsTickingStale = true;
        Replace(m_dicActorToDefPos, pActor.Info.eDefensePos);
        Replace(m_dicChangeToHitter, pActor.Info.eOrderID);
        Replace(m_dicChangeToPitcher, pActor.Info.eOrderID);

        void Replace<TKey>(Dictionary<TKey, VLActor> actors, TKey key)
            where TKey : notnull
        {
            // Keys that are absent stay absent; adding them would, for example, list a starter as
            // an available substitute.
            if (actors.ContainsKey(key))
            {
                actors[key] = pNewActor;
            }
        }
    }

    /// <summary>For the developer tools: two fielders trade positions.</summary>
    public void SwapDefensPos(eDefensePosition eDefPosA, eDefensePosition eDefPosB)
    {
        // Both fielders are looked up before either moves, since the first Place overwrites the
        // second fielder's entry. Equal or vacant positions change nothing.
        if (eDefPosA != eDefPosB && GetActorToDefenseID(eDefPosA) is { } first && GetActorToDefenseID(eDefPosB) is { } second)
        {
            Place(first, eDefPosB);
            Place(second, eDefPosA);
        }
    }

    private static void TakeOver(VLActor substitute, VLActor replaced)
    {
        substitute.ChangeActor(replaced);
        replaced.Info.eDefensePos = eDefensePosition.NONE;
        replaced.ToggleActor(eActorType.None, false);
    }

    private void TakePosition(VLActor substitute, VLActor replaced) => Place(substitute, replaced.Info.eDefensePos);

    /// <summary>
    /// Sets both records of a position, the player's info and the dictionary. An earlier holder
    /// loses the entry, but his own info stays as it is until the caller changes it.
    /// </summary>
    private void Place(VLActor actor, eDefensePosition position)
    {
        actor.Info.eDefensePos = position;
        m_dicActorToDefPos[position] = actor;
    }

    private void TakeBattingPlace(VLActor substitute, eOrderHitters place)
    {
        // With Hitter_4, the fourth place now points to the substitute's slot, and his info
        // records Hitter_4.
        if (place != eOrderHitters.None)
        {
            m_dicOrderToHitter[place] = substitute.Info.eOrderID;
            substitute.Info.eHitterOrderID = place;
        }
    }
}
