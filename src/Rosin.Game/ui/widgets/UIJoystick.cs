/*
 * Turns touches into the movement of a stick and into events, and springs the stick back once it
 * is released. A press goes through Grab, a drag through MoveStick and a release through
 * SetRelayToPressOff, while OnFrame runs the spring. The two stored touch points double as the
 * pressed state: the spring acts just while both are zero. Press, drag, release and spring are
 * handed on to RelayJoyStick, whose SetRelayTo methods work without a touch of their own.
 */
namespace Rosin;

/// <summary>
/// An on-screen thumb stick. Its events carry drags in world units, of which the screen is 2 high, so that a drag aims equally far
/// in any window. It can mirror all it does onto a second joystick, its relay.
/// </summary>
public class UIJoystick : Component, IPressHandler, IDragHandler
{
    /// <summary>The stick.</summary>
    public Transform? target;
    public Vector3 scale = Vector3.One;
    public float radius = 40;
    public bool centerOnPress = true;

    /// <summary>Where the stick rests, in the world.</summary>
    public Vector3 userInitTouchPos;
    public float deadZone = 2;
    public float fadeOutAlpha = 0.2f;
    public float fadeOutDelay = 1;
    public Widget[] widgetsToFade = [];

    /// <summary>The joystick's base, which is kept at the rest point.</summary>
    public Transform[] widgetsToCenter = [];
    public float doubleTapTimeWindow = 0.5f;
    public SceneObject? doubleTapMessageTarget;
    public string? doubleTabMethodeName;
    public SceneObject? RelayTarget;
    public UIJoystick? RelayJoyStick;
    public Widget? m_pWidget;
    public VLEvent eventTouch = new();
    public VLEvent eventTouchDirection = new();
    public VLEvent eventStickDirection = new();
    public VLEvent eventTouchEnd = new();
    public bool m_bBuntControll;

    private const float SpringPower = 1000;
    private const float SpringDamping = 20;
    private const float BrightenSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    // The last two touch points; both are zero while the joystick is not pressed.
    private Vector3 m_vOldPos;
    private Vector3 m_vCurrentPos;
    private Vector3 m_vSpringSpeed;

    /// <summary>
    /// Dropping Z keeps touches in one plane, so the difference of two touches is a flat drag.
    /// WidgetInput.Camera must be set by the time a touch arrives.
    /// </summary>
    private static Vector3 TouchPoint => WidgetInput.Camera!.ScreenToRay(WidgetInput.Position).Origin with { Z = 0 };

    public void ClearEvent()
    {
        eventTouch.Clear();
        eventTouchDirection.Clear();
        eventStickDirection.Clear();
        eventTouchEnd.Clear();
    }

    public void SetAlpha(float fRValue)
    {
        if (m_pWidget != null)
        {
            m_pWidget.Alpha = fRValue;
        }
    }

    public void OnPress(bool isPressed)
    {
        if (target == null)
        {
            return;
        }

        if (!isPressed)
        {
            SetRelayToPressOff();
            return;
        }

        Vector3 touch = TouchPoint;
        // With centerOnPress the rest point jumps to the finger. This must come before Grab, which
        // moves the base to the rest point.
        userInitTouchPos = centerOnPress ? touch : userInitTouchPos;
        Grab(touch);
        Relay(relay => relay.SetRelayToPressOn());
    }

    public void OnDrag(Vector2 delta)
    {
        if (target == null || delta.Length == 0)
        {
            return;
        }

        Vector3 touch = TouchPoint;
        // A drag with no press before it finds a zero point. Using the touch itself then gives a
        // gap of zero instead of a leap from the world's origin.
        m_vOldPos = m_vCurrentPos == Vector3.Zero ? touch : m_vCurrentPos;
        m_vCurrentPos = touch;
        // The gap is scaled along the stick's own axes and then turned back to world space. A
        // scale of (1, 0, 1) lets an unrotated stick move sideways only.
        Vector3 localGap = Vector3.Scale(target.InverseTransformDirection(m_vCurrentPos - m_vOldPos), scale);
        Vector3 gap = target.TransformDirection(localGap) with { Z = 0 };
        MoveStick(gap);
        // The relay receives the gap as already scaled here, and its own scale is not applied.
        Relay(relay => relay.SetRelayToDrag(gap));
    }

    /// <summary>
    /// A relay has no finger on it, so it starts from its own rest point, and SetRelayToDrag builds
    /// up its touch points from the gaps.
    /// </summary>
    public void SetRelayToPressOn() => Grab(userInitTouchPos);

    public void SetRelayToDrag(Vector3 vGap)
    {
        m_vOldPos = m_vCurrentPos;
        m_vCurrentPos += vGap;
        MoveStick(vGap);
    }

    /// <summary>
    /// Ends a press for the touched joystick as well as for a relay. Zeroing both touch points is
    /// what lets SetSpringStick pull the stick home.
    /// </summary>
    public void SetRelayToPressOff()
    {
        CenterBase();
        m_vOldPos = m_vCurrentPos = Vector3.Zero;
        StartFadeOut();
        eventTouchEnd.CallBack(this);
        Relay(relay => relay.SetRelayToPressOff());
    }

    public void SetSpringStick()
    {
        // Pulls the stick towards the rest point a little per call. m_vSpringSpeed carries the
        // speed from one call to the next, so the motion stays continuous.
        if (target != null && m_vOldPos == Vector3.Zero && m_vCurrentPos == Vector3.Zero)
        {
            target.Position =
                Single.Physics.CalculationSpring(userInitTouchPos, target.Position, ref m_vSpringSpeed, SpringPower, SpringDamping);
        }

        Relay(relay => relay.SetSpringStick());
    }

    protected override void OnCreate()
    {
        TakeRestPoint();
        if (RelayTarget != null)
        {
            // When RelayTarget is set, its joystick replaces whatever RelayJoyStick held.
            RelayJoyStick = RelayTarget.Get<UIJoystick>();
        }
    }

    protected override void OnEnable()
    {
        // A relay gets this call from its master too, perhaps while its own object is inactive and
        // can't run routines.
        if (!Owner.IsActive)
        {
            return;
        }

        ReturnToRest();
        m_vOldPos = m_vCurrentPos = Vector3.Zero;
        // Both routines run side by side: FadeIn dims the widgets now and brightens them a frame
        // later, and FadeOut dims them again after fadeOutDelay. The joystick thus lights up
        // briefly when it appears.
        StartRoutine(FadeIn());
        StartFadeOut();
        Relay(relay => relay.OnEnable());
    }

    protected override void OnStart()
    {
        // Taken again after OnCreate, so that a move of the stick in between counts.
        TakeRestPoint();
        StartFadeOut();
    }

    protected override void OnFrame()
    {
        // A stick with a fixed pad follows it when the window changes shape.
        if (!centerOnPress && widgetsToCenter.Length == 0 && target != null && target.Parent != null)
        {
            userInitTouchPos = target.Parent.Position;
        }

        // Comes after the update of the rest point, so that the spring pulls towards this frame's
        // place.
        SetSpringStick();
    }

    protected override void OnDisable()
    {
        // The null check must stay first, since the engine may already be gone when the scene is
        // torn down. Outside a pause the stick is left as it is, and OnEnable resets it.
        if (!VLGameEngineSGT.IsNull() && Single.Engine.IsPause)
        {
            ReturnToRest();
        }
    }

    /// <summary>
    /// The relays must not form a ring: the spring, release and enable steps pass themselves on
    /// down the chain and would never return.
    /// </summary>
    private void Relay(Action<UIJoystick> step)
    {
        if (RelayJoyStick != null)
        {
            step(RelayJoyStick);
        }
    }

    private void Grab(Vector3 touch)
    {
        // Stops a pending FadeOut, which would otherwise dim the joystick under the finger.
        StopAllRoutines();
        if (Time.Delta < doubleTapTimeWindow && doubleTapMessageTarget != null && !string.IsNullOrEmpty(doubleTabMethodeName))
        {
            doubleTapMessageTarget.CallByName(doubleTabMethodeName);
        }

        Tint(Color.White, BrightenSeconds, Easing.EaseIn);
        m_vOldPos = m_vCurrentPos = touch;
        CenterBase();
    }

    private void MoveStick(Vector3 gap)
    {
        if (target == null)
        {
            return;
        }

        target.Position += gap;
        // Measured from the parent in local units. With the default values an offset of 1.5 snaps
        // to the centre, and one of 60 is cut to 40 in the same direction.
        target.LocalPosition = target.LocalPosition.Length < deadZone ? Vector3.Zero : Vector3.ClampLength(target.LocalPosition, radius);
        // The first two events carry the finger's movement, even while the stick is held at its
        // rim or centre. The third carries the stick's direction from the centre.
        Vector2 drag = gap;
        eventTouch.CallBack(this, drag);
        eventTouchDirection.CallBack(this, drag.Normalized);
        eventStickDirection.CallBack(this, (Vector2)target.LocalPosition.Normalized);
    }

    private void TakeRestPoint()
    {
        if (target != null)
        {
            userInitTouchPos = target.Position;
        }
    }

    private void ReturnToRest()
    {
        // The base first, since the stick may be its child.
        CenterBase();
        if (target != null)
        {
            target.Position = userInitTouchPos;
        }
    }

    private void CenterBase()
    {
        foreach (Transform part in widgetsToCenter)
        {
            part.Position = userInitTouchPos;
        }
    }

    private void Tint(Color color, float seconds, Easing easing)
    {
        foreach (Widget widget in widgetsToFade)
        {
            ColorTween.Begin(widget.Owner, seconds, color).Easing = easing;
        }
    }

    private IEnumerator FadeIn()
    {
        foreach (Widget widget in widgetsToFade)
        {
            widget.Alpha = fadeOutAlpha;
        }

        yield return null;
        Tint(Color.White, BrightenSeconds, Easing.EaseIn);
    }

    private void StartFadeOut()
    {
        if (Owner.IsActive)
        {
            StartRoutine(FadeOut());
        }
    }

    private IEnumerator FadeOut()
    {
        yield return Wait.Seconds(fadeOutDelay);
        // The first widget's colour serves for the whole list, with just its alpha replaced. An
        // empty list fades nothing.
        if (widgetsToFade is [var first, ..])
        {
            Tint(first.Color with { A = fadeOutAlpha }, FadeSeconds, Easing.EaseOut);
        }
    }
}
