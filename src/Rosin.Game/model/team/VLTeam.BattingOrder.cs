namespace Rosin;

// Who is at bat, and who is next.
public partial class VLTeam
{
    public eOrderHitters m_eNowHitter;
    public eOrderHitters m_eBeforeHitter;

    /// <summary>The batter stays up: the order does not advance.</summary>
    public bool m_bKeepHitter;

    public eOrderHitters NowHitterOrderID { get => m_eNowHitter; set => m_eNowHitter = value; }

    public eOrderHitters BeforeHitterOrderID { get => m_eBeforeHitter; set => m_eBeforeHitter = value; }

    public Dictionary<eOrderHitters, eEnterOrder> OrderToHitter { get => m_dicOrderToHitter; set => m_dicOrderToHitter = value; }

    public eOrderHitters NowOnePlayerHitterOrderID => NextHitter(m_eNowHitter);

    private IEnumerable<VLActor> Batters => ActorsAt(m_dicOrderToHitter.Values);

    public bool IsNowHitter() => m_eNowHitter != eOrderHitters.None;

    public bool IsKeepHitter() => m_bKeepHitter;

    public void SetKeepHitter(bool bIsKeep) => m_bKeepHitter = bIsKeep;

    /// <summary>The place that bats after another, passing over anyone who is still on base.</summary>
    public eOrderHitters NextHitter(eOrderHitters eNowHitter)
    {
        if (m_bKeepHitter)
        {
            return eNowHitter;
        }

        eOrderHitters place = eNowHitter;
        do
        {
            place = Single.Hard.GetNextHitterOrder(place);
        }
        while (Single.GameState.IsRunner(m_dicOrderToHitter[place]));

        return place;
    }

    public eOrderHitters BeforeHitter(eOrderHitters eNowHitter) => Single.Hard.GetBeforeHitterOrder(eNowHitter);

    public VLActor? NowHitter(bool bErrorLog)
    {
        if (!IsNowHitter())
        {
            if (bErrorLog)
            {
                VLUtil.LogError("NowHitter eOrderHitters.None == m_eNowHitter");
            }

            return null;
        }

        if (!IsHitterOrderTo(m_eNowHitter))
        {
            VLUtil.LogError("[VLTeam] 타순오더에 설정된 현재타자가 없답니다!!!(OrderID : {0})", m_eNowHitter);
            return null;
        }

        VLActor? batter = GetActorToHitterOrder(m_eNowHitter);
        if (batter == null)
        {
            VLUtil.LogError("[VLTeam] 출전오더에 설정된 현재타자가 없답니다!!!(OrderID : {0})", m_eNowHitter);
        }

        return batter;
    }

    /// <summary>Sends up the next batter, unless a pinch hitter is waiting.</summary>
    public VLActor? CreateHitter() => Single.GameState.GetActorToChangeHitter() ?? CreateHitter(NextHitter(m_eNowHitter));

    public VLActor? CreateHitter(eOrderHitters eHitter)
    {
        m_eBeforeHitter = m_eNowHitter;
        m_eNowHitter = eHitter;
        VLActor? batter = NowHitter(true);
        if (batter == null)
        {
            VLUtil.LogError("이건 반드시 잡아야됩니다!!! 새로운 타자 생성에 실패했습니다.(HitterOrderID : {0})", eHitter);
            return null;
        }

        // The batting order names his slot; a pitcher who bats may still answer to his pitching slot.
        SetActionAttack(GetEnterOrderToHitterOrder(eHitter));
        return batter;
    }

    /// <summary>Sends up a certain player, as a pinch hitter if he is not in the batting order.</summary>
    public VLActor? CreateHitter(long iPlayerSeqID)
    {
        VLActor batter = GetActorToPlayerSeq(iPlayerSeqID) ?? throw new KeyNotFoundException($"Player {iPlayerSeqID} is not on the team.");
        eOrderHitters place = GetHitterOrderToEnterOrder(batter.Info.eOrderID);
        if (place == eOrderHitters.None)
        {
            if (!IsNowHitter())
            {
                m_eNowHitter = eOrderHitters.Hitter_1;
            }

            place = ChangeHitter(batter) ? batter.Info.eHitterOrderID : eOrderHitters.None;
        }

        return CreateHitter(place);
    }

    public VLActor? GetActorToNextHitter() => Single.GameState.GetActorToChangeHitter() ?? GetActorToHitterOrder(NextHitter(m_eNowHitter));

    public eEnterOrder GetEnterOrderToHitterOrder(eOrderHitters eHitter) => m_dicOrderToHitter.GetValueOrDefault(eHitter);

    public eOrderHitters GetHitterOrderToEnterOrder(eEnterOrder eOrder) =>
        m_dicOrderToHitter.FirstOrDefault(entry => entry.Value == eOrder).Key;

    public eEnterOrder GetEnterOderToBeforeHitter() => GetEnterOrderToHitterOrder(m_eBeforeHitter);

    public bool IsHitterOrderTo(eOrderHitters eHitter) => m_dicOrderToHitter.ContainsKey(eHitter);

    public bool IsNoneToHitterOrder(eOrderHitters eHitter) => eHitter == eOrderHitters.None;

    /// <summary>The crowd asks the top and the bottom of the order for a hit.</summary>
    public bool GetCheerHit_Sound() => m_eNowHitter is eOrderHitters.Hitter_1 or eOrderHitters.Hitter_2 or >= eOrderHitters.Hitter_7;

    /// <summary>The crowd asks the heart of the order for a home run.</summary>
    public bool GetCheerHomeRun_Sound() => m_eNowHitter is >= eOrderHitters.Hitter_3 and <= eOrderHitters.Hitter_5;

    public bool GetCheerWhistle_Sound() => false;
}
