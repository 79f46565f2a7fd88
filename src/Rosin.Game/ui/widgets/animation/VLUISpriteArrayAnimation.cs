/*
 * Plays a repeating sequence as a routine that enabling starts and disabling stops. Reset works
 * out the wait between steps, puts the objects out and starts StartAnimation, which reads that
 * wait at each step.
 */
namespace Rosin;

/// <summary>Lights a row of objects one after another, clears it, and starts over.</summary>
public class VLUISpriteArrayAnimation : Component
{
    public SceneObject?[]? m_arrAnimationList;
    public float m_fAnimationTime = 1;
    public float m_fAnimationTerm;

    public void Reset()
    {
        if (m_arrAnimationList is not { Length: > 0 })
        {
            return;
        }

        if (m_fAnimationTime > 0)
        {
            // The dark pause is a step too: 3 objects in 1 second give 4 waits of 0.25. With a
            // time of 0 or less the term already set is kept.
            m_fAnimationTerm = m_fAnimationTime / (m_arrAnimationList.Length + 1);
        }

        ActivateAll(false);
        StartRoutine(StartAnimation());
    }

    public void ActivateAll(bool _bActive)
    {
        foreach (SceneObject? light in m_arrAnimationList ?? [])
        {
            VLUtil.Activate(light, _bActive);
        }
    }

    public IEnumerator StartAnimation()
    {
        // A term of 0 or less ends the routine here.
        while (m_arrAnimationList is { Length: > 0 } && m_fAnimationTerm > 0)
        {
            ActivateAll(false);
            yield return Wait.Seconds(m_fAnimationTerm);
            foreach (SceneObject? light in m_arrAnimationList)
            {
                VLUtil.Activate(light, true);
                yield return Wait.Seconds(m_fAnimationTerm);
            }
        }
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => StopAllRoutines();
}
