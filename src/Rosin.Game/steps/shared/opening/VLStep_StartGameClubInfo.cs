/*
 * Chains two skips: the first opens the club panel and creates the second, which moves on to the
 * home line-up.
 */
namespace Rosin;

/// <summary>Introduces the two clubs. The panel itself moves the match on, through the skip button.</summary>
public class VLStep_StartGameClubInfo : VLBaseGameStep
{
    private const string StartSkip = "StartGameClubInfo";
    private const string EndSkip = "EndGameClubInfo";

    public override void InitialStep() => CreateSkip(StartSkip, StartClubInfo, true, 1.5f);

    public override void FinalStep()
    {
        SetActivateUI(ePanel.StartGameClubInfo, false);
        DeleteSkip(StartSkip);
        // Both skips are deleted because the step may be left before or after StartClubInfo has
        // created the second.
        DeleteSkip(EndSkip);
    }

    private void StartClubInfo(object? sender, EventArgs args)
    {
        SetActivateUI(ePanel.StartGameClubInfo, true);
        CreateSkip(EndSkip, EndClubInfo, true, 5);
    }

    private void EndClubInfo(object? sender, EventArgs args) => MoveTo(eGameStep.StartGameLineUpToHome);
}
