namespace Rosin.Dev;

/// <summary>Plays as a person with one mouse does: he watches the field, and presses only what the hit test lets him reach.</summary>
public class ScriptedPlayer(HeadlessHost host)
{
    private const double PatienceSeconds = 120;
    private const int GlanceFrames = 6;

    /// <summary>A swing begun this many fixed steps before the pitch arrives meets it over the plate.</summary>
    private const int SwingSteps = 4;

    /// <summary>By how many fixed steps he swings early. With none he takes every pitch.</summary>
    public int? SwingsEarlyBy { get; set; } = 0;

    /// <summary>Whether he cuts scenes short or sits through them.</summary>
    public bool Skips { get; set; } = true;

    /// <summary>
    /// Whether the moment that he waits for has gone for good: a match taken from under him, as a PvP match is when its connection
    /// drops, may come back at another pitch, or with the other side at bat, and what he waited for then never shows. He gives up
    /// the wait at once, rather than at the end of his patience, and looks at the match afresh. None: every wait runs its course.
    /// </summary>
    public Func<bool>? MomentGone { get; set; }

    public static eGameStep Step => Single.GameStep.GetCurrentStep();

    private static bool IsPvPOver => Single.Hard.IsPvPMode() && Step == eGameStep.EndGame;

    /// <summary>Everything on show that takes touches, covered or not.</summary>
    public static IEnumerable<SceneObject> Controls =>
        Single.UIInGameManager.Owner.GetAllInChildren<BoxCollider>(false).Select(box => box.Owner);

    /// <summary>The control of that name, if a press could reach it now.</summary>
    public static SceneObject? Find(string name) =>
        Controls.FirstOrDefault(control => control.Name == name && WidgetInput.ReachablePoint(control) != null);

    /// <summary>Bats and pitches until the final score is up (a PvP match shows its result instead), or until he has had enough.</summary>
    public void Play(Func<bool>? hasHadEnough = null)
    {
        for (int pitch = 0; hasHadEnough?.Invoke() != true; pitch++)
        {
            Await(() => IsBatterSet || IsPitcherSet || Find("Final_Continue") != null || IsPvPOver, "the next pitch");
            if (IsBatterSet)
            {
                Bat();
            }
            else if (IsPitcherSet)
            {
                PitchToACorner(pitch);
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Gets through the scenes and steps into the box until the control can be pressed.</summary>
    public SceneObject WaitFor(string name)
    {
        Await(() => Find(name) != null, $"\"{name}\"");
        return Find(name)!;
    }

    public void Tap(string name) => host.Tap(WaitFor(name));

    /// <summary>Faces one pitch, until it is hit or past him.</summary>
    public void Bat()
    {
        Await(() => IsBatterSet, "a pitch to hit");
        RunWhile(() => Step is >= eGameStep.SelectBallType and < eGameStep.Pitching);
        if (SwingsEarlyBy is { } lead)
        {
            RunWhile(() => Step == eGameStep.Pitching && Ball.PitchInfo.m_iFrameToAll - Ball.PitchInfo.m_iFrame > SwingSteps + lead);
            TapIfShown("Swing");
        }

        RunWhile(() => Step == eGameStep.Pitching);
    }

    /// <summary>
    /// Drags the pitcher's mark onto a point over the plate, in metres. A mark that does not follow the drag (the controls were
    /// set up afresh under his finger) is dragged again; one that never follows stays where it stands, as it would for a person.
    /// </summary>
    public void Aim(Vector2 target)
    {
        const float Trial = 16;
        const int Tries = 3;
        for (int tries = 0; tries < Tries; tries++)
        {
            SceneObject stick = WaitFor("Aim stick");
            host.Press(stick);
            host.Move(new Vector2(Trial, Trial));

            // A trial move shows how far, and which way, the mark follows the mouse.
            Vector2 before = Mark;
            host.Move(new Vector2(-Trial, -Trial));
            Vector2 perPixel = (before - Mark) / Trial;
            if (Follows(perPixel.X) && Follows(perPixel.Y))
            {
                host.Move(new Vector2((target.X - Mark.X) / perPixel.X, (target.Y - Mark.Y) / perPixel.Y));
                host.Release();
                return;
            }

            // Divided by a trial that moved nothing, the drag would take the pointer, and the pitch with it, to no point at all.
            host.Release();
        }

        static bool Follows(float perPixel) => float.IsFinite(perPixel) && MathF.Abs(perPixel) > 1e-6f;
    }

    public void Pitch(double heldSeconds)
    {
        host.Press(WaitFor("Pitch"));
        host.RunSeconds(heldSeconds);
        host.Release();
    }

    /// <summary>Gets through whatever the match shows until something has come about.</summary>
    /// <exception cref="TimeoutException">The match has stalled.</exception>
    /// <exception cref="OperationCanceledException">The moment for it has gone.</exception>
    public void Await(Func<bool> hasHappened, string what)
    {
        for (int frames = 0; !hasHappened(); frames += GlanceFrames)
        {
            if (MomentGone?.Invoke() == true)
            {
                throw new OperationCanceledException($"Gave up waiting for {what} in {PracticeField.Describe()}");
            }

            if (frames > PatienceSeconds * host.FramesPerSecond)
            {
                throw new TimeoutException($"Still waiting for {what} in {PracticeField.Describe()}");
            }

            if (!TapIfShown("Ready") && Skips)
            {
                TapIfShown("Hud_Skip");
            }

            host.RunFrames(GlanceFrames);
        }
    }

    private static VLBall Ball => Single.Engine.GetCurrentBall()!;

    private static Vector2 Mark => Single.StrikeZone.GetPosition(eZoneObject.BallMark_PitchPos);

    private static bool IsBatterSet =>
        Single.GameState.m_bIsUserAttacker && Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch;

    private static bool IsPitcherSet => !Single.GameState.m_bIsUserAttacker && Step == eGameStep.SelectBallType;

    private void PitchToACorner(int turn)
    {
        Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
        int types = Single.Engine.GetActorToPitcher()!.Info.GetPitchType().Count();
        Tap($"Pitch {(turn % types) + 1}");
        Aim(new Vector2(Maths.Lerp(zone.X, zone.Z, turn % 2 == 0 ? 0.2f : 0.8f), Maths.Lerp(zone.Y, zone.W, turn % 3 == 0 ? 0.8f : 0.2f)));
        Pitch(heldSeconds: 0.4);
        RunWhile(() => Step is >= eGameStep.SelectBallType and <= eGameStep.Pitching);
    }

    private bool TapIfShown(string name)
    {
        SceneObject? control = Find(name);
        if (control != null)
        {
            host.Tap(control);
            return true;
        }

        return false;
    }

    /// <exception cref="TimeoutException">The match has stalled.</exception>
    private void RunWhile(Func<bool> lasts)
    {
        try
        {
            host.RunUntil(() => !lasts(), PatienceSeconds);
        }
        catch (TimeoutException stalled)
        {
            throw new TimeoutException($"{stalled.Message} Stalled in {PracticeField.Describe()}", stalled);
        }
    }
}
