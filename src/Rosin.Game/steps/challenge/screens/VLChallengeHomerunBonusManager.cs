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
        VLLabelNumberAction.setSerializeDelay();
        SetChallengeHomerunResult();
        List<string> beaten = [];
        ShowBonus(m_cBestScoreBonus, bestScoreBonus, "점수 최고");
        ShowBonus(m_cMaxHomerunDistanceBonus, maxHomerunDistanceBonus, "비거리 신기록");
        ShowBonus(m_cMaxHomerunBonus, maxHomerunBonus, "최다 홈런");
        ShowBonus(m_cMaxConsecutionHomerunBonus, maxConsecutionHomerunBonus, "연속 홈런");
        CountUp(m_labelRewardGold, rewardGP);
        CountUp(m_labelTotalGold, userGP);
        Describe(beaten);
        m_goHotTIme.SetActive(fBoost > 0);

        void ShowBonus(VLChallengeHomerunModeExpBonusController row, int bonus, string record)
        {
            VLUtil.Assert(row != null);
            row.SetInfo(bonus);
            if (bonus > 0)
            {
                beaten.Add(record);
            }
        }
    }

    public void SetChallengeHomerunResult()
    {
        VLGameState match = Single.GameState;
        CountUp(m_labelHomerunCount, match.m_iCHMaxHomerun);
        CountUp(m_labelMaxConsecutiveHomerun, match.m_iCHMaxComboHomerun);
        CountUp(m_labelMaxDistance, match.m_iCHMaxToFly, "[b]{0:N0}M[-]");
        CountUp(m_labelTotalScore, match.m_iCHTotalScore);
    }

    public void onClick()
    {
        VLLabelNumberAction.setSerializeDelayOff();
        Single.Hard.StopEffects();
        Single.Scene.GoTo(eSceneType.Lobby);
    }

    protected override void OnEnable() => m_bClear |= Single.GameInfo.IsFirstClearOnCurrnetDifficulty;

    private static void CountUp(Label label, int value, string format = "[b]{0:N0}[-]")
    {
        VLUtil.Assert(label != null);
        VLLabelNumberAction counter = label.Owner.GetOrAdd<VLLabelNumberAction>();
        counter.initial(label, format);
        counter.setNumber(value, true);
    }

    private void Describe(List<string> beaten)
    {
        if (beaten.Count == 0)
        {
            m_labelReardDescription.Enabled = false;
            return;
        }

        m_labelReardDescription.Text = $"홈런 도전모드 결과 [ffe400]{string.Join(", ", beaten)} 기록을 갱신[-]하여 \n 코인을 추가로 획득 하셨습니다.";
    }
}
