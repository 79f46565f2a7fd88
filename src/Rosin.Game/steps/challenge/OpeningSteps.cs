/*
 * Takes a challenge from its start to its first batter through four steps, each naming the next
 * with MoveTo. StartGame sets up the match in InitialStep and leaves on its first FrameMove; the
 * situation step then holds until OnEventNext is called. The first pitcher and then the first
 * batter enter, each with its own step apart from later entrances.
 */
namespace Rosin;

/// <summary>Starts a challenge: the user bats in the hitter challenge and fields in the pitcher challenge.</summary>
public sealed class VLChallenge_StartGame : VLStep_StartGame
{
    public override void InitialStep()
    {
        SetCamera(eCameraStep.StartGame_LeftTeam);
        // The mode alone picks the side: ChallengeHitter passes true and the user bats, while any
        // other mode that runs this step passes false and the user fields.
        SetUpChallenge(userBats: Mode == eGameMode.ChallengeHitter);
        Hud.SetDisableCheatButton();
        SetTimeOfDay(Match.GetTimeZone());
    }

    public override void FrameMove(int iCallCnt) => MoveTo(eGameStep.StartSituation);
}

/// <summary>Holds the field while the situation is presented, until <see cref="OnEventNext"/> is called.</summary>
public sealed class VLChallenge_Situation : VLBaseGameStep
{
    public override void InitialStep()
    {
        CtrlToRunner(eCtrlToRunner.ClearFlowAction, eCtrlToRunner.ClearRunner);
        CtrlToDefender(eCtrlToDefender.DelEventToEnter, eCtrlToDefender.SkipToStandReadyPositioning, eCtrlToDefender.Stretch);
        PlayMusic(eSoundID.SoundBGM_effect_change_inning);
    }

    public void OnEventNext(object? sender, EventArgs args) => MoveTo(eGameStep.StartGameEnterPitcher);
}

/// <summary>The first pitcher of a challenge enters.</summary>
public sealed class VLChallenge_StartGameEnterPitcher : LiveEnterPitcher
{
    /// <summary>
    /// This only repeats the stretch and does not leave the step; MoveNextStep below names where
    /// the entrance leads.
    /// </summary>
    public override void FrameMove(int iCallCnt) => StretchAgainWhenDue(iCallCnt);

    protected override void MoveNextStep() => MoveTo(eGameStep.StartGameEnterHitter);
}

/// <summary>The first batter of a challenge enters, with the count as the situation has it.</summary>
public sealed class VLChallenge_StartGameEnterHitter : LiveEnterHitter
{
    public override void InitialStep()
    {
        Single.StrikeZone.InitToPastBallMark();
        CtrlToRunner(eCtrlToRunner.ClearFlowAction, eCtrlToRunner.ClearRunner);
        CtrlToHitter(eCtrlToHitter.ChallengeModeEnterToHitter);
        CtrlToDefender(eCtrlToDefender.SkipToStandReadyPositioning);
        CtrlToPitcher(eCtrlToPitcher.EnterToNewHitter);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.EnterToNewHitter);
        CtrlToAllJudges(eCtrlToJudge.EnterPlayer, eCtrlToJudge.MoveAIOff);
        CtrlToRunner(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.CombackBaseToWalk);
        PresentBatter(3.5f);
        // The camera frames the entering batter, so it is moved only if there is one. Without a
        // batter, both teams are logged to show which line-up came up empty.
        if (Batter != null)
        {
            SetCameraToEnteringBatter();
            return;
        }

        ReportTeam(Single.TeamUser, Single.GameInfo.UserTeamUID, "MyTeamID", "나의 팀");
        ReportTeam(Single.TeamOpponent, Single.GameInfo.OpponentTeamUID, "OpponentTeamUID", "적팀");
    }

    private static void ReportTeam(VLTeam? team, long teamId, string idLabel, string teamLabel)
    {
        const string Where = "VLChallenge_StartGameEnterHitter - SetCamera";
        // A missing team and a team without Info are reported alike, by the id from GameInfo.
        // Otherwise the team's own id is logged with the size of ActorToEnter, where 0 means
        // nobody was there to bat.
        if (team?.Info == null)
        {
            VLUtil.LogError("{0} : {1} 정보 없음, 팀 ID : {2}", Where, teamLabel, teamId);
        }
        else
        {
            VLUtil.LogError("{0}, {1} : {2}, 전체 출전 선수 수 : {3}", Where, idLabel, team.Info.TeamUID, team.ActorToEnter.Count);
        }
    }
}
