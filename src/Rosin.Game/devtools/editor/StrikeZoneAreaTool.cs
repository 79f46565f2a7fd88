using System.Globalization;
using System.Text;

namespace Rosin;

/// <summary>
/// The designers' editor of the strike-zone area sets of the tuning table: each set is a labelled object holding one sprite
/// per rectangle, written to and read from a text file in the tuning table's JSON form.
/// </summary>
public class StrikeZoneAreaTool : Component
{
    /// <summary>One world unit of an offset is 1 / k units of the tool's screen.</summary>
    public const float AreaUnit = 0.0016194059f;

    public SceneObject? m_goStrikeZoneArea;
    public Label[] arrArea = [];
    public Sprite? m_sprite;

    /// <summary>The same path for saving and loading; it joins the working folder and the name without a separator, as designers' files always have.</summary>
    public static string AreaFile => WorkingFolder + "StrikeZoneArea.txt";

    /// <summary>The folder that the tool runs in.</summary>
    public static string WorkingFolder { get; set; } = Directory.GetCurrentDirectory();

    public void SaveArea()
    {
        var text = new StringBuilder();
        text.Append("\"l_StrikeZoneArea\": [").Append(Environment.NewLine);
        foreach (Label area in arrArea)
        {
            var row = new StringBuilder("[");
            foreach (Sprite rectangle in ActiveChildren<Sprite>(area.Owner))
            {
                Vector3 at = rectangle.Transform.LocalPosition, scale = rectangle.Transform.LocalScale;
                foreach (float value in new[] { at.X * AreaUnit, at.Y * AreaUnit, scale.X, scale.Y })
                {
                    row.Append(value.ToString("G7", CultureInfo.InvariantCulture)).Append(", ");
                }
            }

            row.Length -= Math.Min(2, row.Length - 1);
            text.Append(row).Append("],").Append(Environment.NewLine);
        }

        text.Append("],").Append(Environment.NewLine);
        File.WriteAllText(AreaFile, text.ToString(), new UTF8Encoding(false));
    }

    /// <summary>Reads the file first, so that a missing one leaves the area sets as they are.</summary>
    public void LoadArea()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(AreaFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VLUtil.LogError("The strike-zone areas can't be read from {0}: {1}", AreaFile, error.Message);
            return;
        }

        foreach (Label area in arrArea)
        {
            area.Transform.SetParent(null);
            Destroy(area.Owner);
        }

        int set = 0;
        foreach (string line in lines.Skip(1).Where(line => line.Length >= 5))
        {
            float[] numbers = [.. line[1..^2].Split(',').Select(piece => float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                ? (float?)value : null).OfType<float>()];
            AddSet(++set, numbers);
        }

        arrArea = [.. ActiveChildren<Label>(m_goStrikeZoneArea)];
    }

    protected override void OnEnable() => arrArea = [.. ActiveChildren<Label>(m_goStrikeZoneArea)];

    private static IEnumerable<T> ActiveChildren<T>(SceneObject? under)
        where T : Component => under == null ? [] : under.Transform.Children
            .Where(child => child.Owner.IsActive && child.Owner.Get<T>() != null)
            .Select(child => child.Owner.Get<T>()!);

    private void AddSet(int set, float[] numbers)
    {
        var holder = new SceneObject($"Type_{set}");
        holder.Transform.SetParent(m_goStrikeZoneArea!.Transform);
        (holder.Transform.Position, holder.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        holder.Add<Label>();
        for (int i = 0; i + 3 < numbers.Length; i += 4)
        {
            SceneObject rectangle = EngineObject.Instantiate(m_sprite!.Owner);
            rectangle.SetActive(true);
            rectangle.Name = $"Area_{i / 4}";
            rectangle.Transform.SetParent(holder.Transform);
            rectangle.Transform.Position = Vector3.Zero;
            rectangle.Transform.LocalPosition = new Vector3(numbers[i] / AreaUnit, numbers[i + 1] / AreaUnit, 0);
            rectangle.Transform.LocalScale = new Vector3(numbers[i + 2], numbers[i + 3], 1);
            Sprite sprite = rectangle.Get<Sprite>()!;
            sprite.Color = i / 4 % 2 == 0 ? Color.White : Color.Black;
            sprite.Depth = numbers.Length - i;
        }
    }
}
