namespace Rosin.Content;

/// <summary>
/// Keeps a plate close under a paragraph, however many lines the paragraph runs to, and draws the bottom of the card they stand on
/// up with the plate, so that a short text leaves no empty block inside the card. The card's top stays where it is.
/// </summary>
public sealed class HugsText : Component
{
    /// <summary>The paragraph, whose pivot is its top.</summary>
    public Label Text = null!;

    public Transform Plate = null!;

    public float PlateHalf;

    public float Gap;

    /// <summary>The card's shadow, face and edge, which shrink from the bottom.</summary>
    public Widget[] Surfaces = [];

    /// <summary>The card's face, on whose bottom the plate stands this far up under the longest text.</summary>
    public Widget Face = null!;

    public float Inset;

    /// <summary>How far the plate stands raised now, and the card's bottom with it.</summary>
    private float _raised;

    protected override void OnLateFrame()
    {
        // The plate never goes below its place at the card's foot, which is the longest text's. The foot is wherever the card's face
        // ends, less how far it is raised now: on a taller screen the card stands taller, and its text further down.
        float rest = Face.Transform.LocalPosition.Y - (Face.Height / 2f) - _raised + Inset + PlateHalf;
        float under = Text.Transform.LocalPosition.Y - Text.PrintedSize.Y - Gap - PlateHalf;
        float raised = MathF.Max(0, MathF.Round(under - rest));
        Plate.LocalPosition = Plate.LocalPosition with { Y = rest + raised };
        float change = raised - _raised;
        if (change == 0)
        {
            return;
        }

        foreach (Widget surface in Surfaces)
        {
            surface.Height -= (int)change;
            surface.Transform.LocalPosition += new Vector3(0, change / 2, 0);
        }

        _raised = raised;
    }
}
