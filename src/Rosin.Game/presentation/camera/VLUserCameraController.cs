/*
 * Turns pointers and the wheel into moves of the camera's local pose. OnFrame hands the touches to
 * PanOrReset or OrbitOrPinch and records their positions last, since each gesture is measured
 * against the frame before. The orbit is kept in m_zRotate and m_xRotate, from which the rotation
 * is rebuilt. The pose in _start, taken on the first frame, is where a double tap returns to and
 * the ceiling for a pinch.
 */
namespace Rosin;

/// <summary>Lets the player move a camera: one finger pans, two orbit or pinch, and a double tap puts it back.</summary>
public sealed class VLUserCameraController : Component
{
    private const float StartPitch = 13;
    /// <summary>
    /// Degrees in an orbit, units in a pinch. A pan scales it by a further 0.3, so 10 pixels move
    /// the camera 0.6 units.
    /// </summary>
    private const float PerPixel = 0.2f;
    private const float DoubleTapSeconds = 0.25f;

    /// <summary>How far a notch of the wheel moves the camera, as a pinch of ten pixels would.</summary>
    private const float WheelPinch = 10 * PerPixel;

    private readonly List<float> m_listClickTime = [];
    private (Vector3 Position, Quaternion Rotation)? _start;
    private Vector2? _finger;
    private (Vector2 First, Vector2 Second)? _fingers;
    private float m_zRotate;
    private float m_xRotate = StartPitch;

    private Quaternion Yaw => Quaternion.AngleAxis(m_zRotate, Vector3.Up);

    private Quaternion Orientation => Yaw * Quaternion.AngleAxis(m_xRotate, Vector3.Right);

    protected override void OnFrame()
    {
        _start ??= (Transform.LocalPosition, Transform.LocalRotation);
        IReadOnlyList<Pointer> touches = Input.Pointers;
        if (touches.Count == 1)
        {
            PanOrReset(touches[0]);
        }
        else if (touches.Count > 1)
        {
            // Taps on either side of a two-finger gesture must not pair up as a double tap.
            m_listClickTime.Clear();
            OrbitOrPinch(touches[0].Position, touches[1].Position);
        }

        else if (Input.Wheel != 0)
        {
            // A mouse has one pointer: its wheel stands in for the pinch, a notch forward bringing the camera nearer.
            PinchBy(-Input.Wheel * WheelPinch);
        }

        _finger = touches.Count == 1 ? touches[0].Position : null;
        _fingers = touches.Count > 1 ? (touches[0].Position, touches[1].Position) : null;
    }

    private void PanOrReset(Pointer touch)
    {
        if (touch.Phase == PointerPhase.Began)
        {
            m_listClickTime.Add(Single.Timer.time);
            // Keeps the last two taps. Those at 10.0 and 10.2 s reset the view; one at 10.6 then
            // pairs with 10.2 and does not.
            m_listClickTime.RemoveRange(0, Math.Max(0, m_listClickTime.Count - 2));
        }

        if (m_listClickTime is [float first, float second] && second - first < DoubleTapSeconds)
        {
            (Transform.LocalPosition, Transform.LocalRotation) = _start!.Value;
            (m_zRotate, m_xRotate) = (0, StartPitch);
        }
        else if (_finger is { } before)
        {
            Vector2 move = (before - touch.Position) * PerPixel;
            MoveUnlessBlocked(Transform.LocalPosition + (Yaw * new Vector3(move.X, 0, move.Y) * 0.3f));
        }
    }

    private void OrbitOrPinch(Vector2 first, Vector2 second)
    {
        if (_fingers is not { } before)
        {
            return;
        }

        (Vector2 firstMove, Vector2 secondMove) = (before.First - first, before.Second - second);
        // Both fingers must go the same way on both axes to orbit. If one is still along an axis,
        // that product is 0 and the move counts as a pinch.
        if (firstMove.X * secondMove.X > 0 && firstMove.Y * secondMove.Y > 0)
        {
            m_zRotate += firstMove.X * PerPixel;
            m_xRotate = Maths.Clamp(m_xRotate - (firstMove.Y * PerPixel), -10.5f, 30.5f);
            Transform.LocalRotation = Orientation;
            return;
        }

        PinchBy(((before.First - before.Second).Length - (first - second).Length) * PerPixel);
    }

    /// <summary>
    /// Fingers spreading from 100 to 120 pixels apart give -4, which is four units forward. The
    /// height must stay above 1 and below that of the start.
    /// </summary>
    private void PinchBy(float pinch)
    {
        Vector3 candidate = Transform.LocalPosition + (Orientation * Vector3.Back * pinch);
        if (candidate.Y > 1 && candidate.Y < _start!.Value.Position.Y)
        {
            MoveUnlessBlocked(candidate);
        }
    }

    private void MoveUnlessBlocked(Vector3 candidate)
    {
        // Only a hit on a collider that maps to eStadiumCollider.Camera stops the move; other hits
        // let it through.
        if (!Single.Physics.CameraCheckGroundCollision(Transform.LocalPosition, candidate, 1, out CastHit hit)
            || Single.Hard.GetColliderToString(hit.Collider.Name) != eStadiumCollider.Camera)
        {
            Transform.LocalPosition = candidate;
        }
    }
}
