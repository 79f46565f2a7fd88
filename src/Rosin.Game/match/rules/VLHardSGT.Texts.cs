namespace Rosin;

public partial class VLHardSGT
{
    public string GetStrToPitchType(ePitchType eType) => Localization.Get(eType.ToString());

    public string GetStrToFullPitchType(ePitchType eType) => Localization.Get("Full" + eType);

    public string GetStrToStadium(eStadium eStadiumID) => "구장명 필요";

    public string GetStrToHitterOrder(eOrderHitters ePlace) => $"{(IsBattingPlace(ePlace) ? (int)ePlace : 0)}번";

    /// <summary>The word for how a plate appearance ended.</summary>
    public string GetStrToTodayRecord(VLTodayBatterRecordInfo? pRecord) => pRecord switch
    {
        { bIsHits: true } => "안타",
        { bIsDoubleHits: true } => "2루타",
        { bIsTripleHits: true } => "3루타",
        { bIsHomerunHits: true } => "홈런",
        { bIsSacrificeHit: true } => "희생타",
        { bIsFlyOut: true } => "뜬공",
        { bIsBoundOut: true } => "땅볼",
        { bIsDoublePlay: true } => "병살",
        { bIsDoublePlayHit: true } => "병살타",
        { bIsStrikeOuts: true } => "삼진",
        { bIsBasesOnBalls: true } => "볼넷",
        { bIsDeadballs: true } => "사구",
        { bIsError: true } => "실책",
        _ => "",
    };

    public eDefensePosition GetEnumToDefPosition(string strPositionID) =>
        Array.Find(Enum.GetValues<eDefensePosition>(), position => position.ToString() == strPositionID);

    public eDefensePosition GetEnumToDefPosition(int iPositionID)
    {
        var position = (eDefensePosition)iPositionID;
        if (IsFielderID(position) || position == eDefensePosition.DESIGNATED_HITTER)
        {
            return position;
        }

        VLUtil.LogError("정의되지 않은 수비포지션입니다!!(PositionID : {0})", iPositionID);
        return eDefensePosition.NONE;
    }

    public List<string> StringSplit(string origin, string delimiter) => [.. origin.Split(delimiter)];
}
