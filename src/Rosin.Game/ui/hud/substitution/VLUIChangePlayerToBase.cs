namespace Rosin;

/// <summary>One side of the substitution panel: who goes out, who could come in, and the two of them compared.</summary>
public abstract class VLUIChangePlayerToBase : Component
{
    public VLUIInGameToPlayerInfo m_pOutPlayerInfo = null!;
    public VLUIInGameToPlayerInfo m_pInPlayerInfo = null!;
    public VLUIInGameToPlayerInfo[] m_pInPlayers = [];

    /// <summary>The look of each card of the list while its player is the one chosen to come in, by card.</summary>
    public SceneObject[] ChosenLooks = [];

    /// <summary>The notice that the bench is empty.</summary>
    public SceneObject? m_pNonPlayer;
    /// <summary>The day of the player coming out, under the choices of who it is.</summary>
    public SubstitutionToday? Today;

    /// <summary>The choices of who comes out, some of which a side may hide.</summary>
    public SceneObject[] OutgoingChoices = [];

    /// <summary>The look of each choice of who comes out while it is the one taken, by choice.</summary>
    public SceneObject[] OutgoingLooks = [];

    /// <summary>The top and the foot of the list, in the side's space, which its shown cards share between them.</summary>
    public (float Top, float Foot) ListRoom;

    public VLActor? m_pSelectOutPlayer;
    public VLActor? m_pSelectInPlayer;

    protected abstract IEnumerable<VLActor> Bench { get; }

    /// <summary>Whether the one coming out is the pitcher, whose day is told from the mound.</summary>
    protected virtual bool IsPitching => false;

    private const int SeatGap = 10;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public bool IsChange() => m_pSelectOutPlayer != null && m_pSelectInPlayer != null;

    public void Open()
    {
        SetActive(true);
        InitOutPlayerInfo();
        InitInPlayerInfo();
        OfferOutgoing();
    }

    /// <summary>Chooses the player on one card of the list.</summary>
    public void OnInPlayer(int card) => SetInPlayer(FindPlayer(m_pInPlayers[card].m_iPlayerSeq));

    public void InitOutPlayerInfo()
    {
        m_pSelectOutPlayer = null;
        m_pOutPlayerInfo.SetActive(false);
    }

    public void InitInPlayerInfo()
    {
        m_pSelectInPlayer = null;
        m_pInPlayerInfo.SetActive(false);
        MarkChosen();
    }

    public void SetOutPlayer(VLActor? pActor)
    {
        m_pSelectOutPlayer = pActor;
        SetComparePlayer(pActor, m_pSelectInPlayer);
        if (Today != null)
        {
            Today.Show(pActor, IsPitching, ChoicesFoot() - SeatGap);
        }
    }

    /// <summary>The foot of the lowest choice shown of who comes out.</summary>
    private float ChoicesFoot() => OutgoingChoices.Where(choice => choice.IsActiveSelf)
        .Select(choice => choice.Transform.LocalPosition.Y - (choice.Get<Widget>()!.Height / 2f))
        .DefaultIfEmpty(ListRoom.Top + SeatGap).Min();

    public void SetInPlayer(VLActor? pActor)
    {
        m_pSelectInPlayer = pActor;
        SetComparePlayer(m_pSelectOutPlayer, pActor);
        MarkChosen();
    }

    /// <summary>Marks the card of the player chosen to come in, and none when nobody is.</summary>
    private void MarkChosen()
    {
        foreach ((SceneObject look, VLUIInGameToPlayerInfo card) in ChosenLooks.Zip(m_pInPlayers))
        {
            look.SetActive(m_pSelectInPlayer != null && card.m_iPlayerSeq == m_pSelectInPlayer.Info.PlayerSeq);
        }
    }

    public void SetComparePlayer(VLActor? pOut, VLActor? pIn)
    {
        Present(m_pOutPlayerInfo, pOut, pIn);
        Present(m_pInPlayerInfo, pIn, pOut);

        // Both sheets space their rows for the longer of the two, so that each row stands level with its fellow.
        int rows = Math.Max(RowsOf(m_pOutPlayerInfo, pOut), RowsOf(m_pInPlayerInfo, pIn));
        m_pOutPlayerInfo.SpreadRows(rows);
        m_pInPlayerInfo.SpreadRows(rows);
    }

    private static int RowsOf(VLUIInGameToPlayerInfo card, VLActor? player) => player != null ? card.ShownRows.Count() : 0;

    protected abstract void OfferOutgoing();

    protected abstract VLActor? FindPlayer(long playerSeq);

    protected virtual void ListCandidate(VLUIInGameToPlayerInfo card, VLActor candidate)
    {
        card.SetActive(true);
        card.SetPlayerInfo(candidate);
    }

    /// <summary>Takes the player of one choice of who comes out, which is marked as a chosen card of the list is.</summary>
    protected void ChooseOutgoing(int choice, VLActor? player)
    {
        for (int i = 0; i < OutgoingLooks.Length; i++)
        {
            OutgoingLooks[i].SetActive(i == choice && player != null);
        }

        ChooseOutgoing(player);
    }

    private void ChooseOutgoing(VLActor? player)
    {
        SetOutPlayer(player);
        InitInPlayerInfo();
        Array.ForEach(m_pInPlayers, card => card.SetActive(false));
        List<VLActor> bench = player != null ? [.. Bench] : [];
        VLUtil.Activate(m_pNonPlayer, bench.Count == 0);
        foreach ((VLUIInGameToPlayerInfo card, VLActor candidate) in m_pInPlayers.Zip(bench))
        {
            ListCandidate(card, candidate);
        }

        SpreadSeats(bench.Take(m_pInPlayers.Length).ToList());
    }

    /// <summary>Shares the list's height among the cards shown, so that however few there are they reach its foot.</summary>
    private void SpreadSeats(List<VLActor> shown)
    {
        if (shown.Count == 0 || ListRoom.Top <= ListRoom.Foot)
        {
            return;
        }

        // Edges are rounded each on its own, so that the last card ends on the foot to the pixel.
        float height = (ListRoom.Top - ListRoom.Foot - (SeatGap * (shown.Count - 1))) / shown.Count;
        for (int i = 0; i < shown.Count; i++)
        {
            float top = MathF.Round(ListRoom.Top - (i * (height + SeatGap)));
            float foot = MathF.Round(ListRoom.Top - (i * (height + SeatGap)) - height);
            var seat = m_pInPlayers[i].Owner.Get<SubstitutionSeat>();
            if (seat != null)
            {
                seat.Stretch((top + foot) / 2, (int)(top - foot), shown[i].Info.m_pCardData.PhotoName);
            }
        }
    }

    private static void Present(VLUIInGameToPlayerInfo card, VLActor? player, VLActor? other)
    {
        if (player == null)
        {
            return;
        }

        // Filled while hidden, a new player's rows count up from nothing.
        if (card.m_iPlayerSeq != player.Info.PlayerSeq)
        {
            card.SetActive(false);
        }

        card.SetPlayerInfo(player, other);
        card.SetActive(true);
    }
}
