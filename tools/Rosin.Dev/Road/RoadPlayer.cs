using System.Text.RegularExpressions;

namespace Rosin.Dev;

/// <summary>
/// A new player who does what the game asks of him: he presses what a page, a pointer or a popup shows him, bats and pitches
/// through the panels, and leaves a tutorial only by its skip button when told to. He never calls into the game to move it on;
/// every press goes through the hit test, on something shown.
/// </summary>
/// <param name="hasPlayed">He has played his match already, and stays in the lobby once he is back in it.</param>
public sealed partial class RoadPlayer(HeadlessHost host, RoadSkip skip, bool hasPlayed = false)
{
    private const int GlanceFrames = 6;
    private const int DiaryLength = 24;

    /// <summary>A swing begun this many fixed steps before the pitch arrives meets it over the plate.</summary>
    private const int SwingSteps = 4;

    /// <summary>Longest he watches one pitch before he looks around again.</summary>
    private const double PitchSeconds = 30;

    /// <summary>What a match puts before him to go on, in the order he would press them.</summary>
    private static readonly string[] MatchButtons =
    [
        "Tutorial_GotIt", "Tutorial_TryIt", "Hud_Swing", "Tutorial_ToFirst", "Final_Continue", "Ready", "Result_Exit", "Hud_Skip",
    ];

    private readonly ScriptedPlayer hands = new(host);
    private readonly Queue<string> diary = new();
    private string? lastDeed;
    private int repeats;
    private int pitch;

    /// <summary>What he did last, for the report of a stall.</summary>
    public string Diary => string.Join(", ", [.. diary, repeats > 0 ? $"{lastDeed} ({repeats + 1} times)" : lastDeed]);

    public static bool IsInMatch =>
        Single.Scene.IsCurrentScene(eSceneType.InGame) && !VLGameEngineSGT.IsNull() && (object?)Single.Engine.GameStep is not null;

    /// <summary>The lobby's own panel is up, nothing covers its Play button, and no request is on its way.</summary>
    public static bool IsLobbySettled =>
        !IsInMatch && Lobby.Instance is { } lobby && lobby.m_LobbyUISet != null && lobby.m_LobbyUISet.Owner.IsActive
        && !lobby.IsWelcomeGiftDue && !LobbyTutorial.IsActive && ServerInfo.ServerGame is { CanSend: true } && !WaitingNetwork.IsNetworking && Find("Play") != null;

    private static eGameStep Step => Single.GameStep.GetCurrentStep();

    /// <summary>Everything on a screen that a press could reach now.</summary>
    public static SceneObject[] Reachable() =>
        [.. SceneObject.FindComponents<BoxCollider>()
            .Where(box => box.Enabled && WidgetRoot.Of(box.Owner.Transform) != null)
            .Select(box => box.Owner)
            .Where(control => WidgetInput.ReachablePoint(control) != null)];

    /// <summary>The scene, and in a match its kind and step.</summary>
    public static string Where() =>
        IsInMatch ? $"{Single.Scene.m_eCurrentScene} {Single.GameInfo.GameMode} {Step}" : Single.Scene.m_eCurrentScene.ToString();

    /// <summary>The screens on show, by their roots' names.</summary>
    public static string Showing() =>
        string.Join(", ", SceneObject.FindComponents<WidgetRoot>().SelectMany(root => root.Owner.Transform.Children)
            .Where(child => child.Owner.IsActive).Select(child => child.Owner.Name).Distinct());

    /// <summary>Notes what he did; the same deed again and again is noted once, with how often.</summary>
    public void Note(string deed)
    {
        if (deed == lastDeed)
        {
            repeats++;
            return;
        }

        if (repeats > 0)
        {
            diary.Enqueue($"{lastDeed} ({repeats + 1} times)");
            repeats = 0;
        }
        else if (lastDeed != null)
        {
            diary.Enqueue(lastDeed);
        }

        lastDeed = deed;
        while (diary.Count > DiaryLength)
        {
            diary.Dequeue();
        }
    }

    /// <summary>One thing a player would do now, or a glance at the screen.</summary>
    public void Act()
    {
        try
        {
            if (TapPopup())
            {
                return;
            }

            if (IsInMatch)
            {
                PlayMatch();
            }
            else
            {
                GoAround();
            }
        }
        catch (TimeoutException waited)
        {
            // A player who has waited long enough looks again; whether the road is blocked is for the session to say.
            Note($"waited: {waited.Message}");
        }
    }

    private void PlayMatch()
    {
        if (Single.GameInfo.GameMode == eGameMode.Tutorial && skip == RoadSkip.Match && TapFirst("Tutorial_Leave"))
        {
            return;
        }

        hasPlayed |= Single.Hard.IsPvPMode();
        bool bats = Single.GameState.m_bIsUserAttacker && Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch;
        bool pitches = !Single.GameState.m_bIsUserAttacker && Step == eGameStep.SelectBallType;
        if (bats && Find("Swing") != null)
        {
            Bat();
        }
        else if (pitches && Find("Pitch 1") != null)
        {
            Pitch();
        }
        else if (!TapFirst(MatchButtons))
        {
            host.RunFrames(GlanceFrames);
        }
    }

    /// <summary>Out of a match: the tutorial's pointers, the event screen, and Play once the lobby is his.</summary>
    private void GoAround()
    {
        if (LobbyTutorial.IsActive)
        {
            if (skip == RoadSkip.Lobby ? TapFirst("LobbyTutorial_Skip") : TapTutorialTouch())
            {
                return;
            }
        }
        else if (SceneObject.FindComponents<MEvent>().FirstOrDefault() is { } eventScreen)
        {
            if (eventScreen.m_MigrationEventAck == null ? TapFirst("Event_ClaimButton") : TapFirst("Close", "Shell_OK"))
            {
                return;
            }
        }
        else if (!hasPlayed && IsLobbySettled && TapFirst("Play"))
        {
            return;
        }
        else if (TapFirst("Login_SignIn"))
        {
            // The first sign-in failed, and its popup has gone.
            return;
        }

        host.RunFrames(GlanceFrames);
    }

    /// <summary>The tutorial's touch area on show, which names the step it leads to.</summary>
    private bool TapTutorialTouch()
    {
        SceneObject? touch = Reachable().FirstOrDefault(control => TouchArea().IsMatch(control.Name));
        if (touch == null)
        {
            return false;
        }

        Tap(touch);
        return true;
    }

    private bool TapPopup()
    {
        PopupManager popups = PopupManager.Instance;
        if (popups.ActivePopup && popups.btn_ok != null && WidgetInput.ReachablePoint(popups.btn_ok.Owner) != null)
        {
            Note($"popup \"{popups.label_msg.Text}\"");
            Tap(popups.btn_ok.Owner);
            return true;
        }

        return false;
    }

    /// <summary>Faces one pitch: swings as it reaches the plate, and takes the swing a lesson hands him.</summary>
    private void Bat()
    {
        Note($"bat in {Single.GameInfo.GameMode}");
        double start = Time.Now;
        while (Step is >= eGameStep.SelectBallType and <= eGameStep.Pitching && Time.Now - start < PitchSeconds)
        {
            if (Step == eGameStep.Pitching && Single.Engine.GetCurrentBall() is { } ball
                && ball.PitchInfo.m_iFrameToAll - ball.PitchInfo.m_iFrame <= SwingSteps && TapFirst("Swing"))
            {
                break;
            }

            if (!TapFirst("Hud_Swing"))
            {
                host.RunFrames(1);
            }
        }

        host.RunUntil(() => Step != eGameStep.Pitching, PitchSeconds);
    }

    /// <summary>Each pitch of his repertoire in turn, to the very corners of the zone.</summary>
    private void Pitch()
    {
        int turn = pitch++;
        Note($"pitch in {Single.GameInfo.GameMode}");
        Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
        int types = Math.Max(1, Single.Engine.GetActorToPitcher()!.Info.GetPitchType().Count());
        string choice = $"Pitch {(turn % types) + 1}";
        hands.Tap(Find(choice) != null ? choice : "Pitch 1");
        hands.Aim(new Vector2(turn % 2 == 0 ? zone.X : zone.Z, turn % 3 == 0 ? zone.W : zone.Y));
        hands.Pitch(heldSeconds: 0.4);
        host.RunUntil(() => Step is not (>= eGameStep.SelectBallType and <= eGameStep.Pitching), PitchSeconds);
    }

    /// <summary>The first of those controls that a press could reach now, anywhere on screen.</summary>
    private static SceneObject? Find(params string[] names) =>
        Reachable().Where(control => names.Contains(control.Name)).OrderBy(control => Array.IndexOf(names, control.Name)).FirstOrDefault();

    private bool TapFirst(params string[] names)
    {
        if (Find(names) is not { } control)
        {
            return false;
        }

        Tap(control);
        return true;
    }

    private void Tap(SceneObject control)
    {
        Note($"{control.Name} in {Where()}");
        host.Tap(control);
        host.RunFrames(GlanceFrames);
    }

    [GeneratedRegex(@"^\d+_Next$")]
    private static partial Regex TouchArea();
}
