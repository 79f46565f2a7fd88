namespace Rosin.Tests;

/// <summary>The two timing meters a batter reads, the banner of a missed swing and the last pitch's panel, run the same way.</summary>
public sealed class TimingMeterTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    [IsolatedTheory]
    [InlineData(eDirection3D.LookBack, 60f, true)]
    [InlineData(eDirection3D.Front, -60f, false)]
    public void Early_and_late_sit_on_the_same_side_of_the_banner_and_of_the_last_pitchs_panel(eDirection3D miss, float timing, bool isLate)
    {
        game.Start(eGameMode.SeasonPlay).SetUp();
        VLActionHitter batter = Single.Engine.GetActionToNowHitter(true)!;
        var banner = (VLUIDecision_HitTimming)Single.UIInGameManager.m_goDecision!.Get<VLUIDecisionManager>()!.GetUnit(eDecisionUnit.HitTimming)!;
        VLUIPastBallInfo panel = Single.UIInGameManager.m_goBallInfo!.GetInChildren<VLUIPastBallInfo>(true)!;
        float lateSide = MathF.Sign(LabelX(panel, "Call_Late"));
        Assert.Equal(-lateSide, MathF.Sign(LabelX(panel, "Call_Early")));

        // A missed swing: the banner's marker.
        batter.m_pHitInfo = new HitInfo { m_pHitData = new HitData { m_eDirToHitFail = miss, m_fHitTiming = timing } };
        banner.SetValue(null);
        Assert.True((isLate ? banner.m_pSlowSpeed : banner.m_pFastSpeed).IsActiveSelf);
        Assert.Equal(isLate ? lateSide : -lateSide, MathF.Sign(banner.m_pThumb.Transform.LocalPosition.X));

        // A ball met as late or as early, which goes to the opposite field or is pulled: the panel's marker.
        bool isRightHanded = batter.Info.eBattingHand != eDirectionBatting.Left;
        float towardsFirst = isLate == isRightHanded ? 1 : -1;
        batter.m_pHitInfo = new HitInfo { m_pHitData = new HitData { m_vDirection = new Vector3(towardsFirst, 0, 1).Normalized } };
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Assert.Equal(isLate ? lateSide : -lateSide, MathF.Sign(panel.m_goTimingBar.Transform.LocalPosition.X));
    }

    private static float LabelX(VLUIPastBallInfo panel, string key) =>
        panel.Owner.GetAllInChildren<Label>(true).Single(label => label.TextKey == key).Transform.LocalPosition.X;
}
