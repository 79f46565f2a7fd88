namespace Rosin;

// Moving and turning the player, so that the stored pose and the character stay together.
public sealed partial class VLActor
{
    /// <summary>The lean that a runner's present turn calls for, in degrees.</summary>
    public float fZRotate;

    private const float StandingLift = 0.005f;

    /// <summary>Runners are held a little higher, clear of the bags.</summary>
    private const float RunnerLift = 0.05f;
    private const float WallClearance = 0.6f;
    private const float LeanPerDegreeTurned = 15;
    private const float MaxLean = 14;
    private const float LeanInSeconds = 0.1f;
    private const float LeanOutSeconds = 0.5f;

    private readonly VLMovement m_movementXRotate = new();
    private bool m_bRotateCheck;
    private Action? endRotate;

    /// <summary>The stored position, with its height. Setting it does not move the character.</summary>
    public Vector3 m_vPos
    {
        get => m_tTransform.m_vPos;
        set => m_tTransform.m_vPos = value;
    }

    public Vector3 m_vBeforePos
    {
        get => m_tTransform.m_vBeforePos;
        set => m_tTransform.m_vBeforePos = value;
    }

    public Vector3 m_vLeadBasePos
    {
        get => m_tTransform.m_vBaseLeadPos;
        set => m_tTransform.m_vBaseLeadPos = value;
    }

    /// <summary>The stored rotation. Setting it does not turn the character.</summary>
    public Quaternion m_qRotate
    {
        get => m_tTransform.m_qRot;
        set => m_tTransform.m_qRot = value;
    }

    private static bool IsAllPlaySimulation => Single.Engine.GameStep?.GetCurrentStep() == eGameStep.SimulAllPlay;

    /// <summary>The point on the ground under the player.</summary>
    public Vector3 GetPosition() => m_vPos with { Y = 0 };

    public Vector3 GetBeforePosition() => m_vBeforePos == Vector3.Zero ? GetPosition() : m_vBeforePos;

    public Quaternion GetRotation() => m_qRotate;

    public Vector3 GetDirection() => m_qRotate * Vector3.Forward;

    public Vector3 GetDirectionToTarget(Vector3 vTarget) => VLMath.GetDirection(GetPosition(), vTarget);

    public Vector3 GetBeforeDirectionToTarget(Vector3 vTarget) => VLMath.GetDirection(GetBeforePosition(), vTarget);

    /// <summary>Stands the player on the ground at a point; neither its height nor <paramref name="bRunner"/> matters.</summary>
    public void SetPosition(Vector3 vPos, bool bRunner = false)
    {
        if (!IsAllPlaySimulation)
        {
            MoveTo(vPos, StandingLift);
        }
    }

    public void AddPosition(Vector3 vAddPos) => SetPosition(m_vPos + vAddPos);

    public void SetPositionToLeadStep(Vector3 vPos) => MoveTo(vPos, RunnerLift);

    public void AddPositionToLeadStep(Vector3 vAddPos) => SetPositionToLeadStep(m_vPos + vAddPos);

    /// <summary>
    /// Moves a base runner and leans him into a left turn, unless <paramref name="bPass"/> says that he just turned back.
    /// </summary>
    public void SetRunnerPosition(Vector3 vPos, bool bPass = false)
    {
        if (IsAllPlaySimulation)
        {
            return;
        }

        Vector3 oldHeading = VLMath.GetDirection(m_vBeforePos, m_vPos);
        MoveTo(vPos, RunnerLift);
        Vector3 heading = VLMath.GetDirection(m_vBeforePos, m_vPos);

        bool turns = oldHeading != Vector3.Zero && heading != oldHeading && !bPass;
        float turn = turns ? Single.Physics.GetAngleToPosition(heading, oldHeading, true) : 0;
        fZRotate = Maths.Clamp(turn * LeanPerDegreeTurned, 0, MaxLean);
        if (!m_bRotateCheck)
        {
            m_bRotateCheck = true;
            float lean = m_movementXRotate.GetValue();
            StartLean(fZRotate > lean ? LeanInSeconds : LeanOutSeconds, lean, fZRotate);
        }

        m_movementXRotate.Update();
    }

    /// <summary>Moves by an offset, sliding along any wall in the way.</summary>
    public void CheckCollisionAddPostition(Vector3 vAddPos)
    {
        if (Single.Physics.CheckPlayerCollision(m_vPos, m_vPos + vAddPos, WallClearance, out CastHit wall))
        {
            vAddPos += wall.Normal * Vector3.Dot(-vAddPos, wall.Normal);
        }

        AddPosition(vAddPos);
    }

    /// <summary>Keeps only the turn about the vertical; a runner's lean is added to the character alone.</summary>
    public void SetRotation(Quaternion qRot, bool bRunner = false)
    {
        m_qRotate = new Quaternion(0, qRot.Y, 0, qRot.W);
        if (Body != null)
        {
            float lean = m_movementXRotate.GetValue();
            tBody.Rotation = bRunner && !float.IsNaN(lean) ? m_qRotate * Quaternion.AngleAxis(lean, Vector3.Forward) : m_qRotate;
        }
    }

    /// <summary>Faces a direction, turned aside as the current state asks unless <paramref name="bTrunNotCheck"/> is set.</summary>
    public void SetRotation(Vector3 vDirection, bool bTrunNotCheck = false)
    {
        vDirection.Y = 0;
        if (vDirection == Vector3.Zero)
        {
            return;
        }

        if (!bTrunNotCheck && Action != null && Action.GetStateInfo() is { m_fTurn: not 0 } state)
        {
            vDirection = vDirection.RotateY(state.m_fTurn * Maths.DegToRad).Normalized;
        }

        SetRotation(Quaternion.LookRotation(vDirection));
    }

    public void SetLook(Vector3 vLookPos)
    {
        if (vLookPos != Vector3.Zero)
        {
            SetRotation(GetDirectionToTarget(vLookPos with { Y = 0 }));
        }
    }

    public void SetRunnerRotation(Vector3 vDirection)
    {
        vDirection.Y = 0;
        if (vDirection != Vector3.Zero)
        {
            SetRotation(Quaternion.LookRotation(vDirection), bRunner: true);
        }
    }

    public void SetEulerRotation(Vector3 vEuler) => SetRotation(Quaternion.Euler(vEuler.X, vEuler.Y, vEuler.Z));

    public void ResetMovementXRotate() => StartLean(0, 0, 0);

    public void EndRotate() => m_bRotateCheck = false;

    private void StartLean(float seconds, float start, float end) =>
        m_movementXRotate.Reset(seconds, start, end, Easing.Linear, true, endRotate ??= EndRotate);

    private void MoveTo(Vector3 point, float lift)
    {
        m_vBeforePos = m_vPos;
        m_vPos = point with { Y = m_pInfo.GetRevisionHeight() + lift };
        if (Body != null)
        {
            tBody.Position = m_vPos;
        }
    }
}
