namespace Rosin.Content;

/// <summary>
/// The themed parts that every screen is built from. Each builder adds a child to the object it is called on; what is added later is
/// drawn in front and takes touches first.
/// </summary>
public static partial class Kit
{
    /// <summary>Screens are parked in a row far under the ballpark, out of each other's sight.</summary>
    private static readonly Vector3 ParkingOrigin = new(0, -200, 0);

    public static void Register() => TextFiles.Load();

    public static Caption Text(string key) => new(key, true);

    /// <summary>A root with its own camera, which takes touches. Its order is one of <see cref="ScreenOrder"/>.</summary>
    public static SceneObject ScreenRoot(string name, int order, Action<SceneObject> build)
    {
        SceneObject ui = new(name);
        ui.Transform.LocalPosition = ParkingOrigin + (Vector3.Right * (order * 8));
        WidgetRoot.OnScreen(ui, order);
        ui.Add<Panel>();
        return ui.With(build);
    }

    /// <summary>A root for widgets that stand in the ballpark.</summary>
    public static SceneObject SceneRoot(string name, float metresPerPixel, Action<SceneObject> build)
    {
        SceneObject ui = new(name);
        ui.Transform.LocalScale = Vector3.One * metresPerPixel;
        WidgetRoot.InScene(ui);
        ui.Add<Panel>();
        return ui.With(build);
    }

    /// <summary>The top of a template that the game puts under a root.</summary>
    public static SceneObject Panel(string name, int depth, Action<SceneObject> build)
    {
        SceneObject ui = new(name) { Layer = Layers.Named(WidgetRoot.LayerName) };
        ui.Add<Panel>().Depth = depth;
        return ui.With(build);
    }

    /// <summary>An object that only holds others. With a size, its children anchor to it and its alpha fades them.</summary>
    public static SceneObject Group(this SceneObject ui, string name, Anchor at = default, (int Width, int Height)? size = null)
    {
        if (size is { } given)
        {
            return ui.Element<Widget>(name, at, given).Owner;
        }

        SceneObject group = ui.AddChild(name);
        at.Place(group);
        return group;
    }

    /// <summary>A panel within a panel, to be faded or ordered as one.</summary>
    public static Panel SubPanel(this SceneObject ui, string name, int depth, Anchor at = default)
    {
        Panel panel = ui.Group(name, at).Add<Panel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>Any kind of widget, sized and placed.</summary>
    public static T Element<T>(this SceneObject ui, string name, Anchor at, (int Width, int Height) size, Pivot pivot = Pivot.Center)
        where T : Widget, new()
    {
        T widget = ui.AddChild(name).Add<T>();
        widget.Pivot = pivot;
        widget.SetSize(size.Width, size.Height);
        at.Place(widget.Owner);
        return widget;
    }

    /// <summary>Fills an object or sets up a component in the middle of an expression.</summary>
    public static T With<T>(this T item, Action<T> build)
        where T : EngineObject
    {
        build(item);
        return item;
    }

    public static T Named<T>(this T item, string name)
        where T : EngineObject => item.With(_ => ObjectOf(item).Name = name);

    public static T Hidden<T>(this T item)
        where T : EngineObject => item.With(_ => ObjectOf(item).SetActive(false));

    /// <summary>Turned anticlockwise.</summary>
    public static T Turned<T>(this T item, float degrees)
        where T : EngineObject => item.With(_ => ObjectOf(item).Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

    /// <summary>Also pressed by a key, the space bar unless told otherwise.</summary>
    public static T OnKey<T>(this T item, Key key = Key.Space)
        where T : EngineObject => item.With(_ => ObjectOf(item).Add<KeyShortcut>().Key = key);

    /// <summary>
    /// Moves the pivot and leaves the widget where it is, so that it grows away from that side. Call it before adding children.
    /// </summary>
    public static T Pivoted<T>(this T widget, Pivot pivot)
        where T : Widget
    {
        Vector2 share = pivot.Fraction();
        widget.Transform.LocalPosition += (Vector3)widget.LocalBox.At(share.X, share.Y);
        widget.Pivot = pivot;
        return widget;
    }

    private static SceneObject ObjectOf(EngineObject item) => item is Component ? ((Component)item).Owner : (SceneObject)item;
}
