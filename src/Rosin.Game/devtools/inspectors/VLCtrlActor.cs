/*
 * Mirrors the current batter or pitcher in public fields that the in-game inspector shows, and
 * writes them back to him on each fixed step, so that a value picked there takes effect in the
 * running match. The two subclasses supply the player, his team and the button that replaces him;
 * the base class does the work. OnStart loads the fields, and OnFixedStep loads them again when
 * the followed player's sequence differs from the stored one, before it writes. On request the
 * fields are also written out as a text sheet.
 */
using System.Globalization;
using System.Text;

namespace Rosin;

/// <summary>A developer's live view of one player's identity, hands, card stats and health, written back to him each step.</summary>
public abstract class VLCtrlActor : Component
{
    /// <summary>
    /// The inspector offers the enums as choices and shows the numbers as plain rows. Picking a
    /// value changes just this copy; the player gets it at the next fixed step.
    /// </summary>
    public eDefensePosition eDefensePos;
    public eDirection eBattingHand;
    public eDirection eThrowingHand;
    public ePitchForm ePitchForm;
    public eHitterForm eHitterForm;
    public eCardGrade eCardGrade;
    public eGroupPosition eGroupPosition;
    public float fHealth;
    public float fStartHealth;
    public int iSkill_1;
    public int iSkill_2;
    public int iSkill_3;
    public int iEquipment_1;
    public int iEquipment_2;
    public int iEquipment_3;
    public int iStrengthLevel;
    public int iStrengthPoint;
    public int iEXP_Power;
    public int iEXP_Contact;
    public int iEXP_Speed;
    public int iEXP_Throwing;
    public int iEXP_Defend;
    public int iEXP_PitchSlot1;
    public int iEXP_PitchSlot2;
    public int iEXP_PitchSlot3;
    public int iEXP_PitchSlot4;
    public int iEXP_PitchSlot5;
    public int iEXP_PitchSlot6;
    public float fStat_Power;
    public float fStat_Contact;
    public float fStat_RunSpeed;
    public float fStat_Throwing;
    public float fStat_Defend;
    public float fStat_Control;
    public float fStat_Stamina;
    public int iStat_PitchSlot1;
    public int iStat_PitchSlot2;
    public int iStat_PitchSlot3;
    public int iStat_PitchSlot4;
    public int iStat_PitchSlot5;
    public int iStat_PitchSlot6;
    public ePitchType ePitchSlot1;
    public ePitchType ePitchSlot2;
    public ePitchType ePitchSlot3;
    public ePitchType ePitchSlot4;
    public ePitchType ePitchSlot5;
    public ePitchType ePitchSlot6;

    protected const string PlayerSheet = "PlayerInfo.txt";

    /// <summary>
    /// Sequence of the player the fields were last loaded from. It is 0 until the first load, and
    /// ChangePlayer refuses to run at 0.
    /// </summary>
    protected long m_iCtrlPlayerSeqID;
    /// <summary>
    /// These four are for display and for the sheet; CopyAttributeToCtrl doesn't write them back.
    /// </summary>
    [ShowInInspector] protected int iCardID;
    [ShowInInspector] protected int iPlayerID;
    [ShowInInspector] protected string strPlayerName = "";
    [ShowInInspector] protected eEnterOrder eOrderID;

    /// <summary>The player this inspector follows, or null.</summary>
    protected abstract VLActor? Target { get; }

    protected abstract VLTeam? TargetTeam { get; }

    /// <summary>
    /// Despite the name, loads this component's fields from the player and remembers his sequence.
    /// With no player, the fields and the sequence keep their last values.
    /// </summary>
    public void CopyAttributeToActor(VLActor? pActor)
    {
        if (pActor == null)
        {
            return;
        }

        VLPlayerInfo info = pActor.Info;
        sd_PlayerCard card = info.m_pCardData;
        (m_iCtrlPlayerSeqID, iCardID, iPlayerID, strPlayerName, eOrderID) = (info.PlayerSeq, info.CardUID, info.iPlayerID, info.strPlayerName, info.eOrderID);
        (eDefensePos, eBattingHand, eThrowingHand, ePitchForm) = (info.eDefensePos, info.eBattingDir, info.eThrowingHand, info.ePitchForm);
        (eCardGrade, eGroupPosition, fHealth, fStartHealth) = (card.CardGrade, card.GroupPosition, info.Health, info.StartHealth);
        (fStat_Power, fStat_Contact, fStat_RunSpeed, fStat_Throwing) = (card.Power, card.Contact, card.RunSpeed, card.Throwing);
        (fStat_Defend, fStat_Control, fStat_Stamina) = (card.Defend, card.Control, card.Stamina);
        (iStat_PitchSlot1, iStat_PitchSlot2, iStat_PitchSlot3) = (card.PitchSlot1Stat, card.PitchSlot2Stat, card.PitchSlot3Stat);
        (iStat_PitchSlot4, iStat_PitchSlot5, iStat_PitchSlot6) = (card.PitchSlot4Stat, card.PitchSlot5Stat, card.PitchSlot6Stat);
    }

    /// <summary>
    /// Writes the fields to the player, the reverse of what the name suggests. OnFixedStep calls it
    /// each time, so the fields win over changes made elsewhere: with fHealth at 80, a health of 75
    /// set in between is 80 again after the next step. A null team skips the position and the
    /// hands, but the card and the health are still written.
    /// </summary>
    public void CopyAttributeToCtrl(VLTeam? pTeam, VLActor? pActor)
    {
        if (pActor == null)
        {
            return;
        }

        ChangeDefensePos(pTeam, pActor);
        ChangeBattingDir(pTeam, pActor);
        ChangeThrowingDir(pTeam, pActor);
        sd_PlayerCard card = pActor.Info.m_pCardData;
        (card.FormPitch, card.CardGrade, card.GroupPosition) = (ePitchForm, eCardGrade, eGroupPosition);
        (pActor.Info.Health, pActor.Info.StartHealth) = (fHealth, fStartHealth);
        (card.Power, card.Contact, card.RunSpeed, card.Throwing) = (fStat_Power, fStat_Contact, fStat_RunSpeed, fStat_Throwing);
        (card.Defend, card.Control, card.Stamina) = (fStat_Defend, fStat_Control, fStat_Stamina);
        (card.PitchSlot1Stat, card.PitchSlot2Stat, card.PitchSlot3Stat) = (iStat_PitchSlot1, iStat_PitchSlot2, iStat_PitchSlot3);
        (card.PitchSlot4Stat, card.PitchSlot5Stat, card.PitchSlot6Stat) = (iStat_PitchSlot4, iStat_PitchSlot5, iStat_PitchSlot6);
    }

    public void ChangeDefensePos(VLTeam? pTeam, VLActor? pActor)
    {
        if (pTeam != null && pActor != null && pActor.Info.eDefensePos != eDefensePos)
        {
            // The team gets both the present and the picked position, because this is a swap
            // within the team and not an assignment to one player.
            pTeam.SwapDefensPos(pActor.Info.eDefensePos, eDefensePos);
        }
    }

    public void ChangeBattingDir(VLTeam? pTeam, VLActor? pActor)
    {
        // A player without a hitter action is skipped. The field then still differs from his Info,
        // so later steps try again.
        if (pTeam != null && pActor != null && pActor.Info.eBattingDir != eBattingHand
            && pActor.GetAction<VLActionHitter>() is var batter && batter != null)
        {
            // The hand changes first, so that the action table and the animation are set again
            // with the new hand already in place.
            batter.ChangeBattingDirection(eBattingHand);
            batter.SetActionTable();
            batter.ResetAnimToNowState();
        }
    }

    public void ChangeThrowingDir(VLTeam? pTeam, VLActor? pActor)
    {
        if (pTeam != null && pActor != null && pActor.Info.m_pCardData.ThrowingHand != eThrowingHand
            && pActor.GetAction<VLActionDefender>() is var fielder && fielder != null)
        {
            fielder.ChangeThrowingDirection(eThrowingHand);
            fielder.SetActionTable();
            fielder.ResetAnimToNowState();
        }
    }

    /// <summary>Adds this player's sheet to the end of the developer's player file.</summary>
    [VLInspectorToShowFunc]
    public void SavePlayerInfo() => VLFileSGT.Instance.Write(MakeSheet(), PlayerSheet, false);

    protected override void OnStart() => CopyAttributeToActor(Target);

    protected override void OnFixedStep()
    {
        // Target asks the engine on each read, so it is taken once and the whole step works on the
        // same player.
        if (Target is not { } target)
        {
            return;
        }

        // Loading has to come before writing. If the stored sequence is 12 and the player now
        // followed has 15, the fields are filled from 15 first; otherwise the health and stats of
        // 12 would be written onto 15.
        if (target.Info.PlayerSeq != m_iCtrlPlayerSeqID)
        {
            CopyAttributeToActor(target);
        }

        CopyAttributeToCtrl(TargetTeam, target);
    }

    /// <summary>
    /// Puts another card in the player's place for this match. His record keeps the player's sequence; when the roster already
    /// holds that sequence (it holds the player's own card) the roster is left as it is, so the user's card is not overwritten.
    /// </summary>
    protected void ChangePlayer(int iCardID, eActorType eRole)
    {
        // Held in locals because Target asks the engine again on each read, and the old actor is
        // still needed after the team has replaced him. The checks below return before anything is
        // changed.
        VLActor? target = Target;
        VLTeam? team = TargetTeam;
        if (target == null || team == null || m_iCtrlPlayerSeqID == 0)
        {
            VLUtil.Log("<color = red>현재 컨트롤 대상 선수가 없어 선수변경을 할 수 없습니다!!</color>");
            return;
        }

        // This is the parameter, which hides the field of the same name holding the current card's
        // ID. The subclasses' ID fields start at 0, so 0 means that no card was entered.
        if (iCardID == 0)
        {
            VLUtil.Log("<color = red>먼저 변경할 선수의 카드ID를 입력해 주세요!!</color>");
            return;
        }

        if (Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(iCardID) is not { } card)
        {
            VLUtil.Log("<color = red>선수카드 정보가 없습니다.(카드ID : {0})!!</color>", iCardID);
            return;
        }

        var info = new VLPlayerInfo();
        info.CopyTo(target.Info);
        (info.m_pTeamInfo, info.m_pCardData, info.CardUID) = (team.Info, card, card.CardUID);
        PlayerInfoTable roster = Single.TableData.GetTable<PlayerInfoTable>();
        if (roster.Get_PlayerInfoData_bySeq(info.PlayerSeq) == null)
        {
            roster.AddPlayerInfoData(info.PlayerSeq, info);
        }

        var actor = new VLActor(info, team.Info, team.Network);
        team.ChangeActor(target, actor);
        if (eRole == eActorType.Pitcher)
        {
            actor.SetAction<VLActionPitcher>();
            actor.SetLayer("Player");
        }
        else
        {
            actor.SetAction<VLActionHitter>();
        }

        // The new actor is switched on for the role before the old one is switched off; the old
        // model is deleted last.
        actor.ToggleActor(eRole, true);
        target.ToggleActor(eRole, false);
        target.Model.DeletePlayer();
    }

    /// <summary>
    /// Builds the sheet from the fields and not from the player, so it includes values picked but
    /// not yet written to him.
    /// </summary>
    private string MakeSheet()
    {
        var sheet = new StringBuilder();
        // Writes a tab, a space, the label, a colon and the value on one line; the label's
        // trailing spaces pad the column.
        void Line(string label, object value) => sheet.Append(CultureInfo.InvariantCulture, $"\t {label}: {Text(value)}\n");
        void Slots(string kind, int[] values)
        {
            for (int slot = 0; slot < values.Length; slot++)
            {
                // The array counts from 0 and the label from 1, so values[0] appears as 구질1 and
                // values[5] as 구질6.
                Line($"{kind}(구질{slot + 1})     ", values[slot]);
            }
        }

        sheet.Append("\n\n선수 기본 정보\n");
        Line("선수카드ID        ", iCardID);
        Line("선수ID            ", iPlayerID);
        Line("선수이름          ", strPlayerName);
        Line("오더ID            ", eOrderID);
        Line("수비포지션        ", eDefensePos);
        Line("타격방향          ", eBattingHand);
        Line("송구방향          ", eThrowingHand);
        Line("투구폼            ", ePitchForm);
        Line("타격폼            ", eHitterForm);
        Line("카드등급          ", eCardGrade);
        Line("그룹포지션        ", eGroupPosition);
        Line("체력              ", fHealth);
        sheet.Append("\n특기, 장비, 강화 정보\n");
        Line("1번 특기          ", iSkill_1);
        Line("2번 특기          ", iSkill_2);
        Line("3번 특기          ", iSkill_3);
        Line("1번 장비          ", iEquipment_1);
        Line("2번 장비          ", iEquipment_2);
        Line("3번 장비          ", iEquipment_3);
        Line("강화레벨          ", iStrengthLevel);
        Line("강화포인트        ", iStrengthPoint);
        sheet.Append("\n경험치 정보\n");
        Line("경험치(파워)      ", iEXP_Power);
        Line("경험치(컨택)      ", iEXP_Contact);
        Line("경험치(속도)      ", iEXP_Speed);
        Line("경험치(송구)      ", iEXP_Throwing);
        Line("경험치(수비)      ", iEXP_Defend);
        Slots("경험치", [iEXP_PitchSlot1, iEXP_PitchSlot2, iEXP_PitchSlot3, iEXP_PitchSlot4, iEXP_PitchSlot5, iEXP_PitchSlot6]);
        sheet.Append("\n능력치 정보\n");
        Line("능력치(파워)      ", fStat_Power);
        Line("능력치(컨택)      ", fStat_Contact);
        Line("능력치(속도)      ", fStat_RunSpeed);
        Line("능력치(송구)      ", fStat_Throwing);
        Line("능력치(수비)      ", fStat_Defend);
        Line("능력치(제구)      ", fStat_Control);
        Line("능력치(체력)      ", fStat_Stamina);
        Slots("능력치", [iStat_PitchSlot1, iStat_PitchSlot2, iStat_PitchSlot3, iStat_PitchSlot4, iStat_PitchSlot5, iStat_PitchSlot6]);

        sheet.Append("\n구질 정보\n");
        ePitchType[] pitches = [ePitchSlot1, ePitchSlot2, ePitchSlot3, ePitchSlot4, ePitchSlot5, ePitchSlot6];
        for (int slot = 0; slot < pitches.Length; slot++)
        {
            Line($"구질{slot + 1}             ", pitches[slot]);
        }

        return sheet.ToString();
    }

    /// <summary>
    /// Floats keep up to seven significant digits and a decimal point whatever the machine's
    /// language, so a third gives 0.3333333. Named enum values come out by name, and null as empty
    /// text.
    /// </summary>
    private static string Text(object value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

/// <summary>Follows the batter at the plate.</summary>
public class VLCtrlHitter : VLCtrlActor
{
    /// <summary>
    /// ChangePlayer logs a message and changes nothing while this is 0 or names a card that the
    /// card table doesn't hold.
    /// </summary>
    public int m_iChangeHitterCardID;

    /// <summary>
    /// Can change between steps as batters come and go; OnFixedStep notices by the player's
    /// sequence.
    /// </summary>
    protected override VLActor? Target => Single.Engine.GetActorToNowHitter(true);

    protected override VLTeam? TargetTeam => Single.Engine.GetTeamToAttack();

    [VLInspectorToShowFunc]
    public void ChangeHitter() => ChangePlayer(m_iChangeHitterCardID, eActorType.Hitter);
}

/// <summary>Follows the pitcher on the mound.</summary>
public class VLCtrlPitcher : VLCtrlActor
{
    public int m_iChangePitcherCardID;

    protected override VLActor? Target => Single.Engine.GetActorToPitcher();

    /// <summary>
    /// The pitcher plays for the defending side, so his position swaps and his replacement go
    /// through that team.
    /// </summary>
    protected override VLTeam? TargetTeam => Single.Engine.GetTeamToDefense();

    [VLInspectorToShowFunc]
    public void ChangePitcher() => ChangePlayer(m_iChangePitcherCardID, eActorType.Pitcher);
}
