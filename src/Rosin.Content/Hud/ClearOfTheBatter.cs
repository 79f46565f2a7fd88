namespace Rosin.Content;

/// <summary>
/// Keeps the batter's options clear of the batter. They stand beside the main button, on the right, where a right-hander leaves the
/// screen open; a left-hander stands in the other box, there, and so for him they cross to the left, where a right-hander would
/// have stood.
/// </summary>
public sealed class ClearOfTheBatter : Component
{
    /// <summary>How far across and up they go for a left-hander in a 1280-wide layout; a wider one puts the two edges further apart.</summary>
    public Vector2 Crossing { get; set; }

    protected override void OnLateFrame()
    {
        VLActionHitter? batter = VLGameEngineSGT.IsNull() ? null : Single.Engine.GetActionToNowHitter(false);
        bool batsLeft = batter != null && batter.IsLeftHand();
        Vector3 place = batsLeft ? new Vector3(Crossing.X - (WidgetRoot.LayoutSize.X - WidgetRoot.ReferenceSize.X), Crossing.Y, 0) : Vector3.Zero;
        if (Transform.LocalPosition != place)
        {
            Transform.LocalPosition = place;
        }
    }
}
