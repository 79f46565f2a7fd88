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

    private float _plateY = float.NaN;
    private (int Height, float Y)[] _surfaces = [];

    protected override void OnLateFrame()
    {
        if (float.IsNaN(_plateY))
        {
            _plateY = Plate.LocalPosition.Y;
            _surfaces = [.. Surfaces.Select(surface => (surface.Height, surface.Transform.LocalPosition.Y))];
        }

        // The plate never goes below the place that the card was built with, which is the longest text's.
        float under = Text.Transform.LocalPosition.Y - Text.PrintedSize.Y - Gap - PlateHalf;
        float raised = MathF.Max(0, MathF.Round(under - _plateY));
        Plate.LocalPosition = Plate.LocalPosition with { Y = _plateY + raised };
        for (int i = 0; i < Surfaces.Length; i++)
        {
            Surfaces[i].Height = _surfaces[i].Height - (int)raised;
            Surfaces[i].Transform.LocalPosition = Surfaces[i].Transform.LocalPosition with { Y = _surfaces[i].Y + (raised / 2) };
        }
    }
}
