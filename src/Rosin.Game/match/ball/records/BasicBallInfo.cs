/*
 * Holds the ball's motion state: a transform with the current and previous position, plus heading,
 * speed, radii and gravity factors. Initialize loads the masses and the ball's radius from the
 * tuning table; until it or CopyTo runs, they are 0. SetPosition advances both positions together,
 * while the narrower setters change one alone.
 */
namespace Rosin;

/// <summary>The ball's physical state.</summary>
public sealed class BasicBallInfo
{
    public readonly VLTransform m_tTransform = new();

    /// <summary>The factor on gravity for a thrown ball.</summary>
    public float m_fMass;

    /// <summary>The factor on gravity for a batted or loose ball.</summary>
    public float m_fHitFlyMass;
    public float m_fRadius;
    public float m_fCollisionRadius;
    public float m_fSpeed;

    /// <summary>Never zero.</summary>
    public Vector3 m_vDirection = Vector3.Up;
    public bool m_bIsActive;

    public VLTransform tTransform => m_tTransform;

    public Vector3 Position => m_tTransform.m_vPos;

    public Vector3 BeforePosition => m_tTransform.m_vBeforePos;

    public Quaternion Rotate => m_tTransform.m_qRot;

    public void Initialize()
    {
        HardValueTable tuning = Single.HardValue;
        m_tTransform.Initialize();
        m_fMass = tuning.f_Mass;
        m_fHitFlyMass = tuning.f_HitFlyMass;
        m_fRadius = tuning.f_BallSize;
        m_fCollisionRadius = 0.1f;
        m_fSpeed = 0;
        m_vDirection = Vector3.Up;
        m_bIsActive = false;
    }

    /// <summary>Takes the state of <paramref name="source"/>.</summary>
    public void CopyTo(BasicBallInfo? source)
    {
        if (source == null)
        {
            return;
        }

        m_tTransform.CopyTo(source.m_tTransform);
        m_fMass = source.m_fMass;
        m_fHitFlyMass = source.m_fHitFlyMass;
        m_fRadius = source.m_fRadius;
        m_fCollisionRadius = source.m_fCollisionRadius;
        m_fSpeed = source.m_fSpeed;
        m_bIsActive = source.m_bIsActive;
        // Data flows from the source into this object. A zero heading is skipped, so this ball
        // keeps the one it had.
        if (source.m_vDirection != Vector3.Zero)
        {
            m_vDirection = source.m_vDirection;
        }
    }

    public void SetPosition(Vector3 vPos)
    {
        // Must come before the move: afterwards Position would already be the new point, and both
        // would match.
        SetBeforePosition();
        SetPositionToNotSetBefore(vPos);
    }

    /// <summary>
    /// Leaves the previous position alone. After SetPosition from height 3 to 2, moving to 1 here
    /// keeps 3 as previous, so the pair spans both moves.
    /// </summary>
    public void SetPositionToNotSetBefore(Vector3 vPos) => m_tTransform.m_vPos = vPos;

    /// <summary>
    /// Makes both positions equal, so the last displacement reads as zero until the next move.
    /// </summary>
    public void SetBeforePosition() => SetBeforePosition(Position);

    public void SetBeforePosition(Vector3 vPos) => m_tTransform.m_vBeforePos = vPos;

    public void SetRotate(Quaternion qRot) => m_tTransform.m_qRot = qRot;
}
