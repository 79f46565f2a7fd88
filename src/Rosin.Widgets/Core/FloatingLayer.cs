namespace Rosin.Widgets;

/// <summary>Marks the object that holds the labels and bars which float over things in the scene.</summary>
public sealed class FloatingLayer : Component
{
    public static SceneObject? Root { get; private set; }

    protected override void OnCreate() => Root = Owner;
}
