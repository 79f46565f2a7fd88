namespace Rosin.Widgets;

/// <summary>Makes a row of children in a scroll view endless: one that leaves at one end comes back at the other.</summary>
public class Carousel : Component
{
    public int ItemSize { get; set; } = 100;

    protected override void OnStart()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).LocalPosition = new Vector3(i * ItemSize, 0, 0);
        }

        ScrollView? view = GetInParent<ScrollView>();
        if (view != null)
        {
            view.StaysInBounds = false;
            view.Panel.OnClipMoved.Add(() => Wrap(view.Panel));
            Wrap(view.Panel);
        }
    }

    private void Wrap(Panel panel)
    {
        float length = Transform.ChildCount * ItemSize;
        float center = panel.ClipBox.Center.X - Transform.LocalPosition.X;
        foreach (Transform item in Transform.Children)
        {
            item.LocalPosition += Vector3.Right * (MathF.Round((center - item.LocalPosition.X) / length) * length);
        }
    }
}
