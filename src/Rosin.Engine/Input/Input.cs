/*
 * Queues input changes as a host feeds them and turns them into a state that holds for one frame.
 * BeginFrame takes over the text and wheel gathered since the last frame, then applies queued keys
 * and pointer changes in order. Each queue stops at the first change that would hide an earlier
 * one in the same frame, and the rest waits for the next frame.
 */
namespace Rosin.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key { None, Escape, Space, Enter, Backspace, Up, Down, Left, Right, MouseBack }

public enum PointerPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger, or the mouse while its button is down. Pixels count from the bottom left.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase);

/// <summary>This frame's pointers and keys. A host feeds changes at any time; each press and release gets a frame of its own.</summary>
public static class Input
{
    public const int MouseId = 0;

    private static readonly List<Pointer> Live = [];
    private static readonly Queue<(int Id, Vector2? Position, bool? IsDown)> FedPointers = [];
    private static readonly Queue<(Key Key, bool IsDown)> FedKeys = [];
    /// <summary>
    /// One bit per key, as Bit gives it; changedKeys marks those that flipped this frame.
    /// </summary>
    private static int heldKeys;
    private static int changedKeys;
    private static string fedText = "";
    private static float fedWheel;

    public static IReadOnlyList<Pointer> Pointers => Live;

    public static Vector2 MousePosition { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static float Wheel { get; private set; }

    public static bool IsHeld(Key key) => (heldKeys & Bit(key)) != 0;

    /// <summary>
    /// A key flips at most once a frame, so a changed key that is held now must have been pressed.
    /// </summary>
    public static bool WasPressed(Key key) => (heldKeys & changedKeys & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (~heldKeys & changedKeys & Bit(key)) != 0;

    /// <summary>A null stands for "as it was".</summary>
    public static void FeedPointer(int id, Vector2? position, bool? isDown) => FedPointers.Enqueue((id, position, isDown));

    public static void FeedKey(Key key, bool isDown) => FedKeys.Enqueue((key, isDown));

    public static void FeedText(string text) => fedText += text;

    public static void FeedWheel(float notches) => fedWheel += notches;

    internal static void BeginFrame()
    {
        (TypedText, fedText, Wheel, fedWheel) = (fedText, "", fedWheel, 0);
        TakeKeys();
        // An ended pointer stays listed for the frame in which it ended and goes here, before new
        // changes apply, so its id can begin again.
        Live.RemoveAll(static pointer => pointer.Phase is PointerPhase.Ended or PointerPhase.Cancelled);
        for (int i = 0; i < Live.Count; i++)
        {
            Live[i] = Live[i] with { Delta = Vector2.Zero, Phase = PointerPhase.Stationary };
        }

        // A refused change stays at the head of the queue and holds back those behind it,
        // whichever pointer they belong to.
        while (FedPointers.TryPeek(out var change) && TryApply(change.Id, change.Position, change.IsDown))
        {
            FedPointers.Dequeue();
        }
    }

    private static int Bit(Key key) => 1 << (int)key;

    private static void TakeKeys()
    {
        changedKeys = 0;
        // Repeats of the present state are consumed without effect. If a press and release of
        // Space are both queued, the press is taken now and the release next frame.
        while (FedKeys.TryPeek(out var change) && (change.IsDown == IsHeld(change.Key) || (changedKeys & Bit(change.Key)) == 0))
        {
            int flipped = change.IsDown == IsHeld(change.Key) ? 0 : Bit(change.Key);
            heldKeys ^= flipped;
            changedKeys |= flipped;
            FedKeys.Dequeue();
        }
    }

    private static bool TryApply(int id, Vector2? place, bool? isDown)
    {
        int index = Live.FindIndex(pointer => pointer.Id == id);
        // Without a position, a live pointer stays where it is and any other takes the mouse's.
        Vector2 position = place ?? (index < 0 ? MousePosition : Live[index].Position);
        if (index >= 0)
        {
            Pointer before = Live[index];
            bool isSettled = before.Phase is PointerPhase.Began or PointerPhase.Ended;
            if (isSettled)
            {
                // A pointer that began or ended this frame is frozen: a change that alters nothing
                // is consumed, while a move or the opposite button state waits.
                return position == before.Position && isDown != (before.Phase == PointerPhase.Ended);
            }

            PointerPhase phase = isDown == false ? PointerPhase.Ended : position == before.Position ? before.Phase : PointerPhase.Moved;
            // Deltas add up over a frame: moves from x = 10 to 13 to 18 give 8.
            Live[index] = new(id, position, before.Delta + position - before.Position, phase);
        }
        else if (isDown == true)
        {
            Live.Add(new(id, position, Vector2.Zero, PointerPhase.Began));
        }

        // Reached without a press too, so the mouse's position follows it while no button is down.
        MousePosition = id == MouseId ? position : MousePosition;
        return true;
    }
}
