/*
 * Fills the result panel in one pass when setReward is called. The match figures come from the
 * shared game state, while bonuses and coin amounts come in as arguments. Numbers go through
 * CountUp, which starts a counter on the label's own object, and bonuses go through ShowBonus to
 * their rows. The delay mode of the counters is static: setReward turns it on before the first
 * counter starts, and onClick turns it off on the way to the lobby.
 */
namespace Rosin;

/// <summary>The result panel of the hit challenge: its numbers count up one after another, and beaten records earn coins.</summary>
public sealed class VLChallengeHomerunBonusManager : Component
{
    public Label m_labelHomerunCount = null!;
    public Label m_labelMaxConsecutiveHomerun = null!;
    public Label m_labelMaxDistance = null!;
    public Label m_labelTotalScore = null!;
    public VLChallengeHomerunModeExpBonusController m_cBestScoreBonus = null!;
    public VLChallengeHomerunModeExpBonusController m_cMaxHomerunDistanceBonus = null!;
    public VLChallengeHomerunModeExpBonusController m_cMaxHomerunBonus = null!;
    public VLChallengeHomerunModeExpBonusController m_cMaxConsecutionHomerunBonus = null!;
    public Label m_labelRewardGold = null!;
    public Label m_labelTotalGold = null!;
    public SceneObject m_goHotTIme = null!;
    public Label m_labelReardDescription = null!;

    /// <summary>The current difficulty has been cleared for the first time.</summary>
    public bool m_bClear;

    public void setReward(
        int playerSeq,
        int bestScoreBonus,
        int maxHomerunDistanceBonus,
        int maxHomerunBonus,
        int maxConsecutionHomerunBonus,
        int rewardGP,
        int userGP,
        float fBoost)
    {
        // Must precede the setters below, since they start their counters at once. Those start in
        // call order: the four match figures, then the reward, then the total.
        VLLabelNumberAction.setSerializeDelay();
        SetChallengeHomerunResult();
        SetBestScoreBonus(bestScoreBonus);
        SetMaxHomerunDistanceBonus(maxHomerunDistanceBonus);
        SetMaxHomerunBonus(maxHomerunBonus);
        SetMaxConsecutionHomerunBonus(maxConsecutionHomerunBonus);
        SetRewardGP(rewardGP);
        SetUserGP(userGP);
        // Passes the same bonus values as the rows got, so the sentence names exactly the records
        // whose rows are lit.
        Describe(
            (bestScoreBonus, "점수 최고"), (maxHomerunDistanceBonus, "비거리 신기록"), (maxHomerunBonus, "최다 홈런"),
            (maxConsecutionHomerunBonus, "연속 홈런"));
        // The hot-time mark shows for a boost above zero; zero or a negative value hides it.
        m_goHotTIme.SetActive(fBoost > 0);
    }

    public void SetChallengeHomerunResult()
    {
        VLGameState match = Single.GameState;
        SetHomerunCount(match.m_iCHMaxHomerun);
        SetMaxConsecutiveHomerun(match.m_iCHMaxComboHomerun);
        SetMaxHomerunDistance(match.m_iCHMaxToFly);
        SetTotalScore(match.m_iCHTotalScore);
    }

    public void SetHomerunCount(int iCount) => CountUp(m_labelHomerunCount, iCount);

    public void SetMaxConsecutiveHomerun(int iCount) => CountUp(m_labelMaxConsecutiveHomerun, iCount);

    public void SetMaxHomerunDistance(int iDistance) => CountUp(m_labelMaxDistance, iDistance, "[b]{0:N0}M[-]");

    public void SetTotalScore(int iScore) => CountUp(m_labelTotalScore, iScore);

    public void SetRewardGP(int iGP) => CountUp(m_labelRewardGold, iGP);

    public void SetUserGP(int iGP) => CountUp(m_labelTotalGold, iGP);

    public void SetBestScoreBonus(int iBonus) => ShowBonus(m_cBestScoreBonus, iBonus);

    public void SetMaxHomerunDistanceBonus(int iBonus) => ShowBonus(m_cMaxHomerunDistanceBonus, iBonus);

    public void SetMaxHomerunBonus(int iBonus) => ShowBonus(m_cMaxHomerunBonus, iBonus);

    public void SetMaxConsecutionHomerunBonus(int iBonus) => ShowBonus(m_cMaxConsecutionHomerunBonus, iBonus);

    /// <summary>
    /// Leaves the panel even while numbers are still counting. The static delay mode and the
    /// running effects are ended before the scene changes.
    /// </summary>
    public void onClick()
    {
        VLLabelNumberAction.setSerializeDelayOff();
        Single.Hard.StopEffects();
        Single.Scene.GoTo(eSceneType.Lobby);
    }

    /// <summary>
    /// Or-ing keeps the flag: once true, enabling the panel again cannot clear it.
    /// </summary>
    protected override void OnEnable() => m_bClear |= Single.GameInfo.IsFirstClearOnCurrnetDifficulty;

    private static void ShowBonus(VLChallengeHomerunModeExpBonusController row, int iBonus)
    {
        VLUtil.Assert(row != null);
        row.SetInfo(iBonus);
    }

    /// <summary>
    /// Reuses the counter already on the label's object or adds one, so repeated calls do not stack
    /// counters. The format must be set before the number; with the distance format, 135 reads
    /// "[b]135M[-]".
    /// </summary>
    private static void CountUp(Label label, int value, string format = "[b]{0:N0}[-]")
    {
        VLUtil.Assert(label != null);
        VLLabelNumberAction counter = label.Owner.GetOrAdd<VLLabelNumberAction>();
        counter.initial(label, format);
        counter.setNumber(value, true);
    }

    /// <summary>Names the records that were beaten, or hides the sentence when none was.</summary>
    private void Describe(params ReadOnlySpan<(int Bonus, string Record)> records)
    {
        // Keeps the order of the arguments: bonuses of 100, 0, 50 and 0 give "점수 최고, 최다 홈런".
        List<string> beaten = [];
        foreach ((int bonus, string record) in records)
        {
            if (bonus > 0)
            {
                beaten.Add(record);
            }
        }

        if (beaten.Count == 0)
        {
            m_labelReardDescription.Enabled = false;
            return;
        }

        m_labelReardDescription.Text = $"홈런 도전모드 결과 [ffe400]{string.Join(", ", beaten)} 기록을 갱신[-]하여 \n 코인을 추가로 획득 하셨습니다.";
    }
}
