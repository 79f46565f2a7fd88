/*
 * Builds a team from its team data and drives it frame by frame. CreateTeam sets Info and Network,
 * has MakeToEnterOrder fill the slot and position dictionaries, then builds the batting order and
 * the two lists of substitutes, and lastly works out the ratings of the finished line-up.
 * FrameMove ticks the active actors of m_dicActorToEnter from a cached array, so code that swaps
 * an actor there must also mark that array stale. Pause stops the ticking and passes the state on
 * to the actors' actions.
 */
namespace Rosin;

/// <summary>
/// One team on the field: its actors by team-sheet slot, position and batting order.
/// A pitcher who also bats has two actors, one for each job, that share one <see cref="VLPlayerInfo"/>.
/// </summary>
public partial class VLTeam
{
    private const int FielderCount = 9;

    public Dictionary<eEnterOrder, VLActor> m_dicActorToEnter = [];
    /// <summary>
    /// Holds one actor per position. AddDefenseOrder leaves out players whose position is NONE, so
    /// a bench player is found by slot instead.
    /// </summary>
    public Dictionary<eDefensePosition, VLActor> m_dicActorToDefPos = [];
    /// <summary>
    /// Leads to a slot, not to an actor; the actor is then looked up by that slot, so swapping the
    /// actor in a slot needs no change here.
    /// </summary>
    public Dictionary<eOrderHitters, eEnterOrder> m_dicOrderToHitter = [];
    /// <summary>
    /// Substitutes still available to bat or run. An entry is removed once used, which is what
    /// makes a second use fail.
    /// </summary>
    public Dictionary<eEnterOrder, VLActor> m_dicChangeToHitter = [];
    public Dictionary<eEnterOrder, VLActor> m_dicChangeToPitcher = [];

    // Real ratings of the starting line-up. Substitutions do not change them.
    public float m_fAvergeThrowSpeed;
    public float m_fAvergeRunSpeed;
    public float m_fAvergeDefence;
    public float m_fBestThrowSpeed;
    public float m_fBestRunSpeed;
    public float m_fBestDefence;
    public float m_fBsetPower;
    /// <summary>
    /// Starts at the top so that the first rating surveyed replaces it.
    /// </summary>
    public float m_fWorstThrowSpeed = float.MaxValue;
    public float m_fWorstRunSpeed = float.MaxValue;
    public float m_fWorstDefence = float.MaxValue;

    public bool m_bIsAttacker;
    public bool m_bIsPause;

    // The actors in the order of m_dicActorToEnter, which is the order in which they tick; taken again once the sheet changes.
    private VLActor[] m_arrTicking = [];
    /// <summary>
    /// Needed beside the length check in FrameMove, which cannot see one actor replaced by another.
    /// </summary>
    private bool m_bIsTickingStale = true;

    public VLNetworkController Network { get; set; } = null!;

    public TeamData Info { get; set; } = null!;

    private static IEnumerable<eDefensePosition> FieldPositions => Enum.GetValues<eDefensePosition>().Where(IsFieldPosition);

    private static PlayerInfoTable Players => Single.TableData.GetTable<PlayerInfoTable>();

    private IEnumerable<VLPlayerInfo> Fielders =>
        m_dicActorToDefPos.Where(entry => IsFieldPosition(entry.Key)).Select(entry => entry.Value.Info);

    /// <summary>Builds the actors of a line-up. False, with the reason logged, when it cannot take the field.</summary>
    public bool CreateTeam(TeamData? pTeamData)
    {
        if (pTeamData == null)
        {
            VLUtil.LogError("[팀생성] 팀 데이터가 Null입니다. TeamID : {0}, OppUID : {1}", Single.GameInfo.UserTeamUID, Single.GameInfo.OpponentTeamUID);
            return false;
        }

        Info = pTeamData;
        Info.Initialize();
        // Must exist before MakeToEnterOrder, which passes it to each actor it creates.
        Network = new VLNetworkController(Info.TeamUID);
        ChooseAILevel();
        // On failure the later steps are skipped, and the actors added so far stay in the
        // dictionaries.
        if (!MakeToEnterOrder(pTeamData))
        {
            return false;
        }

        MakeToHitterOrder();
        MakeToChangePlayer(pTeamData);
        CalcAvergeThrowSpeed();
        CalcAvergeDefence();
        CalcAvergeRunSpeed();
        return true;
    }

    public bool MakeToEnterOrder(TeamData? pTeamData)
    {
        if (pTeamData == null)
        {
            return false;
        }

        m_dicActorToEnter.Clear();
        m_bIsTickingStale = true;
        m_dicActorToDefPos.Clear();
        foreach (long player in pTeamData.dicEnterPlayer.Values)
        {
            Players.GetPlayerInfoData(player).Initialize();
        }

        foreach ((eEnterOrder order, long player) in pTeamData.dicEnterPlayer.Where(entry => entry.Key != eEnterOrder.NONE))
        {
            VLActor actor = CreateActor(order, player, pTeamData, Network);
            // Stops at the first slot or position that is already taken; only the position clash
            // is logged.
            if (!AddEnterOrder(actor, order) || !AddDefenseOrder(actor, pTeamData.GetDefensePosition(order)))
            {
                return false;
            }
        }

        return CheckToDefensePosition(Info.TeamUID, Info.m_pd_TeamInfo?.nickname ?? "");
    }

    public bool MakeToHitterOrder()
    {
        m_dicOrderToHitter.Clear();
        m_eNowHitter = eOrderHitters.None;
        for (eOrderHitters place = eOrderHitters.Hitter_1; place <= eOrderHitters.Hitter_9; place++)
        {
            // The place is entered even if no actor stands in the slot, so the order has an entry
            // for every place from Hitter_1 to Hitter_9.
            eEnterOrder order = Single.Hard.GetEnterOrderToHitterOrder(place);
            GetActorToOrderID(order)?.Info.eHitterOrderID = place;
            m_dicOrderToHitter.Add(place, order);
        }

        return true;
    }

    public bool MakeToChangePlayer(TeamData pTeamData)
    {
        m_dicChangeToPitcher.Clear();
        // The starting pitcher is left out because he is already in the game. Both lists are
        // cleared first, since Add throws on a slot that is already listed.
        foreach (VLActor reliever in GetBullpen().Where(actor => actor.Info.eOrderID != pTeamData.eStartPitcher))
        {
            m_dicChangeToPitcher.Add(reliever.Info.eOrderID, reliever);
        }

        m_dicChangeToHitter.Clear();
        foreach (VLActor substitute in GetBench())
        {
            m_dicChangeToHitter.Add(substitute.Info.eOrderID, substitute);
        }

        return true;
    }

    public VLActor CreateActor(eEnterOrder eOrder, long iPlayerUID, TeamData pTeamData, VLNetworkController network)
    {
        VLPlayerInfo player = Players.GetPlayerInfoData(iPlayerUID);
        player.Initialize();
        // Substitutions read the slot back from here to find the player in the lists. The actor
        // itself is not registered until AddEnterOrder.
        player.eOrderID = eOrder;
        return new VLActor(player, pTeamData, network);
    }

    public bool AddEnterOrder(VLActor pActor, eEnterOrder eOrder)
    {
        m_bIsTickingStale = true;
        return m_dicActorToEnter.TryAdd(eOrder, pActor);
    }

    /// <summary>
    /// Any number of players may have NONE, which is accepted without an entry. A second PITCHER,
    /// however, is refused and logged, and the first keeps the position; the second player's info
    /// has been written by then.
    /// </summary>
    public bool AddDefenseOrder(VLActor pActor, eDefensePosition eDefPos)
    {
        VLPlayerInfo player = pActor.Info;
        player.eDefensePos = eDefPos;
        if (eDefPos == eDefensePosition.PITCHER)
        {
            pActor.RecordToPitcher.IsStartPitcher = IsStartPitcher(player.eOrderID);
        }

        if (eDefPos == eDefensePosition.NONE || m_dicActorToDefPos.TryAdd(eDefPos, pActor))
        {
            return true;
        }

        return Refuse(
            "[VLTeam::AddActor] DefensePosition Is Duplication!!(PlayerUID : {0}, eEnterOrder : {1}, eDefensePosition : {2})",
            player.PlayerSeq, player.eOrderID, eDefPos);
    }

    public bool CheckToDefensePosition(long teamid, string teamname)
    {
        // With no vacancy FirstOrDefault gives the enum's zero value, so the test below relies on
        // NONE being zero. FieldPositions leaves NONE out, so it cannot stand for a real gap. Only
        // the first gap is reported.
        eDefensePosition vacant = FieldPositions.FirstOrDefault(position => !IsActorToDefendsePos(position));
        return vacant == eDefensePosition.NONE
            || Refuse("{0}({1})[VLTeam] 수비포지션 중 설정 안된 위치가 있습니다.!!(DefPos : {2})", teamname, teamid, vacant);
    }

    public bool CheckToPlayerSeqID(long iPlayerSeq) => Players.GetPlayerInfoData(iPlayerSeq) != null;

    public void CalcAvergeThrowSpeed() => m_fAvergeThrowSpeed =
        VLMath.Divide(Survey(Fielders.Select(player => player.RealThrowing), ref m_fBestThrowSpeed, ref m_fWorstThrowSpeed), FielderCount);

    public void CalcAvergeDefence()
    {
        float total = Survey(Fielders.Select(player => player.RealDefend), ref m_fBestDefence, ref m_fWorstDefence);
        m_fAvergeDefence = VLMath.Divide(total, m_dicActorToDefPos.Count);
        // Appending the present value keeps Max from throwing when there are no fielders, and
        // keeps the result from falling.
        m_fBsetPower = Fielders.Select(player => player.RealPower).Append(m_fBsetPower).Max();
    }

    public void CalcAvergeRunSpeed()
    {
        float total = Survey(Batters.Select(actor => actor.Info.RealRunSpeed), ref m_fBestRunSpeed, ref m_fWorstRunSpeed);
        m_fAvergeRunSpeed = VLMath.Divide(total, m_dicOrderToHitter.Count);
    }

    public void DestroyActor()
    {
        foreach (eEnterOrder order in Enum.GetValues<eEnterOrder>())
        {
            if (m_dicActorToEnter.Remove(order, out VLActor? actor))
            {
                m_bIsTickingStale = true;
                actor.Model.SetActive(false);
                actor.Body.Transform.SetParent(null);
                EngineObject.Destroy(actor.Body);
            }
        }
    }

    public void FrameMove()
    {
        // A paused team skips its network controller as well as its actors.
        if (m_bIsPause)
        {
            return;
        }

        // The flag catches a replaced actor, and the length catches entries added or removed
        // without setting it. Looping over a copy lets an actor's tick add to the dictionary,
        // which would otherwise break the enumeration; the change shows in the next frame.
        if (m_bIsTickingStale || m_arrTicking.Length != m_dicActorToEnter.Count)
        {
            m_arrTicking = [.. m_dicActorToEnter.Values];
            m_bIsTickingStale = false;
        }

        foreach (VLActor actor in m_arrTicking)
        {
            if (actor.IsActiveActor())
            {
                actor.FrameMove();
            }
        }

        Network.FrameMove();
    }

    public void Pause(bool bPause)
    {
        m_bIsPause = bPause;
        // Covers hidden actors too, unlike FrameMove, and skips those without an action.
        foreach (VLAction action in ActionsOf(m_dicActorToEnter.Values))
        {
            action.Pause(bPause);
        }
    }

    public bool IsHome() => Single.GameInfo.IsHome(Info.TeamUID);

    public int GetAILevel() => Info.AI.Main;

    public void SetAILevel(int iLevel) => Info.AI.Main = iLevel;

    public Vector3 GetPosToDougOut()
    {
        eDirection homeSide = Single.GameData.Stadium.GetHomeDougOut();
        if (homeSide == eDirection.None)
        {
            VLUtil.LogError("덕아웃 위치 얻으려는데 덕아웃 방향이 NONE이랍니다. 구장 데이터 확인필요!!");
        }

        // With the home dugout on the left, the home team compares true with true and gets the
        // left, and the visitors get the right. With it on the right, the two results swap. None
        // is logged and then handled like the right.
        return IsHome() == (homeSide == eDirection.Left) ? Single.HardValue.v_LeftDugout : Single.HardValue.v_RightDugout;
    }

    public Vector3 GetPosToBasicDefender(eDefensePosition eDefPos, eSimulCtrlShift eShift) =>
        Single.Hard.GetPositionToDefender(eDefPos, true, eShift);

    public Vector3 GetPosToCorverDefender(eDefensePosition eDefPos, eSimulCtrlShift eShift) =>
        Single.Hard.GetPositionToDefender(eDefPos, false, eShift);

    /// <summary>
    /// The designated hitter bats without fielding, so he is neither required by the vacancy check
    /// nor counted among the fielders' ratings.
    /// </summary>
    private static bool IsFieldPosition(eDefensePosition position) =>
        position is not (eDefensePosition.NONE or eDefensePosition.DESIGNATED_HITTER);

    private static IEnumerable<VLAction> ActionsOf(IEnumerable<VLActor> actors) =>
        actors.Where(actor => actor.Action != null).Select(actor => actor.Action!);

    /// <summary>
    /// The result is false in every case, so a caller can log and fail in a single return.
    /// </summary>
    private static bool Refuse(string reason, params object[] arguments)
    {
        VLUtil.LogError(reason, arguments);
        return false;
    }

    /// <summary>Widens the extremes to take in some ratings, and returns their sum.</summary>
    private static float Survey(IEnumerable<float> ratings, ref float best, ref float worst)
    {
        float total = 0;
        foreach (float rating in ratings)
        {
            // Ratings of 80, 95 and 70, starting from 0 and float.MaxValue, leave 95 as best and
            // 70 as worst and return 245. The extremes carry over from the caller's fields, so a
            // repeated survey can only widen them.
            best = Math.Max(best, rating);
            worst = Math.Min(worst, rating);
            total += rating;
        }

        return total;
    }

    // Whatever the computer does for the user's team, it does well.
    private void ChooseAILevel()
    {
        // The user's team gets 6 on a winning streak and 5 otherwise. Another team gets 5 in a
        // ranking fight; in other modes its level stays as Info already has it, so Info must be
        // set before this runs.
        eGameMode mode = Single.GameInfo.GameMode;
        if (Single.GameInfo.IsUserTeam(Info.TeamUID))
        {
            SetAILevel(Single.Hard.IsWinningStreak(mode) ? 6 : 5);
        }
        else if (Single.Hard.IsRankingFight(mode))
        {
            SetAILevel(5);
        }
    }
}
