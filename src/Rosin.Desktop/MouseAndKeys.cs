using Raylib_cs;

namespace Rosin.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine. The main button is a touch.</summary>
internal sealed class MouseAndKeys : IDisposable
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
    };

    private readonly BriefClicks? _briefClicks = BriefClicks.Watch();
    private readonly List<KeyboardKey> _held = [];
    private bool _owesRelease;

    /// <summary>Shows the drawn frame, which is when the library reads its events, and passes on what they changed.</summary>
    public void PresentAndPoll()
    {
        // Counted first, so that the library has met each of these releases by the time it is asked.
        int releases = _briefClicks?.TakeReleases() ?? 0;
        Raylib.EndDrawing();
        FeedMouse(releases);
        FeedKeys();
    }

    public void Dispose() => _briefClicks?.Dispose();

    private void FeedMouse(int releases)
    {
        // The library counts points from the top; the engine counts pixels from the bottom.
        float density = (float)Window.Size.Width / Math.Max(1, Raylib.GetScreenWidth());
        System.Numerics.Vector2 point = Raylib.GetMousePosition() * density;
        var position = new Vector2(point.X, Window.Size.Height - point.Y);
        if (releases > 0)
        {
            // A release whose press was never seen is a click that fell between two frames.
            if (!_owesRelease && Raylib.IsCursorOnScreen())
            {
                Input.FeedPointer(Input.MouseId, position, isDown: true);
                Input.FeedPointer(Input.MouseId, position, isDown: false);
            }

            _owesRelease = false;
        }

        bool isPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _owesRelease |= isPressed;
        bool? change = isPressed ? true : Raylib.IsMouseButtonReleased(MouseButton.Left) ? false : null;
        Input.FeedPointer(Input.MouseId, position, change);
        Input.FeedWheel(Raylib.GetMouseWheelMove());
        Input.FeedKey(Key.MouseBack, Raylib.IsMouseButtonDown(MouseButton.Side) || Raylib.IsMouseButtonDown(MouseButton.Back));
    }

    private void FeedKeys()
    {
        // Presses come from a queue, so a key that is down for less than a frame still counts.
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            if (Keys.TryGetValue((KeyboardKey)code, out Key key))
            {
                Input.FeedKey(key, isDown: false);
                Input.FeedKey(key, isDown: true);
                _held.Add((KeyboardKey)code);
            }
        }

        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyUp(_held[i]))
            {
                Input.FeedKey(Keys[_held[i]], isDown: false);
                _held.RemoveAt(i);
            }
        }

        for (int character; (character = Raylib.GetCharPressed()) != 0;)
        {
            Input.FeedText(char.ConvertFromUtf32(character));
        }
    }
}
