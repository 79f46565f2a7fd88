/*
 * Shows, hides, copies and places scene objects, and plays or stops the tweens on them. Copying is
 * layered: the resource loaders fetch a template by path and hand it to Get_GameObjectClone, which
 * instantiates it and has Set_Transform place it, and the generic forms then look up a component
 * on the copy and throw when it is missing. The GetUIPrefab pair instead takes its template from
 * Single.ResourceData and leaves a slot that is already filled alone. The two tween event methods
 * share one lookup, which decides whether there is anything to act on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rosin;

// Showing, hiding and instancing scene objects.
public static partial class VLUtil
{
    /// <summary>
    /// Accepts null so that callers such as InActive_AllGameoObjects can pass empty entries without
    /// a check of their own.
    /// </summary>
    public static void Activate(SceneObject? target, bool active)
    {
        if (target != null)
        {
            target.SetActive(active);
        }
    }

    public static void ActivateCollider(BoxCollider? collider, bool enabled)
    {
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }

    /// <summary>Hides all of the objects but the one at <paramref name="index"/>; a negative index shows none.</summary>
    public static void InActive_AllGameoObjects(IReadOnlyList<SceneObject?>? objects, int index = -1)
    {
        if (objects == null)
        {
            return;
        }

        // Everything is hidden first, so the chosen object is switched off and on again even if it
        // was already showing.
        foreach (SceneObject? each in objects)
        {
            Activate(each, false);
        }

        // An index from 0 up must lie within the list, because it is not checked against the
        // count.
        if (index >= 0)
        {
            Activate(objects[index], true);
        }
    }

    public static void StartScaleTween(SceneObject target)
    {
        ScaleTween? tween = target.Get<ScaleTween>();
        if (tween != null)
        {
            // Rewinding before playing makes a tween that is halfway or finished run again from
            // its start. An object without a ScaleTween is left as it is.
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Restarts a tween event. A positive delay replaces the event's own, if it has one.</summary>
    public static bool SafePlayTweenEvent(SceneObject? target, string? eventName, float delay = 0)
    {
        if (!TryFindTweenEvent(target, eventName, out TweenEvent? tweenEvent))
        {
            return false;
        }

        // A delay of 0 or below writes nothing, so the event then plays with whatever delay its
        // Values already hold.
        if (delay > 0 && tweenEvent.Values.ContainsKey("delay"))
        {
            tweenEvent.Values["delay"] = delay;
        }

        tweenEvent.Play();
        return true;
    }

    /// <summary>
    /// False means that no usable event was found, by the same test as for playing, so an event on
    /// an inactive object is not stopped.
    /// </summary>
    public static bool SafeStopTweenEvent(SceneObject? target, string? eventName)
    {
        if (!TryFindTweenEvent(target, eventName, out TweenEvent? tweenEvent))
        {
            return false;
        }

        tweenEvent.Stop();
        return true;
    }

    /// <summary>
    /// Position and scale are local to the parent; when omitted they become zero and one, not the
    /// values the object had before.
    /// </summary>
    public static void Set_Transform(Transform transform, Transform? parent, Vector3? position = null, Vector3? scale = null)
    {
        // The parent is set first, so that the local values written next are the ones that remain,
        // whatever the change of parent does to them.
        transform.SetParent(parent);
        transform.LocalPosition = position ?? Vector3.Zero;
        transform.LocalScale = scale ?? Vector3.One;
    }

    public static SceneObject Get_GameObjectClone(SceneObject template, Transform? parent, Vector3? position = null, Vector3? scale = null)
    {
        SceneObject clone = EngineObject.Instantiate(template);
        Set_Transform(clone.Transform, parent, position, scale);
        return clone;
    }

    /// <summary>
    /// Looks for T on the copy itself, not on its children, and throws rather than returning null.
    /// </summary>
    public static T Get_GameObjectClone<T>(SceneObject template, Transform? parent, Vector3? position = null, Vector3? scale = null)
        where T : Component
    {
        SceneObject clone = Get_GameObjectClone(template, parent, position, scale);
        if (clone == null)
        {
            throw new Exception($"[GetGameObjectClone<{Rosin.TableFile.QRTTypeName.Of(typeof(T))}>] gameobject is null");
        }

        T? component = clone.Get<T>();
        return component != null ? component : throw new Exception($"[GetGameObjectClone<{Rosin.TableFile.QRTTypeName.Of(typeof(T))}>] component is null");
    }

    /// <summary>
    /// A path that yields no template throws with the path in the message, before anything is
    /// instantiated.
    /// </summary>
    public static SceneObject Get_GameObjectCloneFromResources(
        string path, Transform? parent = null, Vector3? position = null, Vector3? scale = null)
    {
        SceneObject? template = Resources.Load<SceneObject>(path);
        return template != null
            ? Get_GameObjectClone(template, parent, position, scale)
            : throw new Exception("Resource load failed : " + path);
    }

    /// <summary>
    /// The inner call throws for a missing resource, and this method throws for a copy without T;
    /// both messages carry the path.
    /// </summary>
    public static T Get_GameObjectCloneFromResources<T>(
        string path, Transform? parent = null, Vector3? position = null, Vector3? scale = null)
        where T : Component
    {
        T? component = Get_GameObjectCloneFromResources(path, parent, position, scale).Get<T>();
        return component != null ? component : throw new Exception($"[{path}] {Rosin.TableFile.QRTTypeName.Of(typeof(T))} in Get_GameObjectClone");
    }

    /// <summary>
    /// No scale is passed on, so the card gets a local scale of one whatever its prefab holds.
    /// </summary>
    public static PlayerCard Get_PlayerCard(Transform? parent, Vector3? position = null) =>
        Get_GameObjectCloneFromResources("UI/Prefab/PlayerCard", parent, position).Get<PlayerCard>()!;

    public static GoodsCard Get_GoodsCard(Transform? parent, Vector3? position = null) =>
        Get_GameObjectCloneFromResources("UI/Prefab/GoodsCard", parent, position).Get<GoodsCard>()!;

    /// <summary>Fills an empty slot with a copy of a cached template; false when it was filled already.</summary>
    public static bool GetUIPrefab([AllowNull] ref SceneObject slot, string resourceName, SceneObject parent)
    {
        if (slot != null)
        {
            return false;
        }

        slot = parent.AddChild(Single.ResourceData.GetTemplate(resourceName)!);
        return true;
    }

    /// <summary>Fills an empty slot with a component of a new copy. A copy that has it only on a child is left hidden.</summary>
    public static bool GetUIPrefab<T>([AllowNull] ref T slot, string resourceName, SceneObject parent)
        where T : Component
    {
        // Returning early keeps repeated calls from adding a second copy under the parent.
        if (slot != null)
        {
            return false;
        }

        SceneObject child = parent.AddChild(Single.ResourceData.GetTemplate(resourceName)!);
        Assert(child != null, "유아이 프리팹 로드 실패");
        slot = child.Get<T>()!;
        if (slot == null)
        {
            // Reached when T is not on the root of the copy. The copy is active only while its
            // children are searched.
            child.SetActive(true);
            slot = child.GetInChildren<T>(false)!;
            child.SetActive(false);
        }

        // True tells that a new copy was added under the parent.
        return true;
    }

    /// <summary>Shows a profile frame, and its effect in place of the previous frame's.</summary>
    public static void Set_FrameSprite(sd_Appearance? appearance, Sprite? sprite)
    {
        if (appearance == null || sprite == null)
        {
            return;
        }

        sprite.SpriteName = appearance.ProfileName;
        // The first child is taken to be the previous effect, so other children must not come
        // before it. It goes before the new effect is made; the other way round, a sprite without
        // children would lose the effect just added.
        if (sprite.Transform.ChildCount > 0)
        {
            EngineObject.Destroy(sprite.Transform.GetChild(0).Owner);
        }

        // The text "None" marks a frame without an effect; any other value is used as a resource
        // path, and one that cannot be loaded throws.
        if (appearance.ProfileEffect != "None")
        {
            Get_GameObjectCloneFromResources(appearance.ProfileEffect, sprite.Transform);
        }
    }

    /// <summary>The length in seconds of the clip of that name; 0 when there is none.</summary>
    public static float Get_Cliplength_fromAnimator(ClipPlayer player, string clipName) => player[clipName]?.Length ?? 0;

    /// <summary>
    /// Succeeds only for an active object with a named event that is enabled. The out value can be
    /// set even when the result is false, namely for a disabled event, so go by the result.
    /// </summary>
    private static bool TryFindTweenEvent(SceneObject? target, string? eventName, [NotNullWhen(true)] out TweenEvent? tweenEvent)
    {
        // The null test must stay first, since the tests after it read the target.
        tweenEvent = target == null || !target.IsActive || string.IsNullOrEmpty(eventName) ? null : TweenEvent.Find(target, eventName);
        return tweenEvent != null && tweenEvent.Enabled;
    }
}
