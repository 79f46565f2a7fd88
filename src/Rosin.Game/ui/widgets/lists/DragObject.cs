namespace Rosin;

/// <summary>
/// Drags a long object along one axis. It may be pulled past its range and glides back; a screen can also send it somewhere.
/// </summary>
public class DragObject : Component, IDragHandler, IDragEndHandler
{
    public static DragObject? CurDragObject;

    /// <summary>Set by a screen while it forces a move: the player's drags are ignored.</summary>
    public static bool CompellingPause;

    public Transform tf_MovingObj = null!;
    public bool vertical;

    /// <summary>The range of the position; creation widens it by <see cref="Limit"/> on both sides.</summary>
    public float Min;
    public float Max;

    /// <summary>The farthest a fling carries.</summary>
    public float Springdampen = 800;
    public float Limit = 250;
    public Action? m_Action;
    public float smoothtime = 0.08f;

    /// <summary>The speed at which a glide ends.</summary>
    public float stopdistance = 12;
    public bool Movement;

    private const float FlingFactor = 5;

    private Vector2 LastestDelta;
    private Vector3 LastMove;
    private Vector3 LastMove2;
    private Action? m_afterCompellingAct;
    private Vector3 v_beforeCompellingPos;

    public static void AddDragObject(DragObject dragObject)
    {
        OffDragObject();
        CurDragObject = dragObject;
    }

    public static void OffDragObject()
    {
        if (CurDragObject != null)
        {
            CurDragObject.Movement = false;
        }
    }

    public void OnDrag(Vector2 delta)
    {
        if (CompellingPause)
        {
            return;
        }

        m_Action?.Invoke();
        AddDragObject(this);
        Movement = false;
        LastestDelta = delta;
        tf_MovingObj.LocalPosition = Moved(Along(delta));
    }

    public void OnDragEnd()
    {
        if (!CompellingPause)
        {
            float delta = Along(LastestDelta);
            Movement = true;
            LastMove = LastMove2 = Moved(Maths.Clamp(delta * FlingFactor, -Springdampen, Springdampen) + delta);
        }
    }

    /// <summary>Glides to a position with the back key blocked, then runs the action.</summary>
    public void Set_CompellingDrag(Vector3 _pos, Action? _afterac)
    {
        LastMove2 = _pos;
        Movement = true;
        m_afterCompellingAct = _afterac;
        v_beforeCompellingPos = tf_MovingObj.LocalPosition;
        BackKeyManager.Instance.Dont_Exute = true;
    }

    public void Set_BeforeCompellingPos() => tf_MovingObj.LocalPosition = v_beforeCompellingPos;

    public bool Check_OverLimit() => Along(LastMove) > Max - Limit || Along(LastMove) < Min + Limit;

    protected override void OnCreate()
    {
        Min -= Limit;
        Max += Limit;
    }

    protected override void OnFrame()
    {
        if (!Movement)
        {
            return;
        }

        LastMove = LastMove2;
        Vector3 velocity = Vector3.Zero;
        tf_MovingObj.LocalPosition = Vector3.SmoothDamp(tf_MovingObj.LocalPosition, LastMove, ref velocity, smoothtime);
        if (Check_OverLimit())
        {
            LastMove = WithAxis(LastMove, Maths.Clamp(Along(LastMove), Min + Limit, Max - Limit));
        }
        else if (velocity.Length <= stopdistance)
        {
            Movement = false;
            m_afterCompellingAct?.Invoke();
            BackKeyManager.Instance.Dont_Exute = false;
        }

        LastMove2 = LastMove;
    }

    private float Along(Vector3 vector) => vertical ? vector.Y : vector.X;

    private Vector3 WithAxis(Vector3 vector, float along) => vertical ? vector with { Y = along } : vector with { X = along };

    private Vector3 Moved(float distance) =>
        WithAxis(tf_MovingObj.LocalPosition, Maths.Clamp(Along(tf_MovingObj.LocalPosition) + distance, Min, Max));
}
