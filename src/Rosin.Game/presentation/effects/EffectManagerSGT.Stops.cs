/*
 * Ends running effects by type, path, object or loop, and tells EventToStop of a request before
 * anything is removed. The stops on an object go through StopOnObject; both it and
 * StopCommonEffect hand a predicate to Remove, which releases the matching effects. Only
 * StopCommonEffect also cancels a delayed play that has not matured.
 */
namespace Rosin;

// The ways of ending effects early.
public sealed partial class EffectManagerSGT
{
    public void StopCommonEffect(eCommonEffect eType)
    {
        EventToStop.CallBack(this, new StopEffectEventInfo(eEffectStopType.Common, null, "", eType));
        Remove(effect => effect.commonEffectType == eType);
        if (m_dicDelayRemove.ContainsKey(eType))
        {
            // Only flagged here: DelayCreate takes the entry out when the delay ends, and releases
            // the object instead of showing it.
            m_dicDelayRemove[eType] = true;
        }
    }

    public void EffectToAllStop()
    {
        foreach (eCommonEffect type in AllTypes)
        {
            StopCommonEffect(type);
        }
    }

    public void StopEffectData(SceneObject? pRef, eCommonEffect eType) =>
        StopOnObject(new(eEffectStopType.Type, pRef, "", eType), effect => effect.commonEffectType == eType);

    public void StopEffectData(SceneObject? pRef, string strPath) =>
        StopOnObject(new(eEffectStopType.Name, pRef, strPath), effect => effect.aniName == strPath);

    public void StopEffectRef(SceneObject? pRef) => StopOnObject(new(eEffectStopType.Ref, pRef), _ => true);

    public void StopEffectDataOfLoop(SceneObject? pRef, string strPath) =>
        StopOnObject(new(eEffectStopType.NameOfLoop, pRef, strPath), effect => effect.loop && effect.aniName == strPath);

    public void StopEffectAni(SceneObject? pRef, string strName)
    {
        if (pRef == null)
        {
            return;
        }

        EventToStop.CallBack(this, new StopEffectEventInfo(eEffectStopType.Ani, pRef, strName));
        // LOOP raises just the event above. Another name also stops the object's looping effects
        // with that path, which raises a second event.
        if (strName != "LOOP")
        {
            StopEffectDataOfLoop(pRef, strName);
        }
    }

    private void StopOnObject(StopEffectEventInfo stop, Predicate<EffectInstance> matches)
    {
        // Without an object, nothing is removed and no event is raised.
        if (stop.m_pObject != null)
        {
            EventToStop.CallBack(this, stop);
            Remove(effect => effect.refObject == stop.m_pObject && matches(effect));
        }
    }
}
