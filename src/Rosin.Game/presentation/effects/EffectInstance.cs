namespace Rosin;

/// <summary>One running or pending effect.</summary>
/// <param name="aniName">The template's path, and the key under which <paramref name="effResource"/> goes back to the pool.</param>
internal sealed class EffectInstance(eCommonEffect commonEffectType, string aniName, SceneObject effResource)
{
    public readonly eCommonEffect commonEffectType = commonEffectType;
    public readonly string aniName = aniName;
    public readonly SceneObject effResource = effResource;

    /// <summary>The copy that shows a delayed effect.</summary>
    public SceneObject? resObject;

    /// <summary>The object that the effect belongs to, and the attachment point inside it.</summary>
    public SceneObject? refObject, effDummy;

    /// <summary>Seconds left.</summary>
    public float playTime;

    public float yGap;
    public Vector3 positionOffset;
    public bool loop;
    public bool followObject = true;
    public bool followRotation;
    public bool IsAura;
    public float scale = 1;

    /// <summary>Puts the effect where it starts.</summary>
    public void Place()
    {
        Transform shown = effResource.Transform;
        if (effDummy != null)
        {
            shown.Position = effDummy.Transform.Position + positionOffset;
            shown.Rotation = followRotation ? effDummy.Transform.Rotation : shown.Rotation;
        }
        else if (refObject != null)
        {
            (shown.Position, shown.Rotation) = (refObject.Transform.Position, refObject.Transform.Rotation);
        }
    }

    public void Follow()
    {
        SceneObject? anchor = effDummy != null ? effDummy : refObject;
        if (!followObject || anchor == null || effResource == null)
        {
            return;
        }

        Vector3 point = StepSmoothing.DrawnPosition(anchor.Transform);
        effResource.Transform.Position = IsAura ? point with { Y = 0 } : point + positionOffset + (Vector3.Up * yGap);
        if (followRotation && !IsAura && effDummy != null)
        {
            effResource.Transform.Rotation = effDummy.Transform.Rotation;
        }
    }

    /// <summary>Shows a matured delayed effect through a copy of the pooled object.</summary>
    public void CreateInstance(Transform reference)
    {
        resObject = effDummy != null
            ? EngineObject.Instantiate(
                effResource, effDummy.Transform.Position + positionOffset, (followObject ? effDummy : effResource).Transform.Rotation)
            : EngineObject.Instantiate(effResource, reference.Position, reference.Rotation);
        resObject.Transform.LocalScale = (followObject ? reference : resObject.Transform).LocalScale * scale;
        resObject.SetActive(true);
    }

    public void Release()
    {
        EngineObject.Destroy(resObject);
        if (effResource != null)
        {
            Single.ObjectPool.RemoveObject(aniName, effResource);
        }
    }
}
