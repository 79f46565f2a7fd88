using System.Reflection;

namespace Rosin.Widgets;

/// <summary>Chores on the objects of an interface.</summary>
public static class WidgetExtensions
{
    extension(SceneObject target)
    {
        /// <summary>The alpha of the object's panel or, without one, of its widget.</summary>
        public float Opacity
        {
            get
            {
                Panel? panel = target.Get<Panel>();
                Widget? widget = target.Get<Widget>();
                return panel != null ? panel.Alpha : widget != null ? widget.Alpha : 1;
            }

            set
            {
                Panel? panel = target.Get<Panel>();
                Widget? widget = target.Get<Widget>();
                if (panel != null)
                {
                    panel.Alpha = value;
                }
                else if (widget != null)
                {
                    widget.Alpha = value;
                }
            }
        }
    }

    /// <summary>Adds an empty child on the parent's layer.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name) => Adopt(parent, new SceneObject(name, parent.Transform));

    /// <summary>Adds a copy of a template at the parent's origin, unscaled and on the parent's layer.</summary>
    public static SceneObject AddChild(this SceneObject parent, SceneObject template) =>
        Adopt(parent, EngineObject.Instantiate(template, parent.Transform));

    /// <summary>The widget's own rectangle, without its descendants', in the space of an ancestor.</summary>
    public static Box BoundsIn(this Widget widget, Transform space) => Placement.Of(widget.Transform, space).Enclose(widget.LocalBox);

    /// <summary>The rectangle around the showing widgets of an object and its descendants, in the space of an ancestor.</summary>
    public static Box? WidgetBounds(this Transform content, Transform space)
    {
        Box? bounds = null;
        AddBounds(content, space, ref bounds);
        return bounds;
    }

    // The object first and then its active children's trees, as a search of the children would list them; asked each frame
    // of the banners and panels that the players' labels keep clear of, so it builds no list.
    private static void AddBounds(Transform node, Transform space, ref Box? bounds)
    {
        IReadOnlyList<Component> components = node.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var widget = components[i] as Widget;
            if (widget != null && widget.Enabled)
            {
                Box box = Placement.Of(widget.Transform, space).Enclose(widget.LocalBox);
                bounds = bounds?.Union(box) ?? box;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.Owner.IsActiveSelf)
            {
                AddBounds(child, space, ref bounds);
            }
        }
    }

    /// <summary>Calls the method of that name on each of the object's components that has one, with the argument if it takes it.</summary>
    public static void CallByName(this SceneObject receiver, string methodName, object? argument = null)
    {
        const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (Component component in receiver.GetAll<Component>().ToArray())
        {
            MethodInfo? method = component.GetType().GetMethods(AnyInstanceMethod).FirstOrDefault(Fits);
            method?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? [] : [argument], null);
        }

        bool Fits(MethodInfo method) => method.Name == methodName && method.GetParameters() switch
        {
            [] => true,
            [var only] => only.ParameterType.IsInstanceOfType(argument),
            _ => false,
        };
    }

    private static SceneObject Adopt(SceneObject parent, SceneObject child)
    {
        child.Layer = parent.Layer;
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        return child;
    }
}
