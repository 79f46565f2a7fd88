/*
 * Plays the introduction as one routine, started by OnStart. It opens the skip panel and registers
 * BringOnPitcher, fills in both sides, slides them to their rest and waits. It then runs the skip
 * event itself, so the timed end takes the same route as a skip by the player: on to the
 * EnterPitcher step. Names and rating come from the session, pictures from ProfilePicture.
 */
namespace Rosin;

/// <summary>The introduction of a match: both sides slide in, and a skip or a short wait brings on the first pitcher.</summary>
public class VLUIClubInfomationManager : Component
{
    public SceneObject go_myteam = null!;
    public Sprite sprite_myprofile = null!;
    public Sprite sprite_myprofileframe = null!;
    public Label label_myname = null!;
    public Label? label_myclub;
    public Label label_mylp = null!;
    public SceneObject go_adversaryteam = null!;
    public Sprite sprite_adversaryprofile = null!;
    public Sprite sprite_adversaryprofileframe = null!;
    public Label label_adversaryname = null!;
    public Label? label_adversaryclub;

    private const int SlideFrames = 10;
    private const float SecondsShown = 5;

    public static readonly Vector3 UsersRest = new(-439.1f, 118.2f, 0);
    public static readonly Vector3 OpponentsRest = new(-34.4f, 194.9f, 0);

    protected override void OnStart() => StartRoutine(Introduce());

    private IEnumerator Introduce()
    {
        Single.UIInGameManager.ActivatePanel(ePanel.Skip, true);
        // Registered before the slide begins, so a skip can already be answered while the sides
        // are moving.
        Single.UIInGameManager.AddEvent(ePanel.Skip, BringOnPitcher);
        ShowSides();

        Transform user = go_myteam.Transform;
        Transform opponent = go_adversaryteam.Transform;
        // Only X differs from the rest position, so the sides slide level: the user's from the
        // left, the opponent's from the right.
        user.LocalPosition = UsersRest with { X = -2000 };
        opponent.LocalPosition = OpponentsRest with { X = 1500 };
        // The counter is a float because a whole-number division by SlideFrames would give 0 until
        // the last frame. Each step covers a share of the gap still left: frame 1 takes a tenth
        // and leaves 0.9, frame 2 takes two tenths of that and leaves 0.72, and frame 10 takes the
        // whole remainder, landing on the rest position.
        for (float frame = 1; frame <= SlideFrames; frame++)
        {
            yield return null;
            user.LocalPosition = Vector3.Lerp(user.LocalPosition, UsersRest, frame / SlideFrames);
            opponent.LocalPosition = Vector3.Lerp(opponent.LocalPosition, OpponentsRest, frame / SlideFrames);
        }

        // With IsSkip set only the wait is left out; the slide still plays.
        if (!VLPvPMgr.IsSkip)
        {
            yield return Wait.Seconds(SecondsShown);
        }

        Single.UIInGameManager.Run_SkipEvent();
    }

    // A player who has not signed in has played no rated game, so he has no rating to see, not a made-up one.
    private void ShowRating(ConnectAck? account)
    {
        // The n0 format groups the digits and drops decimals, so 1520 reads 1,520 where the
        // culture groups with commas.
        label_mylp.Text = account != null ? $"{account.match_info.elo_point:n0}" : "";
        label_mylp.Owner.SetActive(account != null);
    }

    private void BringOnPitcher(object? sender, EventArgs args) => Single.GameStep.MoveTo(eGameStep.EnterPitcher);

    private void ShowSides()
    {
        ServerInfo session = ServerInfo.Instance;
        ProfilePicture.ShowUsers(sprite_myprofile, sprite_myprofileframe);
        label_myname.Text = session.MyTeamName;
        label_myclub.Write("");
        ShowRating(session.m_ConnectAck);
        ProfilePicture.ShowOpponents(sprite_adversaryprofile, sprite_adversaryprofileframe);
        label_adversaryname.Text = session.OpponentTeamName;
        label_adversaryclub.Write("");
    }
}
