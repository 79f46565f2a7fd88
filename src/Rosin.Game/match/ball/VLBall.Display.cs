/*
 * Shows the ball in the scene: stored position, rotation and size go onto the Transform, and the
 * trail, landing marker and focus ring are switched to suit. Setters that take a position or
 * rotation write it to m_pBasicInfo first and then draw from there, so the stored ball leads and
 * the scene object follows. Only the interpolation and scale setters touch the Transform alone.
 * The trail needs FindTrail to run before SetActiveTrail, which finishes its work a frame later in
 * RestartTrail.
 */
namespace Rosin;

// The ball's scene object, its trails and its landing marker.
public sealed partial class VLBall
{
    public VLBallTrailEffect? m_pTrailLine;

    private const float FlightScale = 0.715f;

    /// <summary>Seen from a base runner, the ball grows beyond this distance so that it stays visible.</summary>
    private const float FullSizeDistance = 60;
    private const float TrailAlpha = 200 / 255f;

    private Trail? m_pTrail;
    /// <summary>
    /// The trail's own length, read once by FindTrail; RestartTrail puts it back after
    /// SetActiveTrail has set the length to zero.
    /// </summary>
    private float trailSeconds;
    /// <summary>
    /// The latest request, kept because RestartTrail acts on it a frame later.
    /// </summary>
    private bool m_bIsTrailEnable;
    private Transform? m_trBallTarget;
    private VLBallTargetController? m_cVLBallTargetController;

    /// <summary>The marker on the ground under the ball.</summary>
    public Transform? trBallTarget
    {
        get => m_trBallTarget;
        set
        {
            m_trBallTarget = value;
            if (value != null)
            {
                m_cVLBallTargetController = value.Get<VLBallTargetController>();
            }
        }
    }

    public Transform? GetDefaultParent()
    {
        SceneObject? root = Single.GameData.GetRootBall();
        return root != null ? root.Transform : null;
    }

    /// <summary>
    /// For a move that must be seen at once. Predict writes to m_pBasicInfo directly instead, and
    /// draws only after it has restored the ball.
    /// </summary>
    public void SetPositionToObject(Vector3 vPos)
    {
        m_pBasicInfo.SetPosition(vPos);
        SetPositionToObject();
    }

    public void SetPositionToObject() => SetInterpolationPositionToObject(GetPosition());

    /// <summary>Moves what is drawn and leaves the ball where it is.</summary>
    public void SetInterpolationPositionToObject(Vector3 vPos) => Transform.LocalPosition = vPos;

    public void SetRotateToObject(Quaternion qRot)
    {
        m_pBasicInfo.SetRotate(qRot);
        SetRotateToObject();
    }

    public void SetRotateToObject() => Transform.Rotation = GetRotation();

    public void SetScaleToObject() => SetScaleToObject(Vector3.One * m_pBasicInfo.m_fRadius);

    public void SetScaleToObject(Vector3 vScale) => Transform.LocalScale = vScale;

    public void SetToggleRender(bool bIsRender)
    {
        MeshRenderer? renderer = Get<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Enabled = bIsRender;
        }
    }

    public bool IsRender()
    {
        MeshRenderer? renderer = Get<MeshRenderer>();
        return renderer != null && renderer.Enabled;
    }

    /// <summary>
    /// Hit-fly contacts call this with false on bounce after bounce, so the marker is touched only
    /// when its state really changes.
    /// </summary>
    public void SetActivateBallTarget(bool bIsActive)
    {
        if (m_cVLBallTargetController != null && m_cVLBallTargetController.IsActive() != bIsActive)
        {
            m_cVLBallTargetController.ActivateMeshRenderer(bIsActive);
        }
    }

    public void SetActivateTrailLine(bool bIsActive)
    {
        if (m_pTrailLine != null)
        {
            m_pTrailLine.SetActive(this, bIsActive);
        }
    }

    public void SetActiveTrail(bool bIsActive)
    {
        if (m_pTrail == null)
        {
            return;
        }

        // With the tuning switch off, a request to show the trail turns it off instead.
        m_bIsTrailEnable = bIsActive && Single.HardValue.b_IsTrailEffect;
        if (m_bIsTrailEnable)
        {
            // A frame without length wipes what the last flight left.
            m_pTrail.Duration = 0;
            Single.Coroutine.NextFrame(RestartTrail);
        }
        else
        {
            m_pTrail.Enabled = false;
        }
    }

    /// <summary>Rings the ball while the user runs the bases on a hit, and at no other time.</summary>
    public void ToggleBallFocusEffect(bool bIsOn)
    {
        // Asking for the ring when any of these conditions fails also stops one that is already
        // playing.
        if (bIsOn
            && Single.GameStep.GetStepType() is eGameStepType.OnePlayerPlayHitter or eGameStepType.OnePlayerPlayRunner
            && Single.GameState.IsOnePlayerRunner()
            && Single.GameStep.IsCurrentStep(eGameStep.HitsPlay))
        {
            Single.Effect.PlayEffectCommon(eCommonEffect.FX_BallFocus, Owner, nameof(eCommonEffect.FX_BallFocus), 0, 1.5f, true);
        }
        else
        {
            Single.Effect.StopCommonEffect(eCommonEffect.FX_BallFocus);
        }
    }

    private static bool LeavesTrail(eBallState state) => state is eBallState.Throw or eBallState.HitToFly or eBallState.ErrorCatch;

    /// <summary>Red after a power pitch, blue after a power swing, yellow after both.</summary>
    private static Color PowerColor()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        // Only a power of exactly 1 counts, and a missing pitcher or batter counts as no power.
        // The pair is pitcher first, batter second.
        return (pitcher != null && pitcher.m_iPitchingPower == 1, batter != null && batter.m_iHitterPower == 1) switch
        {
            (true, false) => new Color(1, 0, 0, TrailAlpha),
            (false, true) => new Color(0, 0, 1, TrailAlpha),
            (true, true) => new Color(1, 1, 0, TrailAlpha),
            _ => new Color(1, 1, 1, TrailAlpha),
        };
    }

    private void FindTrail()
    {
        // The length is read only on the first find; a later read could catch the zero set by
        // SetActiveTrail and lose the real length.
        if (m_pTrail == null)
        {
            m_pTrail = Get<Trail>();
            trailSeconds = m_pTrail != null ? m_pTrail.Duration : 0;
        }
    }

    private void RestartTrail()
    {
        if (m_pTrail == null)
        {
            return;
        }

        m_pTrail.Duration = trailSeconds;
        // If the trail was switched off during the waiting frame, the flag is false by now and the
        // trail stays off.
        m_pTrail.Enabled = m_bIsTrailEnable;
        Material? material = m_pTrail.Material;
        if (material != null)
        {
            // The state is read now, not when the trail was requested. Pitches are white, throws,
            // hits and fumbles take the power colour, and any other state gets zero in all
            // channels, alpha included.
            Color tint = m_pStateInfo.IsPitch() ? new Color(1, 1, 1, TrailAlpha) : LeavesTrail(GetState()) ? PowerColor() : default;
            material.SetColor("_TintColor", tint);
        }
    }

    private void ApplyPoseToObject()
    {
        SetScaleToObject();
        SetRotateToObject();
        SetPositionToObject();
    }

    /// <summary>
    /// The turned rotation is stored again, so the spin builds up from call to call.
    /// </summary>
    private void PlaceAndSpin(Vector3 position)
    {
        Quaternion rotation = TempRotate(GetRotation());
        SetPositionToObject(position);
        SetRotateToObject(rotation);
    }

    /// <summary>A spin for the eye only: two degrees about each axis for every metre a second along it.</summary>
    private Quaternion TempRotate(Quaternion rotation)
    {
        Vector3 velocity = GetSpeedToVector();
        // A ball whose speed is below the number of its collision radius keeps its rotation, so a
        // resting ball does not turn.
        if (m_pBasicInfo.m_fCollisionRadius > velocity.Length)
        {
            return rotation;
        }

        // No time step is applied: 40 along Z adds 80 degrees about Z on each call, however long
        // the tick.
        Vector3 angles = rotation.EulerAngles + (velocity * 2);
        return Quaternion.Euler(angles.X, angles.Y, angles.Z);
    }

    private void SetScale()
    {
        // At 90 from the camera the growth is 90 / 60 = 1.5 and the scale 0.715 * 1.5, about 1.07.
        // At 30 the ratio of 0.5 is raised to 1, so a near ball never shrinks below 0.715.
        float growth = Single.GameState.IsOnePlayerRunner() && Single.Camera.CurrentCamera != null
            ? MathF.Max(1, Vector3.Distance(Single.Camera.CurrentCamera.Transform.Position, GetPosition()) / FullSizeDistance)
            : 1;
        SetScaleToObject(Vector3.One * (FlightScale * growth));
    }
}
