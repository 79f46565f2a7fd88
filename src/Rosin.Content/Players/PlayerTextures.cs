/*
 * Lists the textures for uniforms, gear, shirt numbers, dirt and the bat as recipes: a name, a
 * size and a painting routine. All joins the shared recipes with those of every club, doubles each
 * into full and half size, and pairs the final name with a function that makes the texture. Make
 * is the single place where textures are created. Uniform and Gear go straight to it for outfits
 * outside the list, such as the umpire's.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>Every texture that a player is dressed with, under the name that the game composes for it.</summary>
internal static class PlayerTextures
{
    /// <summary>
    /// Inclusive: numbers run from 0 to 99, so there are 100 recipes.
    /// </summary>
    private const int HighestNumber = 99;

    private static readonly string[] Cuts = ["M1", "M2", "W"];

    /// <summary>Each recipe is also offered at half its size, with "_Low" after its name.</summary>
    public static IEnumerable<(string Name, Func<Texture> Make)> All =>
        from recipe in Common().Concat(UniformDesign.Every.SelectMany(OfClub))
        from isLow in (bool[])[false, true]
        let name = $"TEX_{recipe.Name}{(isLow ? "_Low" : "")}"
        select (name, (Func<Texture>)(() => Make(name, recipe.Size, isLow ? 0.5f : 1, recipe.Paint)));

    public static Texture Uniform(Outfit outfit) => Make("Uniform", UniformArt.Size, 1, canvas => UniformArt.Paint(canvas, outfit));

    /// <summary>
    /// The main colour is passed for the trim as well, which leaves the gear in one colour.
    /// </summary>
    public static Texture Gear(Outfit outfit) => Make("Gear", GearArt.Size, 1, canvas => GearArt.Paint(canvas, outfit.Main, outfit.Main));

    /// <summary>
    /// The canvas is scaled along with the pixels, so a routine paints in full-size coordinates
    /// either way: a 256 recipe at 0.5 fills 128 pixels.
    /// </summary>
    private static Texture Make(string name, int size, float scale, Action<SKCanvas> paint) =>
        new(name, (int)(size * scale), (int)(size * scale), canvas =>
        {
            canvas.Scale(scale);
            paint(canvas);
        })
        { Wrap = TextureWrap.Clamp };

    /// <summary>
    /// Recipes with an empty routine leave their canvas unpainted; they exist so that the name can
    /// be found.
    /// </summary>
    private static IEnumerable<Recipe> Common() =>
    [
        new("Default", 4, _ => { }),

        // Shoes and batting gloves have their colours in their meshes.
        new("Shoes_T1_None", 4, _ => { }),
        new("GloveHitter_Normal_None", 4, _ => { }),
        new("Bat_Normal_Normal", 128, PaintBat),
        new("GuardHitter_Normal_Normal", GearArt.Size, canvas => GearArt.Paint(canvas, Color.FromHex(0x2C313F), Color.White)),
        new("Dust_None_Front", UniformArt.Size, canvas => UniformArt.PaintDirt(canvas, onFront: true, onBack: false)),
        new("Dust_None_Back", UniformArt.Size, canvas => UniformArt.PaintDirt(canvas, onFront: false, onBack: true)),
        new("Dust_None_Double", UniformArt.Size, canvas => UniformArt.PaintDirt(canvas, onFront: true, onBack: true)),
        .. Enumerable.Range(0, HighestNumber + 1)
            .Select(number => new Recipe($"BackNumber_{number}_None", 256, canvas => UniformArt.PaintNumber(canvas, number))),
    ];

    /// <summary>
    /// A club has 11 recipes, hence 22 textures. The three cuts of an outfit are painted alike and
    /// differ only in name.
    /// </summary>
    private static IEnumerable<Recipe> OfClub(UniformDesign design) =>
    [
        .. Cuts.Select(cut => Clothes($"Uniform_{design.Code}_{cut}_Home", design.Home)),
        .. Cuts.Select(cut => Clothes($"Uniform_{design.Code}_{cut}_Away", design.Away)),
        Gear($"GuardCatcher_{design.Code}_None", design.Home),
        Gear($"Helmet_{design.Code}_None", design.Home),
        Gear($"Cap_{design.Code}_None", design.Home),
        Gear($"Cap_{design.Code}_Home", design.Home, hasFrontPanel: true),
        Gear($"Cap_{design.Code}_Away", design.Away),
    ];

    private static Recipe Clothes(string name, Outfit outfit) => new(name, UniformArt.Size, canvas => UniformArt.Paint(canvas, outfit));

    /// <summary>
    /// Only the home cap asks for a front panel. The outfit also supplies the trim and the word.
    /// </summary>
    private static Recipe Gear(string name, Outfit outfit, bool hasFrontPanel = false) =>
        new(name, GearArt.Size, canvas => GearArt.Paint(canvas, outfit.Main, outfit.Trim, outfit.Word, hasFrontPanel));

    /// <summary>
    /// Coordinates assume the recipe's size of 128. The two bands go on after the gradient, which
    /// would otherwise cover them.
    /// </summary>
    private static void PaintBat(SKCanvas canvas)
    {
        canvas.Gradient(new SKRect(0, 0, 128, 128), (0, Color.FromHex(0xF0C583)), (0.7f, Color.FromHex(0xD9A05A)));
        canvas.Fill(Color.FromHex(0xB8352E), new SKRect(0, 58, 128, 61));
        canvas.Fill(Color.FromHex(0x2A2630), new SKRect(0, 88, 128, 122));
    }

    /// <summary>
    /// Size is the side of a square in pixels, before any halving.
    /// </summary>
    private sealed record Recipe(string Name, int Size, Action<SKCanvas> Paint);
}
