/*
 * Turns the symbols of the SVG sheets into sprites of one atlas. The first use of Shared runs
 * Load, which reads every sheet and registers each symbol's name, size and border. Standalone
 * wraps a symbol into a complete SVG document, which is parsed only when the sprite is first
 * drawn.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Rosin.Content;

/// <summary>
/// The shared atlas, read from content/art/*.svg. Each symbol of a sheet is a sprite: its id is the name, its viewBox (or its width and
/// height) the natural size, and data-border the margin that slicing keeps. It inherits the sheet's attributes and definitions.
/// </summary>
public static class Art
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static Atlas Shared => field ??= Load();

    private static Atlas Load()
    {
        Atlas atlas = new("Shared");
        // Only symbols directly under a sheet's root are found.
        foreach (XElement symbol in ContentFiles.In("art", "*.svg").SelectMany(path => XElement.Load(path).Elements(Svg + "symbol")))
        {
            // Required: without four numbers here the indexing below throws and the atlas fails to
            // load.
            float[] view = Numbers(symbol, "viewBox");
            SKRect area = SKRect.Create(view[0], view[1], view[2], view[3]);
            int width = (int?)symbol.Attribute("width") ?? (int)area.Width;
            int height = (int?)symbol.Attribute("height") ?? (int)area.Height;
            // Parsed once, on the first draw, and reused by later ones.
            Lazy<SKSvg> drawing = new(() => SKSvg.CreateFromSvg(Standalone(symbol, width, height).ToString()));
            string name = (string)symbol.Attribute("id")!;
            atlas.Add(name, width, height, canvas => canvas.DrawPicture(drawing.Value.Picture), BorderOf(symbol));
        }

        return atlas;
    }

    /// <summary>
    /// One number serves all sides; four go left, bottom, right, top, which is not the CSS order.
    /// Any other count means no border, and Kit.Image then does not slice the sprite.
    /// </summary>
    private static Edges BorderOf(XElement symbol) => Numbers(symbol, "data-border") switch
    {
        [var all] => new Edges(all),
        [var left, var bottom, var right, var top] => new Edges(left, bottom, right, top),
        _ => default,
    };

    private static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// The sheet's attributes go on the outer group and the symbol's on the inner, so the symbol's
    /// own win. LINQ to XML copies nodes that already have a parent, which leaves the sheet intact.
    /// </summary>
    private static XElement Standalone(XElement symbol, int width, int height) => new(
        Svg + "svg",
        new XAttribute("width", width),
        new XAttribute("height", height),
        symbol.Attribute("viewBox"),
        symbol.Parent!.Elements(Svg + "defs"),
        new XElement(Svg + "g", Styles(symbol.Parent), new XElement(Svg + "g", Styles(symbol), symbol.Elements())));

    private static IEnumerable<XAttribute> Styles(XElement element) => element.Attributes().Where(attribute =>
        !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("id" or "viewBox" or "width" or "height" or "data-border"));
}
