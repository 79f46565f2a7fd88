/*
 * Turns match values into display text and ids into fielding positions. Most words come from
 * Localization under keys built here. The text for a batter's record comes from the first flag
 * that is set, so the order of its arms decides when several are, and a null record gives an empty
 * string.
 */
using System.Globalization;

namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// The member's name is the key, so renaming a pitch type also changes the text it needs.
    /// </summary>
    public string GetStrToPitchType(ePitchType eType) => Localization.Get(eType.ToString());

    public string GetStrToFullPitchType(ePitchType eType) => Localization.Get("Full" + eType);

    public string GetStrToStadium(eStadium eStadiumID) => "구장명 필요";

    /// <summary>
    /// A place that IsBattingPlace rejects is printed as 0.
    /// </summary>
    public string GetStrToHitterOrder(eOrderHitters ePlace) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get("BattingOrder"), IsBattingPlace(ePlace) ? (int)ePlace : 0);

    /// <summary>The word for how a plate appearance ended.</summary>
    public string GetStrToTodayRecord(VLTodayBatterRecordInfo? pRecord) => pRecord switch
    {
        { bIsHits: true } => Localization.Get("Record_Hit"),
        { bIsDoubleHits: true } => Localization.Get("Record_Double"),
        { bIsTripleHits: true } => Localization.Get("Record_Triple"),
        { bIsHomerunHits: true } => Localization.Get("Record_HomeRun"),
        { bIsSacrificeHit: true } => Localization.Get("Record_Sacrifice"),
        { bIsFlyOut: true } => Localization.Get("Record_FlyOut"),
        { bIsBoundOut: true } => Localization.Get("Record_GroundOut"),
        { bIsDoublePlay: true } => Localization.Get("Record_DoublePlay"),
        { bIsDoublePlayHit: true } => Localization.Get("Record_DoublePlayHit"),
        { bIsStrikeOuts: true } => Localization.Get("Record_StrikeOut"),
        { bIsBasesOnBalls: true } => Localization.Get("Record_Walk"),
        { bIsDeadballs: true } => Localization.Get("Record_HitByPitch"),
        { bIsError: true } => Localization.Get("Record_Error"),
        _ => "",
    };

    /// <summary>
    /// The match is exact, case included. With no match, Array.Find returns the enum's zero value
    /// and nothing is logged.
    /// </summary>
    public eDefensePosition GetEnumToDefPosition(string strPositionID) =>
        Array.Find(Enum.GetValues<eDefensePosition>(), position => position.ToString() == strPositionID);

    public eDefensePosition GetEnumToDefPosition(int iPositionID)
    {
        // The cast accepts any number, so the check below must follow it.
        var position = (eDefensePosition)iPositionID;
        if (IsFielderID(position) || position == eDefensePosition.DESIGNATED_HITTER)
        {
            return position;
        }

        VLUtil.LogError("정의되지 않은 수비포지션입니다!!(PositionID : {0})", iPositionID);
        return eDefensePosition.NONE;
    }

    /// <summary>
    /// Empty pieces are kept: "a,,b" split at "," gives three strings.
    /// </summary>
    public List<string> StringSplit(string origin, string delimiter) => [.. origin.Split(delimiter)];
}
