/*
 * Takes effect objects from the pool, places them, moves and times them each frame, and gives them
 * back. The PlayEffectCommon methods reach Begin, which builds an EffectInstance from a table row;
 * PlayAtPoint or PlayOnObject then adds it to m_listEffcts, at once or through DelayCreate, and
 * raises EventToPlay. OnFrame follows the anchors and counts down, and Remove releases what is
 * over. The types with a delay pending are tracked apart, in m_dicDelayRemove.
 */
namespace Rosin;

/// <summary>Plays the shared visual effects from a pool, and tells the replay of each play and stop.</summary>
public sealed partial class EffectManagerSGT : MonoSingleton<EffectManagerSGT>
{
    /// <summary>Seconds by which an effect outlives its row's time, so that its last frame is seen.</summary>
    private const float Grace = 0.1f;

    public readonly VLEvent EventToPlay = new();
    public readonly VLEvent EventToStop = new();

    /// <summary>
    /// The effects on show. A delayed one joins only when it matures, so until then neither OnFrame
    /// nor Remove sees it.
    /// </summary>
    private readonly List<EffectInstance> m_listEffcts = [];

    // For each type with a delayed play pending: whether it has been cancelled.
    private readonly Dictionary<eCommonEffect, bool> m_dicDelayRemove = [];

    // A developer's switch: while it is active, nothing plays.
    private SceneObject? m_goEfOnOff;

    private static IEnumerable<eCommonEffect> AllTypes => Enum.GetValues<eCommonEffect>().Where(type => type != eCommonEffect.MAX);

    /// <summary>
    /// IsNull is asked first, so that GameStep is read only when there is an engine; a null step
    /// counts as not skipping.
    /// </summary>
    private static bool AreEffectsWanted => Single.Hard.LowGameOptionToEffect && Single.Timer.GameSpeed <= 1
        && (VLGameEngineSGT.IsNull() || Single.GameStep?.IsSkipSimulation() != true);

    public override void OnInitialize()
    {
        SetDontDestroy();
        m_goEfOnOff = SceneObject.Find("EfOnOff");
    }

    /// <summary>At a point, for a given time; 0 takes the row's.</summary>
    public SceneObject? PlayEffectCommon(
        eCommonEffect eType, Vector3 vPos, Quaternion qRot, string strName, float fPlayTime, float fScale) =>
        PlayAtPoint(new(eEffectPlayType.CommonTrans, eType, strName, fScale) { m_vPos = vPos, m_qRot = qRot, m_fPlayTime = fPlayTime });

    /// <summary>At a point. The dummy is only recorded.</summary>
    public SceneObject? PlayEffectCommon(
        eCommonEffect eType, Vector3 vPos, Quaternion qRot, string strName, SceneObject? pDummy, float fScale) =>
        PlayAtPoint(new(eEffectPlayType.CommonTransDummy, eType, strName, fScale) { m_vPos = vPos, m_qRot = qRot, m_pObject = pDummy });

    /// <summary>An aura, which stays on the ground under its object.</summary>
    public void PlayEffectCommon(
        eCommonEffect eType, SceneObject pRef, Vector3 vOffset, string strName, float fYGap, float fScale, bool bScaleRef, bool bAura)
    {
        // Begin comes last in the test because it takes an object out of the pool, which a later
        // refusal would have to return. A null from it fails the pattern.
        if (bAura && AreEffectsWanted && Begin(eType) is var (effect, row))
        {
            (effect.positionOffset, effect.IsAura) = (vOffset, true);
            PlayOnObject(effect, row, OnObject(eType, pRef, strName, fYGap, fScale, bScaleRef));
        }
    }

    /// <summary>Following an object. The error mark tells the player something, so it shows whatever the options and the speed.</summary>
    public void PlayEffectCommon(eCommonEffect eType, SceneObject pRef, string strName, float fYGap, float fScale, bool bScaleRef)
    {
        // The error mark still has to get through Begin, where the developer's switch or a missing
        // row stops it.
        if ((eType == eCommonEffect.FX_Error || AreEffectsWanted) && Begin(eType) is var (effect, row))
        {
            effect.positionOffset = row.PositionOffset;
            PlayOnObject(effect, row, OnObject(eType, pRef, strName, fYGap, fScale, bScaleRef));
        }
    }

    /// <summary>On an object after a delay; 0 takes the row's.</summary>
    public void PlayEffectCommon(
        eCommonEffect eType, float fDelay, SceneObject pRef, string strName, float fYGap, float fScale, bool bScaleRef)
    {
        if (AreEffectsWanted && Begin(eType) is var (effect, row))
        {
            PlayEffectEventInfo play = OnObject(eType, pRef, strName, fYGap, fScale, bScaleRef);
            PlayOnObject(effect, row, play with { m_ePlayType = eEffectPlayType.CommonObjectDelay, m_fDelayTime = fDelay });
        }
    }

    /// <summary>Plays everything once, out of sight, so that the pool is filled before it is needed.</summary>
    public void EffectToAllPlay()
    {
        foreach (eCommonEffect type in AllTypes)
        {
            // The null selects the overload with a dummy, so each effect keeps its row's time, and
            // those that loop stay until they are stopped.
            PlayEffectCommon(type, new Vector3(0, 0, -1000), Quaternion.Identity, type.ToString(), null, 1);
        }
    }

    /// <summary>
    /// The text "null" or a missing object gives back pObject itself. A name that is not found
    /// gives null, and the effect then falls back on its refObject.
    /// </summary>
    public SceneObject? FindEffectDummy(string strName, SceneObject? pObject) => strName == "null" || pObject == null
        ? pObject
        : pObject.GetAllInChildren<Transform>().Select(part => part.Owner).FirstOrDefault(part => part.Name == strName);

    /// <summary>
    /// No EffectInstance is made, so neither OnFrame nor Remove will return this object to the
    /// pool.
    /// </summary>
    public SceneObject? GetCommonEffectRes(eCommonEffect eType) =>
        RowOf(eType) is { } row ? Single.ObjectPool.GetObject(row.ResourcePath) : null;

    protected override void OnFrame()
    {
        foreach (EffectInstance effect in m_listEffcts)
        {
            effect.Follow();
            // A looping effect keeps the 0.1 s that Begin gave it, so the test below does not end
            // it.
            effect.playTime -= effect.loop ? 0 : Single.Timer.deltaTime;
        }

        // Done after the loop, since a List must not be changed while it is enumerated.
        Remove(static effect => effect.playTime < 0);
    }

    private static CommonEffectData? RowOf(eCommonEffect type) => Single.TableData.GetTable<CommonEffectTable>()?.GetCommonEffectData(type);

    private static PlayEffectEventInfo OnObject(
        eCommonEffect type, SceneObject target, string name, float yGap, float scale, bool scaleRef) =>
        new(eEffectPlayType.CommonObject, type, name, scale) { m_pObject = target, m_fYGap = yGap, m_fScaleRef = scaleRef };

    private static void SetEffectSpeed(SceneObject shown)
    {
        Particles? particles = shown.Get<Particles>();
        Fx_SpriteAnimation? sheet = shown.Get<Fx_SpriteAnimation>();
        if (particles != null)
        {
            particles.PlaybackSpeed *= Single.Timer.GameSpeed;
        }
        else if (sheet != null)
        {
            sheet.m_TimeGap *= Single.Timer.GameSpeed;
        }
    }

    private (EffectInstance Effect, CommonEffectData Row)? Begin(eCommonEffect type)
    {
        if (type == eCommonEffect.None || (m_goEfOnOff != null && m_goEfOnOff.IsActive) || RowOf(type) is not { } row)
        {
            return null;
        }

        SceneObject? shown = Single.ObjectPool.GetObject(row.ResourcePath);
        if (shown == null)
        {
            return null;
        }

        SetEffectSpeed(shown);
        // PlayFrame is counted in seconds: 2 gives a single run of 2.1 s, and 0 gives a loop.
        var effect = new EffectInstance(type, row.ResourcePath, shown)
        {
            loop = row.PlayFrame == 0,
            playTime = row.PlayFrame + Grace,
            followObject = row.FollowObject,
            followRotation = row.FollowRotation,
        };
        return (effect, row);
    }

    private SceneObject? PlayAtPoint(PlayEffectEventInfo play)
    {
        if (!AreEffectsWanted || Begin(play.m_eEffectType) is not var (effect, row))
        {
            return null;
        }

        // This kind plays once, for a time without Grace; CommonTransDummy keeps the loop and time
        // that Begin set.
        if (play.m_ePlayType == eEffectPlayType.CommonTrans)
        {
            (effect.loop, effect.playTime) = (false, play.m_fPlayTime != 0 ? play.m_fPlayTime : row.PlayFrame);
        }

        Transform shown = effect.effResource.Transform;
        (shown.Position, shown.Rotation, shown.LocalScale) = (play.m_vPos, play.m_qRot, Vector3.One * play.m_fScale);
        // No refObject is set, so Follow leaves the effect where it is and the stops by object do
        // not find it.
        m_listEffcts.Add(effect);
        EventToPlay.CallBack(this, play);
        return effect.effResource;
    }

    private void PlayOnObject(EffectInstance effect, CommonEffectData row, PlayEffectEventInfo play)
    {
        (effect.refObject, effect.yGap, effect.scale) = (play.m_pObject, play.m_fYGap, play.m_fScale);
        effect.effDummy = FindEffectDummy(row.DummyPath, play.m_pObject);
        effect.Place();
        // The row's delay applies to calls that ask for none, so these too may go through
        // DelayCreate.
        float delay = play.m_fDelayTime != 0 ? play.m_fDelayTime : row.DelayFrame;
        if (delay != 0)
        {
            StartRoutine(DelayCreate(effect, delay));
        }
        else
        {
            m_listEffcts.Add(effect);
        }

        // Raised at the request, not when a delayed effect appears; m_fDelayTime stays 0 if the
        // delay came from the row.
        EventToPlay.CallBack(this, play);
    }

    /// <summary>Of several delayed plays of one type, only the first to mature is shown.</summary>
    private IEnumerator DelayCreate(EffectInstance effect, float delay)
    {
        effect.effResource.SetActive(false);
        m_dicDelayRemove.TryAdd(effect.commonEffectType, false);
        yield return Wait.Seconds(delay);
        // Taking the entry out succeeds for the first play to mature. Of two requested together
        // with delays of 1 and 2 s, the second finds no entry and is released, as is a cancelled
        // play or one whose object is gone.
        if (m_dicDelayRemove.Remove(effect.commonEffectType, out bool isCancelled) && !isCancelled
            && effect.refObject != null && effect.effResource != null)
        {
            effect.CreateInstance(effect.refObject.Transform);
            m_listEffcts.Add(effect);
        }
        else
        {
            effect.Release();
        }
    }

    private void Remove(Predicate<EffectInstance> isOver)
    {
        // Asked every frame, and nearly always of a list with nothing over.
        if (!m_listEffcts.Exists(isOver))
        {
            return;
        }

        // Collected before the removal, because RemoveAll tells only how many went. The predicate
        // may be asked several times for one effect, so it must have no side effects.
        List<EffectInstance> ended = m_listEffcts.FindAll(isOver);
        m_listEffcts.RemoveAll(isOver);
        ended.ForEach(effect => effect.Release());
    }
}
