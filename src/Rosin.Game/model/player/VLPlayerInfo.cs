namespace Rosin;

/// <summary>
/// One player, in the lobby and in a match: his card, the server's values for it, his team, his role and what he has done today.
/// The card row is shared with every other player of that card.
/// </summary>
[QRTSerialize(DefaultInclude = false)]
public partial class VLPlayerInfo
{
    public sd_PlayerCard m_pCardData = null!;

    /// <summary>The server's row of an owned card. Offline players and unowned cards have none.</summary>
    public pd_PlayerInfo? m_ServerPlayerInfo;

    /// <summary>Set for every player in a match; an offline player has no team before that.</summary>
    public TeamData m_pTeamInfo = null!;

    [QRTInclude] public long PlayerSeq;
    [QRTInclude] public int CardUID;
    [QRTInclude] public float Health;
    public float StartHealth;
    public bool isNewCard;

    /// <summary>0 for an offline player, who has no user level.</summary>
    public long TeamUID;

    public eEnterOrder eOrderID;
    public eOrderHitters eHitterOrderID;
    public eDefensePosition eDefensePos;
    public eDirection eBattingDir;
    public eDirectionToSliding eSlidingDir;
    public bool bIsEyeClose;
    public eFaceExpression eFaceExpression;

    /// <summary>The user takes over a simulated match when this player is next up.</summary>
    public bool bIsIntrude;
    public bool _bissameplayerId;

    public string strPlayerName => m_pCardData.PlayerName;
    public int iCardUID => m_pCardData.CardUID;
    public int iPlayerID => m_pCardData.CardUID;
    public eCardGrade eCardGrade => m_pCardData.CardGrade;
    public eCardType eCardType => eCardType.Normal;
    public eGroupPosition eGroupPosition => m_pCardData.GroupPosition;
    public int iBackNumber => m_pCardData.BackNumber;
    public int iHeight => m_pCardData.Height;
    public int iWeight => m_pCardData.Weight;
    public int iBodyType => m_pCardData.BodyType;
    public int iBodyScale => m_pCardData.BodyScale;
    public Vector3 BodySacale => Vector3.One * (m_pCardData.BodyScale / 100f);
    public eDirection eThrowingHand => m_pCardData.ThrowingHand;
    public ePitchForm ePitchForm => m_pCardData.FormPitch;
    public eDirectionBatting eBattingHand => m_pCardData.BattingHand;

    public eFaceType eFaceType => m_pCardData.FaceType;
    public eEyeType eEyeType => m_pCardData.EyeType;
    public eMouthType eMouthType => m_pCardData.MouthType;
    public eSkinColor eSkinColor => m_pCardData.SkinColor;
    public eFashionType eFashionType => m_pCardData.FashionType;
    public eHairType eHairType => m_pCardData.HairType;
    public eHairColor eHairColor => m_pCardData.HairColor;
    public eGlassesType eGlassesType => m_pCardData.GlassesType;
    public eGlassesColor eGlassesColor => m_pCardData.GlassesColor;
    public eFaceHairType eFaceHairType => m_pCardData.FaceHairType;
    public eFaceHairColor eFaceHairColor => m_pCardData.FaceHairColor;
    public eGloveType eGloveType => m_pCardData.GloveType;
    public eGloveColor eGloveColor => m_pCardData.GloveColor;
    public eBatType eBatType => m_pCardData.BatType;
    public eBatColor eBatColor => m_pCardData.BatColor;
    public eGloveHitterType eGloveHitterType => m_pCardData.GloveHitterType;
    public eGuardHitterType eGuardHitterType => m_pCardData.GuardHitterType;
    public eGuardHitterColor eGuardHitterColor => m_pCardData.GuardHitterColor;
    public eBOOL eEyePatch => m_pCardData.EyePatch;
    public string strShoes => "T1";
    public string strClubToUnifor => m_pTeamInfo?.strUniformInfo ?? "";

    public int iHandiCapInitValue => m_pTeamInfo?.iHandiCapInitValue ?? 0;
    public int iHandiCapAccumulatedValue => m_pTeamInfo?.iHandiCapAccumulatedValue ?? 0;
    public bool bIsSamePlayerID => _bissameplayerId;

    // Asking Single for the engine would create one, so whatever the lobby can reach tests for a match first.
    private static bool IsInMatch => !VLGameEngineSGT.IsNull() && Single.GameState != null;

    private VLBodyTypeData? BodyTypeRow => Single.TableData.GetTable<VLBodyTypeTable>().Item(m_pCardData.BodyType);

    public eBodyType GetBodyType() => BodyTypeRow?.BodyType ?? eBodyType.Normal_M;

    public float GetRevisionHeight() => BodyTypeRow?.RevisionHeight ?? 0.06f;

    public string GetStrToYear() => "";

    public string GetStrToYearName() => m_pCardData?.GetStrToYearName() ?? "";

    public Color GetColorToGrade() => Color.White;

    public bool IsUser() => m_pTeamInfo != null && Single.GameInfo.IsUserTeam(m_pTeamInfo.TeamUID);

    public bool IsHome() => m_pTeamInfo != null && Single.GameInfo.IsHome(m_pTeamInfo.TeamUID);

    public bool IsHomeTo3DManager() =>
        m_pTeamInfo != null && Single.GameInfo.IsHomeTo3DManager(m_pTeamInfo.e3DOutGameToHomeGround, m_pTeamInfo.TeamUID);

    /// <summary>A pitcher counts as a hitter only while his team bats.</summary>
    public bool IsHitter()
    {
        if (eGroupPosition != eGroupPosition.Pitcher)
        {
            return true;
        }

        VLTeam? batting = IsInMatch ? Single.Engine.GetTeamToAttack() : null;
        return batting?.Info != null && batting.Info.TeamUID == m_pTeamInfo?.TeamUID;
    }

    /// <summary>Readies the player for a new match. He keeps his place in the batting order.</summary>
    public void Initialize()
    {
        eOrderID = eEnterOrder.NONE;
        eDefensePos = eDefensePosition.NONE;
        eBattingDir = eDirection.None;
        eSlidingDir = eDirectionToSliding.None;
        eFaceExpression = eFaceExpression.Normal;
        InitToRecord();
    }

    public void Set_ServerPlayerInfo(pd_PlayerInfo info) => m_ServerPlayerInfo = info;

    /// <summary>Takes another player's identity, role and records, but keeps his own card.</summary>
    public void CopyTo(VLPlayerInfo? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        TakeIdentityAndRole(pCopy);
        CopyOfRecordTo(pCopy);
    }

    /// <summary>Takes the identity and health of a stored card.</summary>
    public void CopyTo(PlayerInfo? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        TeamUID = pCopy.TeamUID;
        PlayerSeq = pCopy.PlayerSeq;
        CardUID = pCopy.CardUID;
        Health = StartHealth = (float)pCopy.Health;
        m_pCardData = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(CardUID)!;
    }

    /// <summary>A copy with the same card, team, role and match totals, and a fresh mood and skill counters.</summary>
    public VLPlayerInfo DeepCopy()
    {
        var copy = new VLPlayerInfo { m_pTeamInfo = m_pTeamInfo, m_pCardData = m_pCardData };
        copy.TakeIdentityAndRole(this);
        DeepCopyOfRecord(copy);
        return copy;
    }

    private void TakeIdentityAndRole(VLPlayerInfo source)
    {
        TeamUID = source.TeamUID;
        PlayerSeq = source.PlayerSeq;
        CardUID = source.CardUID;
        Health = source.Health;
        StartHealth = source.StartHealth;
        eOrderID = source.eOrderID;
        eHitterOrderID = source.eHitterOrderID;
        eDefensePos = source.eDefensePos;
        eBattingDir = source.eBattingDir;
        eSlidingDir = source.eSlidingDir;
        bIsEyeClose = source.bIsEyeClose;
        eFaceExpression = source.eFaceExpression;
        bIsIntrude = source.bIsIntrude;
        _bissameplayerId = source._bissameplayerId;
    }
}
