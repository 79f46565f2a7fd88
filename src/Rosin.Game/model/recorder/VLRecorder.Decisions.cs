namespace Rosin;

// Wins, losses, saves and holds. While the game runs, the candidates are flags on each pitcher's outing.
public partial class VLRecorder
{
    /// <summary>Awards the decisions of a finished game. A tie has none.</summary>
    public void WriteRecordToPitcher()
    {
        if (Single.Engine.GetTeamToWin() is not { } winners || Single.Engine.GetTeamToLose() is not { } losers)
        {
            return;
        }

        VLActor closer = PitcherOf(winners);
        VLActor? winner = WriteToWinPitcher(winners.GetActorToStartPitcher(), closer, winners);
        WriteRecordToSavePitcher(winner, closer, winners);
        WriteRecordToHoldPitcher(closer, winners);
        WriteRecordToLosePitcher(losers);
        WriteRecordToHoldPitcher(PitcherOf(losers), losers);
    }

    public VLActor? WriteToWinPitcher(VLActor? pStartPitcher, VLActor pNowPitcher, VLTeam pTeam)
    {
        bool starterWins = pStartPitcher != null && (pStartPitcher == pNowPitcher || pStartPitcher.RecordToPitcher.IsWinPitcher);
        VLActor? winner = starterWins ? pStartPitcher : ChooseWinningReliever([.. pTeam.GetBullpen()]);
        if (winner != null)
        {
            Credit(winner, eWriteRecordToPitcher.Wins);
            pTeam.Info.SetWinPitcher(SlotOf(winner, pTeam));
        }

        return winner;
    }

    public void WriteRecordToSavePitcher(VLActor? pWinPitcher, VLActor pNowPitcher, VLTeam pTeam)
    {
        if (pNowPitcher != pWinPitcher && ProtectedTheLead(pNowPitcher))
        {
            Credit(pNowPitcher, eWriteRecordToPitcher.Saves);
            pTeam.Info.SetSavePitcher(SlotOf(pNowPitcher, pTeam));
        }
    }

    public void WriteRecordToHoldPitcher(VLActor? pNowPitcher, VLTeam pTeam)
    {
        foreach (VLActor reliever in pTeam.GetBullpen().Where(reliever => reliever != pNowPitcher))
        {
            AddToHoldPitcher(reliever, pTeam);
        }
    }

    /// <summary>Considers a hold for a reliever as he leaves the game.</summary>
    public void WriteRecordToHoldChangePitcher(VLActor pPitcher, VLTeam pTeam)
    {
        int runnersAdded = State.GetRunnerCount() - pPitcher.RecordToPitcher.iEnterToRunnerCnt;
        if (State.IsWinToMyTeam() && (runnersAdded == 0 || (runnersAdded > 0 && WouldCatchUp(runnersAdded))))
        {
            AddToHoldPitcher(pPitcher, pTeam);
        }
    }

    public void AddToHoldPitcher(VLActor pPitcher, VLTeam pTeam)
    {
        if (pPitcher.RecordToPitcher.IsHold && ProtectedTheLead(pPitcher))
        {
            Credit(pPitcher, eWriteRecordToPitcher.Holds);
            pPitcher.RecordToPitcher.IsHold = false;
            pTeam.Info.AddHoldPitcher(SlotOf(pPitcher, pTeam));
        }
    }

    public void WriteRecordToLosePitcher(VLTeam pTeam)
    {
        if (StaffOf(pTeam).FirstOrDefault(pitcher => pitcher.RecordToPitcher.IsLoses) is { } loser)
        {
            Credit(loser, eWriteRecordToPitcher.Loses);
            pTeam.Info.SetLosePitcher(SlotOf(loser, pTeam));
        }
    }

    /// <summary>The lead is gone: nobody is in line for a win or a hold any more, and one pitcher is on the hook.</summary>
    public void SetLosePitcher(VLTeam pTeam, eEnterOrder eLosePitcher)
    {
        foreach (PitcherRecordValue outing in StaffOf(pTeam).Select(pitcher => pitcher.RecordToPitcher))
        {
            outing.IsWinPitcher = outing.IsTurnAround = outing.IsHold = outing.IsLoses = false;
        }

        pTeam.GetActorToOrderID(eLosePitcher)?.RecordToPitcher.IsLoses = true;
    }

    /// <summary>Whether a starter who left now would have a lead, and enough outs for the length of the match.</summary>
    public bool CheckToWinPitcherOfStartPitcher(VLActor pPitcher, VLTeam pTeam) =>
        pTeam.IsStartPitcher(SlotOf(pPitcher, pTeam)) && State.IsWinnerTeam(pTeam.Info.TeamUID) && Single.GameInfo.InningMode switch
        {
            eInningMode.Inning_3 or eInningMode.Inning_Quick => true,
            eInningMode.Inning_6 => pPitcher.RecordToPitcher.iOutCount >= 6,
            eInningMode.Inning_9 or eInningMode.Simulation_9 => pPitcher.RecordToPitcher.iOutCount >= 15,
            _ => false,
        };

    /// <summary>The save rule: one out with the tying run on deck, an inning with a three-run lead, or else three innings.</summary>
    public bool CheckToSaveOrHold(int iDiffScore, int iRunnerCount, int iOutCount)
    {
        int outsNeeded = (iDiffScore, iRunnerCount) is (3, 0) ? 3 : iDiffScore > iRunnerCount + 2 ? 9 : 1;
        return iDiffScore >= 1 && iOutCount >= outsNeeded;
    }

    private static IEnumerable<VLActor> StaffOf(VLTeam team) => team.GetBullpen().Prepend(team.GetActorToStartPitcher()).OfType<VLActor>();

    // Not the player's own eOrderID: while his team bats, a pitcher who also hits answers to his batting slot.
    private static eEnterOrder SlotOf(VLActor pitcher, VLTeam team) => team.ActorToEnter.First(entry => entry.Value == pitcher).Key;

    private static VLActor? ChooseWinningReliever(List<VLActor> bullpen) =>
        bullpen.FindLast(pitcher => pitcher.RecordToPitcher.IsTurnAround)
        ?? bullpen.Where(pitcher => pitcher.RecordToPitcher.iPitchCount > 0).MaxBy(pitcher => pitcher.RecordToPitcher.iPitchCount)
        ?? bullpen.MinBy(pitcher => pitcher.RecordToPitcher.iEnterInning);

    /// <summary>Whether the batting side is not ahead, and would be level or ahead with some more runs.</summary>
    private static bool WouldCatchUp(int runs)
    {
        int deficit = State.GetTotalScoreToDefense() - State.GetTotalScoreToAttack();
        return deficit >= 0 && runs >= deficit;
    }

    private bool ProtectedTheLead(VLActor pitcher)
    {
        PitcherRecordValue outing = pitcher.RecordToPitcher;
        return CheckToSaveOrHold(outing.iEnterToDiffScore, outing.iEnterToRunnerCnt, outing.iOutCount);
    }

    private void UpdatePitchersOfRecord(VLActor runner, int runs)
    {
        if (Single.Judge.CheckToTurnAround(State.GetTotalScoreToAttack(), State.GetTotalScoreToDefense(), runs))
        {
            PitcherOf(BattingTeam).RecordToPitcher.IsTurnAround = true;
        }

        if (WouldCatchUp(runs))
        {
            SetLosePitcher(FieldingTeam, runner.RecordToHitter.eWhoHitsPitcher);
        }
    }
}
