/*
 * Turns one drawing element into standard SVG, has Skia read it as a picture, and returns it as
 * sprite pack entries or as a PNG. Bake and BakePng both build their SVG with Document, which
 * stacks ground, outline and art, then expands the shorthand and puts the elements in the SVG
 * namespace. The gradients and filters made on the way collect in one shared element, which
 * Document places in the finished tree.
 */
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Quilbrook.Tools;

/// <summary>One &lt;Svg&gt; element: plain SVG shapes, with shorthand for gradients, blurs and an icon's outline.</summary>
internal sealed class SvgDrawing(XElement source, XElement[] definitions)
{
    private const string Ink = "#14122B";

    /// <summary>Holds the shapes that lie under the outline.</summary>
    private const string Ground = "Ground";

    /// <summary>
    /// Given to the elements as Document's last step, so the code before it finds and creates them
    /// by bare names.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// What Silhouette paints in ink. Text is not in the list, so it keeps its own colours and
    /// width in the outline's copy.
    /// </summary>
    private static readonly string[] Shapes = ["path", "rect", "circle", "ellipse", "polygon", "polyline", "line", "use"];

    /// <summary>
    /// Holds the filters and gradients that Define makes. Their count gives the next id, so nothing
    /// may be removed from here.
    /// </summary>
    private readonly XElement generated = new("defs");

    /// <returns>Its entries in a sprite pack, one for each name.</returns>
    public byte[] Bake()
    {
        var size = source.Optional("size", new Vector2(64, 64));
        // A margin on each side, in the drawing's units: a size of 64 by 64 with a bleed of 4
        // gives a document of 72 by 72.
        var bleed = source.Optional("bleed", 0f);
        using var svg = Reader();
        var picture = svg.FromSvg(Document(size, bleed).ToString()) ?? throw new FormatException("the drawing is empty");

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // A drawing without a name still gets one entry, as one that is stored by key needs.
        // Several names repeat the same picture.
        foreach (var name in source.Optional<string[]>("name", [""]))
            SpritePack.Write(writer, name, size, source.Optional("border", default(Edges)), bleed, picture);
        return bytes.ToArray();
    }

    /// <returns>A PNG file of it, at <c>scale</c> pixels to a unit, for a server to hand out as any picture of the web.</returns>
    public byte[] BakePng()
    {
        var size = source.Optional("size", new Vector2(64, 64));
        var scale = source.Optional("scale", 2f);
        using var svg = Reader();
        // The bleed is 0, so the PNG covers just the drawing's size.
        var picture = svg.FromSvg(Document(size, 0).ToString()) ?? throw new FormatException("the drawing is empty");
        // Rounding up keeps a partly covered last pixel: 10.3 units at a scale of 2 are 20.6,
        // hence 21 pixels.
        using var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>A reader whose text is set in the GUI's own typefaces.</summary>
    private static SKSvg Reader()
    {
        var svg = new SKSvg();
        // The first provider that knows a family wins. GuiTypefaces returns null for families
        // other than Open Sans, which then fall through to the providers after it.
        svg.Settings.TypefaceProviders = [new GuiTypefaces(), .. svg.Settings.TypefaceProviders ?? [new DefaultTypefaceProvider()]];
        return svg;
    }

    /// <summary>Text in "Open Sans" takes the GUI's ExtraBold from a bold weight up, and its SemiBold below.</summary>
    private sealed class GuiTypefaces : ITypefaceProvider
    {
        private static readonly SKTypeface Text = Embedded("OpenSans-SemiBold.ttf");
        private static readonly SKTypeface Heavy = Embedded("OpenSans-ExtraBold.ttf");

        /// <summary>
        /// Width and slant are ignored, so italic text in Open Sans comes out upright.
        /// </summary>
        public SKTypeface? FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            !family.Contains("Open Sans", StringComparison.OrdinalIgnoreCase) ? null
            : weight >= SKFontStyleWeight.Bold ? Heavy
            : Text;

        private static SKTypeface Embedded(string file)
        {
            // The resource is looked up by its bare file name in the assembly that defines
            // Texture, so the font must stay embedded there under that name.
            using var stream = typeof(Texture).Assembly.GetManifestResourceStream(file)!;
            using var data = SKData.Create(stream);
            return SKTypeface.FromData(data);
        }
    }

    /// <summary>All that is opaque, in ink and thickened.</summary>
    private static XElement Silhouette(XElement art, float thickness)
    {
        var copy = new XElement(art);
        // The mere presence of either attribute removes an element with all it contains, even at
        // an opacity of 1.
        copy.Descendants().Where(shape => shape.Attribute("opacity") is not null || shape.Attribute("blur") is not null).Remove();
        foreach (var shape in copy.Descendants().Where(shape => Shapes.Contains(shape.Name.LocalName)))
        {
            // A stroke lies half on each side of its path, so twice the thickness is added to grow
            // the shape by it once. A stroke of 2 with a thickness of 3 becomes 8 wide and reaches
            // 4 beyond the path instead of 1; a shape without a stroke gets 6.
            var stroke = Inherited(shape, "stroke") is null or "none" ? 0 : Invariant.Parse<float>(Inherited(shape, "stroke-width") ?? "1");
            // An unfilled shape stays hollow, or the outline of a ring would fill its hole.
            shape.SetAttributeValue("fill", Inherited(shape, "fill") == "none" ? "none" : Ink);
            shape.SetAttributeValue("stroke", Ink);
            shape.SetAttributeValue("stroke-width", stroke + 2 * thickness);
        }
        return copy;

        // The search goes from the shape outwards, so the nearest value wins. It ends at the
        // copied group and does not see attributes of the drawing element itself.
        static string? Inherited(XElement shape, string name) => shape.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
    }

    private XElement Document(Vector2 size, float bleed)
    {
        // Elements that already have a parent are copied when added to a new one, so the source
        // stays unchanged.
        var art = new XElement("g", source.Elements().Where(element => element.Name != Ground));
        var layers = new XElement(
            "g",
            new XAttribute("transform", $"translate({bleed} {bleed})"),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            source.Elements(Ground).Elements()
        );
        if (source.Optional("outline", 0f) is > 0 and var outline)
        {
            var silhouette = Silhouette(art, outline);
            // The second silhouette lies half the outline lower, which makes the rim heavier
            // below: an outline of 3 shows 3 at the top and 4.5 at the bottom.
            layers.Add(silhouette, new XElement("g", new XAttribute("transform", $"translate(0 {outline / 2})"), silhouette));
        }
        // The art comes last and covers the inside of the silhouettes, leaving only their rim in
        // sight.
        layers.Add(art);

        // The shared definitions are copied because their shorthand is expanded in place, with ids
        // that hold only within this drawing.
        var root = new XElement(
            "svg",
            new XAttribute("width", size.X + 2 * bleed),
            new XAttribute("height", size.Y + 2 * bleed),
            definitions.Select(defs => new XElement(defs)),
            layers
        );
        // The list is taken first because expanding a blur removes one attribute and sets another
        // during the walk.
        foreach (var attribute in root.Descendants().Attributes().ToList())
            ExpandShorthand(attribute);
        // Added after the expansion, which need not see its own results, and before the renaming,
        // so that these definitions get the namespace too.
        root.AddFirst(generated);
        foreach (var element in root.DescendantsAndSelf())
            element.Name = Svg + element.Name.LocalName;
        return root;
    }

    private void ExpandShorthand(XAttribute attribute)
    {
        if (attribute.Name == "blur")
        {
            // The filter's region reaches a full width and height beyond the shape on each side,
            // since the blur is cut off at its edge.
            var blur = $"""<filter x="-1" y="-1" width="3" height="3"><feGaussianBlur stdDeviation="{attribute.Value}"/></filter>""";
            attribute.Parent!.SetAttributeValue("filter", Define(XElement.Parse(blur)));
            attribute.Remove();
        }
        else if (attribute.Name.LocalName is "fill" or "stroke" && attribute.Value.Split(' ') is { Length: > 1 } words)
            attribute.Value = Define(Gradient(words));
    }

    /// <summary>"#top #bottom", "across #left #right" or "radial #middle #rim"; a colour may carry an alpha and "@offset".</summary>
    private static XElement Gradient(string[] words)
    {
        // SVG runs a linear gradient from left to right by default; an x2 of 0 and a y2 of 1 turn
        // it from top to bottom.
        var (gradient, stops) = words[0] switch
        {
            "radial" => (new XElement("radialGradient"), words[1..]),
            "across" => (new XElement("linearGradient"), words[1..]),
            _ => (new XElement("linearGradient", new XAttribute("x2", 0), new XAttribute("y2", 1)), words),
        };
        foreach (var (index, stop) in stops.Index())
        {
            var parts = stop.Split('@');
            var color = Color.Parse(parts[0]);
            gradient.Add(
                new XElement(
                    "stop",
                    new XAttribute("offset", parts.Length > 1 ? Invariant.Parse<float>(parts[1]) : index / (stops.Length - 1f)),
                    new XAttribute("stop-color", $"#{color.Hex}"),
                    new XAttribute("stop-opacity", color.A)
                )
            );
        }
        return gradient;
    }

    private string Define(XElement definition)
    {
        var id = $"generated{generated.Elements().Count()}";
        definition.SetAttributeValue("id", id);
        generated.Add(definition);
        return $"url(#{id})";
    }
}
