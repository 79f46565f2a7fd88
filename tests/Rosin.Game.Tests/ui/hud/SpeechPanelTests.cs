/*
 * Checks the two-sided speech panel, loaded from its own template onto a bare screen with no match
 * running. SetInfo picks the side, portrait, line and delay; time run on the host then writes the
 * line out, and a tap on the speaker's button raises the event the player goes on with. The second
 * test compares one side's layout before and after its name grows.
 */
namespace Rosin.Tests;

public class SpeechPanelTests
{
    [IsolatedFact]
    public void A_speaker_on_one_side_hides_the_other_and_the_player_goes_on_with_a_tap()
    {
        using var host = new HeadlessHost();
        VLUIChallengeSituationController speech = Open(host);
        int heard = 0;
        speech.AddEvent((_, _) => heard++);

        speech.SetInfo(true, "profile_pic_03", "Two out, and the bases are loaded.", 0.2f);
        Assert.Equal((true, false), (speech.Left.Group.IsActive, speech.Right.Group.IsActive));
        Assert.Equal((true, false), (speech.Left.SkipButton.IsActive, speech.Left.NextButton.IsActive));
        Assert.Equal("profile_pic_03", speech.Left.Portrait.SpriteName);
        host.RunSeconds(0.1);
        // The line was given a 0.2 second delay, so at 0.1 seconds nothing is written; by 2.1
        // seconds it must be complete.
        Assert.Equal("", speech.Left.Line.m_labelText.Text);
        host.RunSeconds(2);
        Assert.Equal("Two out, and the bases are loaded.", speech.Left.Line.m_labelText.Text);

        speech.SetInfo(false, "profile_pic_02", "Then throw strikes.", 0);
        Assert.Equal((false, true), (speech.Left.Group.IsActive, speech.Right.Group.IsActive));
        host.RunSeconds(0.3);
        host.Tap(speech.Right.SkipButton);
        // The counter has run since before the first line, so exactly one also proves that
        // changing speakers raised no event of its own.
        Assert.Equal(1, heard);
    }

    [IsolatedFact]
    public void A_longer_name_pushes_the_arrow_and_the_line_along_and_narrows_the_line_as_much()
    {
        using var host = new HeadlessHost();
        VLUIChallengeSituationController speech = Open(host);
        speech.SetInfo(true, "profile_pic_01", "Watch the runner.", 0);
        (float Arrow, float Line, float Width) before = Measure(speech.Left);

        speech.Left.NamePlate.Text += " of the Home Club";
        // The same line is set again so that the side is laid out around the longer name. No frame
        // runs before measuring, so the new layout must already be in place.
        speech.SetInfo(true, "profile_pic_01", "Watch the runner.", 0);
        (float Arrow, float Line, float Width) after = Measure(speech.Left);

        float pushed = after.Arrow - before.Arrow;
        Assert.True(pushed > 50, $"the arrow moved {pushed}");
        Assert.Equal(pushed, after.Line - before.Line, 3);
        // The line's right edge stays put: if the arrow moves 80 to the right, the line starts 80
        // further along and is 80 narrower.
        Assert.Equal(pushed, before.Width - after.Width, 3);
    }

    private static (float Arrow, float Line, float Width) Measure(VLUIChallengeSituationController.Speaker side) =>
        (side.Arrow.Transform.LocalPosition.X, side.Line.Owner.Transform.LocalPosition.X, side.Line.m_labelText.Width);

    private static VLUIChallengeSituationController Open(HeadlessHost host)
    {
        GameContent.Boot();
        SceneObject screen = Kit.ScreenRoot("Screen", ScreenOrder.Hud, _ => { });
        SceneObject panel = EngineObject.Instantiate(Resources.Load<SceneObject>(VLUIChallengeSituationController.TemplatePath)!, screen.Transform);
        host.RunFrames(1);
        return panel.Get<VLUIChallengeSituationController>()!;
    }
}
