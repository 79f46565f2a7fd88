/*
 * Flies a single coin to a currency icon or level label. ResetLook hides the coin and prepares its
 * spin, Launch places it at its start and raises m_bStart, and OnFrame then steers it frame by
 * frame until Arrive lowers the flag and calls back. A MoneyController, when set, supplies the
 * speed factor and decides which landing ends the flight. The public fields are both settings and
 * running state, so target, speed and start position must be filled in before Launch.
 */
namespace Rosin;

/// <summary>One coin of a flight: it spins, turns toward its bar, and fades as it nears it.</summary>
public class MoneyEffect : Component
{
    private const float ArrivalDistance = 0.05f;
    private const float SpreadSeconds = 1;

    public SceneObject? m_goTarget;
    public float m_fRotateTime = 1;
    public Vector3 m_vDirection;
    public bool m_bRandomDirection;
    public float m_fSpeed;
    /// <summary>
    /// Steering strength given to GuidedMissile. OnFrame adds to it near the target, so after a
    /// flight it no longer holds the value it was set up with.
    /// </summary>
    public float m_fHomming;
    public Vector3 m_vStartPos;

    /// <summary>Seconds in flight.</summary>
    public float m_fAccumTime = 1;
    public float m_fRandomSpeed;
    public bool m_bStart;
    public bool Am_I_Last;
    public float m_fAlphaLen = 2;
    public bool m_bSpread;
    public Action? m_actionEnd;
    public Action? m_actionEndPointEffect;
    public MoneyController? m_cMoneyController;

    private Sprite? Look => Get<Sprite>();

    /// <summary>Grounded and invisible, its spin set back to the first frame.</summary>
    public void ResetLook(string spritePrefix, bool deactivate)
    {
        m_bStart = false;
        if (Look is var sprite && sprite != null)
        {
            sprite.Alpha = 0;
        }

        // The frame rate is taken from m_fRotateTime here and truncated, so 12.7 spins at 12;
        // setting that field later changes nothing until the next reset.
        SpriteAnimation spin = GetOrAdd<SpriteAnimation>();
        (spin.FramesPerSecond, spin.Prefix, spin.FrameIndex) = ((int)m_fRotateTime, spritePrefix, 0);
        spin.RebuildFrames();
        if (deactivate)
        {
            Owner.SetActive(false);
        }
    }

    public void Launch(bool isLast)
    {
        m_fAccumTime = 0;
        Owner.SetActive(true);
        Am_I_Last = isLast;
        m_bStart = true;
        Transform.LocalPosition = m_vStartPos;
        Transform.LocalRotation = Quaternion.Identity;
        if (Look is var sprite && sprite != null)
        {
            sprite.Alpha = 1;
        }

        if (m_bRandomDirection)
        {
            m_vDirection = new Vector3(Rng.Decor.Range(-1f, 1f), Rng.Decor.Range(-1f, 1f), 0);
        }
    }

    protected override void OnFrame()
    {
        if (!m_bStart || m_goTarget == null)
        {
            return;
        }

        m_fAccumTime += Time.Delta;
        float ratio = m_cMoneyController != null ? m_cMoneyController.GetSpeedRatio(m_fAccumTime) : 1;
        Vector3 target = m_goTarget.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        // The addition repeats each frame and is kept: a frame that begins 0.4 away adds 0.6, the
        // next one adds more on top.
        if (distance < 1)
        {
            // Close to the bar the coin turns ever harder, so that it cannot circle it.
            m_fHomming += 1 - distance;
        }

        float speed = m_fSpeed * ratio;
        float homing = m_fHomming;
        // During the spread only the local copies change: the coin drifts almost straight along
        // its own direction, and m_fHomming is intact when the second is over.
        if (m_bSpread && m_fAccumTime <= SpreadSeconds)
        {
            speed *= m_fRandomSpeed;
            homing = 0.001f;
        }

        Vector3 position = Transform.Position;
        Single.Physics.GuidedMissile(ref position, ref m_vDirection, target, homing, speed, Vector3.Zero, false, true);
        Transform.Position = position;
        float left = Vector3.Distance(position, target);
        if (left < ArrivalDistance)
        {
            Arrive();
        }

        // With a fade length of 2, a coin 1 away has alpha (1 - 0.05) / 2 = 0.475.
        if (left <= m_fAlphaLen && Look is var sprite && sprite != null)
        {
            sprite.Alpha = (left - ArrivalDistance) / m_fAlphaLen;
        }
    }

    private void Arrive()
    {
        // Lowered before the callbacks, so that the next frame cannot land the same coin again.
        m_bStart = false;
        bool last = m_cMoneyController != null ? m_cMoneyController.Land() : Am_I_Last;
        (last ? m_actionEnd : m_actionEndPointEffect)?.Invoke();
        // The delayed call keeps this local, so the target that was enlarged is the one set back,
        // even if m_goTarget has changed by then; it may also be gone, hence the second null
        // check.
        SceneObject? target = m_goTarget;
        if (target != null)
        {
            target.Transform.LocalScale = Vector3.One * 1.2f;
            CallAfter(
                () =>
                {
                    if (target != null)
                    {
                        target.Transform.LocalScale = Vector3.One;
                    }
                },
                0.1f);
        }
    }
}
