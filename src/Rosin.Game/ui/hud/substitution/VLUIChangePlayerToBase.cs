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
    public VLActor? m_pSelectOutPlayer;
    public VLActor? m_pSelectInPlayer;

    protected abstract IEnumerable<VLActor> Bench { get; }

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
    }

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

    protected void ChooseOutgoing(VLActor? player)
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
