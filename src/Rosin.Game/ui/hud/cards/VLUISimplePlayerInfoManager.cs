namespace Rosin;

/// <summary>The two cards that show the batter and the pitcher, each on his team's side of the screen.</summary>
public class VLUISimplePlayerInfoManager : Component
{
    public VLUISimplePlayerInfo m_pAwayInfo = null!;
    public VLUISimplePlayerInfo m_pHomeInfo = null!;

    public void SetInformation(bool bEnter)
    {
        bool homeBats = Single.GameInfo.IsHomeToUser == Single.Engine.IsAttackToUser();
        (VLUISimplePlayerInfo pitcher, VLUISimplePlayerInfo batter) = homeBats ? (m_pAwayInfo, m_pHomeInfo) : (m_pHomeInfo, m_pAwayInfo);
        bool isNewPitcher = pitcher.SetPlayerInfo(Single.Engine.GetActorToPitcher(), bChangePitcher: false);
        batter.SetPlayerInfo(Single.Engine.GetActorToNowHitter(true), isNewPitcher);
    }
}
