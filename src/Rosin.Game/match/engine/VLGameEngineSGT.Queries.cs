/*
 * Answers lookups by first turning a side into TeamUser or TeamOpponent through TeamOf and then
 * letting that team find the actor or action. Home and away follow Single.GameInfo.IsHomeToUser,
 * while batting and fielding follow GameState.m_bIsUserAttacker, so the same query can give
 * another team after ChangeTurns. Most lookups pass a missing team on as null or false; those that
 * change actors or read the score need the match to be built. The ball queries go through Judge.
 */
namespace Rosin;

// Who is on which side, and who holds which role. Players ask while the teams are still being built, so a team may be missing.
public partial class VLGameEngineSGT
{
    public VLTeam GetTeamToHome() => TeamOf(Single.GameInfo.IsHomeToUser);

    public VLTeam GetTeamToAway() => TeamOf(!Single.GameInfo.IsHomeToUser);

    public VLTeam GetTeamToAttack() => TeamOf(IsAttackToUser());

    public VLTeam GetTeamToDefense() => TeamOf(IsDefenderToUser());

    public VLTeam GetTeamToUser() => TeamUser;

    public VLTeam GetTeamToOpponent() => TeamOpponent;

    /// <summary>
    /// Reads false until GameState exists, so the user counts as the fielding side by default:
    /// GetTeamToAttack then yields TeamOpponent and GetTeamToDefense yields TeamUser.
    /// </summary>
    public bool IsAttackToUser() => GameState?.m_bIsUserAttacker ?? false;

    public bool IsDefenderToUser() => !IsAttackToUser();

    public bool IsAttackToHome() => GetTeamToHome()?.m_bIsAttacker ?? false;

    public bool IsAttackToAway() => GetTeamToAway()?.m_bIsAttacker ?? false;

    /// <summary>
    /// A missing team or Info makes the left side null, which equals no id. The result is then
    /// false, and GetTeamToUID falls through to the fielding team.
    /// </summary>
    public bool IsAttackToTeam(long iTeamUID) => GetTeamToAttack()?.Info?.TeamUID == iTeamUID;

    /// <summary>The batting team if the id is its own, and otherwise the fielding team.</summary>
    public VLTeam GetTeamToUID(long iTeamUID) => IsAttackToTeam(iTeamUID) ? GetTeamToAttack() : GetTeamToDefense();

    /// <summary>
    /// The tie is ruled out first, so IsWinToAttacker only has to decide between unequal scores.
    /// GameState is read without a null check, so this needs a started engine.
    /// </summary>
    public VLTeam? GetTeamToWin() => GameState.IsSameScore() ? null : GameState.IsWinToAttacker() ? GetTeamToAttack() : GetTeamToDefense();

    public VLTeam? GetTeamToLose() => GameState.IsSameScore() ? null : GameState.IsWinToAttacker() ? GetTeamToDefense() : GetTeamToAttack();

    public VLActor? GetActorToEnterPlayer(eEnterOrder EnterPlayer, bool bIsUser) => TeamOf(bIsUser)?.GetActorToOrderID(EnterPlayer);

    /// <summary>
    /// Needs both teams, even if the player is in the user's. The user's team is searched first and
    /// would win if both held the same id.
    /// </summary>
    public VLActor? GetActorToPlayerSeq(long iPlayerSeq) =>
        HasTeams() ? TeamUser.GetActorToPlayerSeq(iPlayerSeq) ?? TeamOpponent.GetActorToPlayerSeq(iPlayerSeq) : null;

    public VLActor? GetActorToAttacker(long iPlayerSeq) => GetTeamToAttack()?.GetActorToPlayerSeq(iPlayerSeq);

    public VLActor? GetActorToAttacker(eEnterOrder EnterPlayer) => GetTeamToAttack()?.GetActorToOrderID(EnterPlayer);

    public VLActionHitter? GetActionToAttacker(eEnterOrder EnterPlayer) => GetTeamToAttack()?.GetActionToHitter(EnterPlayer);

    public VLActionHitter? GetActionToAttacker(eOrderHitters OrderHitters) => GetTeamToAttack()?.GetActionToHitterOrder(OrderHitters);

    /// <summary>
    /// Looks in the user's team whether it is batting or fielding, unlike GetActionToAttacker with
    /// the same order.
    /// </summary>
    public VLAction? GetActionToMyPlayer(eOrderHitters OrderHitters) => TeamUser?.GetActorToHitterOrder(OrderHitters)?.Action;

    public VLActor? GetActorToDefender(long iPlayerSeq, bool bCheckAction) =>
        GetTeamToDefense()?.GetDefenderActorToPlayerSeq(iPlayerSeq, bCheckAction);

    public VLActor? GetActorToDefender(eEnterOrder eOrderID) => GetTeamToDefense()?.GetActorToOrderID(eOrderID);

    public VLActor? GetActorToDefender(eDefensePosition eDefPos) => GetTeamToDefense()?.GetActorToDefenseID(eDefPos);

    public VLActor? GetActorToPitcher() => GetActorToDefender(eDefensePosition.PITCHER);

    public VLActionDefender? GetActionToDefender(eDefensePosition eDefPos) => GetTeamToDefense()?.GetActionToDefender(eDefPos);

    /// <summary>The middle infielder who has taken on the job of that position.</summary>
    public VLActionDefender? GetActionOutToDefender(eDefensePosition eDefPos) =>
        Array.Find(
            [GetActionToDefender(eDefensePosition.BASE2), GetActionToDefender(eDefensePosition.SHORTSTOP)],
            fielder => fielder != null && fielder.m_pRelayInfo.m_eDefPos == eDefPos);

    public VLActionPitcher? GetActionToPitcher() => GetActorToPitcher()?.GetAction<VLActionPitcher>();

    public VLActionCatcher? GetActionToCatcher() => GetActorToDefender(eDefensePosition.CATCHER)?.GetAction<VLActionCatcher>();

    public bool IsNowHitter() => GetTeamToAttack()?.IsNowHitter() ?? false;

    /// <summary>
    /// The flag only reaches the team's NowHitter; a missing team is logged whatever its value.
    /// Logging does not end the lookup, which still succeeds if the batting side is the one that
    /// exists.
    /// </summary>
    public VLActor? GetActorToNowHitter(bool bErroLog = true)
    {
        if (TeamUser == null)
        {
            VLUtil.LogError("GetActorToNowHitter m_VLTeamUser Null");
        }

        if (TeamOpponent == null)
        {
            VLUtil.LogError("GetActorToNowHitter m_VLTeamOpponent Null");
        }

        return GetTeamToAttack()?.NowHitter(bErroLog);
    }

    public VLActionHitter? GetActionToNowHitter(bool bErroLog = true) => GetActorToNowHitter(bErroLog)?.GetAction<VLActionHitter>();

    public VLBall? GetCurrentBall() => Judge?.GetCurrentBall();

    public VLBall? CreateBall() => Judge?.CreateBall();

    /// <summary>The unseen ball that predicts flights: reset, and made a copy of the given ball if there is one.</summary>
    public VLBall GetSimulBall(VLBall? pCopyBall)
    {
        // Predictions share the judge's ball, so each call wipes the previous result; read that
        // through GetSaveSimulBall first. Initialize comes before CopyTo so that fields the copy
        // does not take start out reset.
        VLBall ball = Judge.GetSimulBall();
        ball.Initialize();
        if (pCopyBall != null)
        {
            ball.CopyTo(pCopyBall);
        }

        return ball;
    }

    /// <summary>The same ball as the last prediction left it.</summary>
    public VLBall GetSaveSimulBall(VLBall? pCopyBall) => Judge.GetSimulBall();

    public void ChangeTurns()
    {
        // SetActorAction picks the sides through GameState, so the state has to change before the
        // actions are handed out.
        GameState.ChangeTurns();
        SetActorAction();
    }

    public void SetActorAction()
    {
        GetTeamToDefense().ChangeAction(false);
        GetTeamToAttack().ChangeAction(true);
    }

    public void ToggleOffToAllActor()
    {
        TeamUser.ToggleOffToAllActor();
        TeamOpponent.ToggleOffToAllActor();
    }

    public void SetFullHealth()
    {
        TeamUser?.SetFullHealth();
        TeamOpponent?.SetFullHealth();
    }

    /// <summary>
    /// May return null despite its type, because both properties start out null; hence the
    /// null-conditional calls above.
    /// </summary>
    private VLTeam TeamOf(bool isUser) => isUser ? TeamUser : TeamOpponent;
}
