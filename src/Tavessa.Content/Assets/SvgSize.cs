using System.Globalization;
using System.Xml;

namespace Tavessa.Content.Assets;

/// <summary>
/// The sizes an SVG asks for: its own size in user units (width/height, else the viewBox) and the size of
/// the picture to draw (the root's data-size="W H" when present, else its own size).
/// </summary>
internal sealed record SvgSize(float Width, float Height, int OutputWidth, int OutputHeight)
{
    /// <summary>Bigger pictures are almost surely a typing error and would take gigabytes to draw.</summary>
    public const int MaxSide = 8192;

    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    // A picture is never allowed to pull in other files or expand entities.
    public static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    /// <summary>Reads the root element; throws <see cref="FormatException"/> with a reason.</summary>
    public static SvgSize Read(byte[] source)
    {
        using var reader = XmlReader.Create(new MemoryStream(source), ReaderSettings);
        try
        {
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg"
                || (reader.NamespaceURI != SvgNamespace && reader.NamespaceURI != ""))
                throw new FormatException($"the root element is <{reader.Name}>, not <svg>");

            var size = FromRoot(reader);
            // Read the whole document so that a broken tag further down is reported here, with its line.
            while (reader.Read())
                if (reader.NodeType == XmlNodeType.Element) CheckReferences(reader);
            return size;
        }
        catch (XmlException e)
        {
            throw new FormatException($"bad XML at line {e.LineNumber}, column {e.LinePosition}: {e.Message}", e);
        }
    }

    /// <summary>
    /// A picture may point only inside itself (#id) or carry its data inline (data:). A link to another file
    /// would make the drawing depend on something the cache does not know about, and on the machine.
    /// </summary>
    private static void CheckReferences(XmlReader element)
    {
        var name = element.Name;
        var line = (element as IXmlLineInfo)?.LineNumber ?? 0;
        if (!element.MoveToFirstAttribute()) return;
        do
        {
            if (element.LocalName != "href") continue;
            var value = element.Value.Trim();
            if (!value.StartsWith('#') && !value.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            {
                throw new FormatException($"line {line}: <{name}> links to \"{value}\"; pictures may only link inside themselves (#id) or embed data (data:)");
            }
        } while (element.MoveToNextAttribute());
        element.MoveToElement();
    }

    private static SvgSize FromRoot(XmlReader root)
    {
        var width = Length(root.GetAttribute("width"), "width");
        var height = Length(root.GetAttribute("height"), "height");
        var viewBox = ViewBox(root.GetAttribute("viewBox"));

        float w, h;
        if (width is { } a && height is { } b) (w, h) = (a, b);
        else if (viewBox is { } box)
        {
            // One given side keeps the viewBox's proportions.
            (w, h) = (width, height) switch
            {
                ({ } x, null) => (x, x * box.H / box.W),
                (null, { } y) => (y * box.W / box.H, y),
                _ => (box.W, box.H),
            };
        }
        else throw new FormatException("the <svg> root has neither width and height nor a viewBox");

        var (ow, oh) = OutputSize(root.GetAttribute("data-size"), w, h);
        return new SvgSize(w, h, ow, oh);
    }

    private static (int, int) OutputSize(string? dataSize, float w, float h)
    {
        int ow, oh;
        if (dataSize != null)
        {
            var parts = dataSize.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out ow)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out oh))
                throw new FormatException($"data-size=\"{dataSize}\" is not two whole numbers \"W H\"");
        }
        else
        {
            ow = (int)MathF.Round(w);
            oh = (int)MathF.Round(h);
        }
        if (ow < 1 || oh < 1 || ow > MaxSide || oh > MaxSide)
            throw new FormatException($"the picture size {ow}x{oh} is outside 1..{MaxSide} pixels a side");
        return (ow, oh);
    }

    private static float? Length(string? text, string attribute)
    {
        if (text == null) return null;
        var value = text.Trim();
        if (value.EndsWith("px", StringComparison.Ordinal)) value = value[..^2];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number))
            throw new FormatException($"{attribute}=\"{text}\" is not a length in pixels");
        if (number <= 0) throw new FormatException($"{attribute}=\"{text}\" must be positive");
        return number;
    }

    private static (float W, float H)? ViewBox(string? text)
    {
        if (text == null) return null;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[4];
        if (parts.Length != 4) throw new FormatException($"viewBox=\"{text}\" is not four numbers");
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])
                || !float.IsFinite(numbers[i]))
                throw new FormatException($"viewBox=\"{text}\" is not four numbers");
        if (numbers[2] <= 0 || numbers[3] <= 0) throw new FormatException($"viewBox=\"{text}\" has no area");
        return (numbers[2], numbers[3]);
    }
}
