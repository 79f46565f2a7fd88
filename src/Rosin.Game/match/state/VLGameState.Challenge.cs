/*
 * Keeps the pitch count, bonus and running scores of one challenge game.
 * InitToStartGame_ChallengeHit clears them for a new game, and InitToStartInPlay_ChallengeHit
 * clears the fly score and the bonus for the next play. SetScoreToTotal adds up whatever the
 * fields hold, so the fly score, the bonus and the home-run streak have to be set before it is
 * called. InitToNoHomerun_ChallengeHit ends the streak.
 */
namespace Rosin;

// The scores of the home-run challenge. Each setter answers whether it set a new best.
public partial class VLGameState
{
    public int m_iCHMaxPitchCount = 10;
    public int m_iCHPitchCount;
    public eChallengeHitBonus m_eBonus;

    /// <summary>The numbers of the pitches that carry a bonus.</summary>
    public List<int> m_pBonusTimming = [];

    public int m_iCHCurFlyScore;
    public int m_iCHCurComboHomerun;
    public int m_iCHTotalScore;
    public int m_iCHMaxHomerun;
    public int m_iCHMaxComboHomerun;
    public int m_iCHMaxToFly;
    public int m_iBestScore;
    public int m_iBestHomerun;
    public int m_iBestFly;
    public int m_iBestComboHomerun;

    public void InitToStartGame_ChallengeHit()
    {
        if (!Rules.IsChallengeMode(Single.GameInfo.GameMode))
        {
            return;
        }

        m_iCHPitchCount = 0;
        m_eBonus = eChallengeHitBonus.None;
        m_iCHCurFlyScore = m_iCHCurComboHomerun = m_iCHTotalScore = m_iCHMaxHomerun = m_iCHMaxComboHomerun = m_iCHMaxToFly = 0;
        m_iBestScore = m_iBestHomerun = m_iBestFly = m_iBestComboHomerun = 0;
        m_pBonusTimming = [VLUtil.RandomRange(2, 4), VLUtil.RandomRange(5, 7), VLUtil.RandomRange(8, 10)];
    }

    public void InitToStartInPlay_ChallengeHit()
    {
        m_iCHCurFlyScore = 0;
        m_eBonus = eChallengeHitBonus.None;
    }

    public void InitToNoHomerun_ChallengeHit() => m_iCHCurComboHomerun = 0;

    public bool IsEndGameOfChallengeHit() => m_iCHPitchCount >= m_iCHMaxPitchCount;

    public bool SelectBonus()
    {
        if (!m_pBonusTimming.Contains(m_iCHPitchCount))
        {
            return false;
        }

        m_eBonus = eChallengeHitBonus.FlyScoreX2 + VLUtil.RandomRange(0, 2);
        return true;
    }

    public int GetBonusToPower() => m_eBonus == eChallengeHitBonus.PowerUP ? 5 : 0;

    public int GetBonusToContact() => m_eBonus == eChallengeHitBonus.ContactUP ? 10 : 0;

    /// <summary>
    /// Doubles by adding the fly score a second time: a fly of 120 gives 120 here, on top of the
    /// 120 that SetScoreToTotal counts anyway.
    /// </summary>
    public int GetBonusToScore() => m_eBonus == eChallengeHitBonus.FlyScoreX2 ? m_iCHCurFlyScore : 0;

    /// <summary>
    /// The first home run of a streak earns nothing extra, the second 100 and the third 200. Max
    /// keeps a streak of 0 from costing 100.
    /// </summary>
    public int GetComboHomerunScore() => 100 * Math.Max(0, m_iCHCurComboHomerun - 1);

    public int GetFlyScore() => m_iCHCurFlyScore;

    /// <summary>
    /// The fraction is dropped, so 119.8 scores 119, and a distance below 1 scores 0, which
    /// SetScoreToTotal treats as no fly at all.
    /// </summary>
    public bool SetFlyScore(float fDistance)
    {
        m_iCHCurFlyScore = (int)fDistance;
        RaiseTo(ref m_iCHMaxToFly, m_iCHCurFlyScore);
        return RaiseTo(ref m_iBestFly, m_iCHCurFlyScore);
    }

    public bool SetHumerun() => RaiseTo(ref m_iBestHomerun, ++m_iCHMaxHomerun);

    public bool SetComboHumerun()
    {
        RaiseTo(ref m_iCHMaxComboHomerun, ++m_iCHCurComboHomerun);
        return RaiseTo(ref m_iBestComboHomerun, m_iCHMaxComboHomerun);
    }

    /// <summary>
    /// Without a fly score nothing is added, not even for the streak. With a fly of 120, FlyScoreX2
    /// and a streak of 3, the total grows by 120 + 120 + 200 = 440.
    /// </summary>
    public bool SetScoreToTotal()
    {
        if (m_iCHCurFlyScore == 0)
        {
            return false;
        }

        m_iCHTotalScore += m_iCHCurFlyScore + GetBonusToScore() + GetComboHomerunScore();
        return RaiseTo(ref m_iBestScore, m_iCHTotalScore);
    }

    /// <summary>
    /// A value that only ties the best leaves it alone and answers false.
    /// </summary>
    private static bool RaiseTo(ref int best, int value)
    {
        bool isHigher = value > best;
        best = Math.Max(best, value);
        return isHigher;
    }
}
