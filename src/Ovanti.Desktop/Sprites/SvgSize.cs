using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Reads the size an SVG is drawn at by itself (its root's width and height, else its view box)
/// without drawing it, and the share of the drawn size it needs to be rasterised at: a picture
/// without edges (a sky of gradients) says so with <c>data-raster-scale="0.25"</c> on its root and is
/// rasterised at that fraction, then stretched. Document type declarations are refused, so a file
/// cannot pull in other files.
/// </summary>
public static class SvgSize
{
    public const string RasterScaleAttribute = "data-raster-scale";

    public static Vector2? Read(byte[] svg)
    {
        try
        {
            using var reader = OpenRoot(svg);
            if (reader is null)
                return null;
            float? width = Length(reader.GetAttribute("width"));
            float? height = Length(reader.GetAttribute("height"));
            if (width is > 0 && height is > 0)
                return new Vector2(width.Value, height.Value);
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 } && Length(box[2]) is > 0 and float w && Length(box[3]) is > 0 and float h)
                return new Vector2(w, h);
            return null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>The root's raster scale, from above 0 to 1; 1 when it has none or an unusable one.</summary>
    public static float RasterScale(byte[] svg)
    {
        try
        {
            using var reader = OpenRoot(svg);
            return Length(reader?.GetAttribute(RasterScaleAttribute)) is > 0 and <= 1 and float scale ? scale : 1f;
        }
        catch (XmlException)
        {
            return 1f;
        }
    }

    /// <summary>A reader standing on the root element, or null when the root is not an svg element.</summary>
    private static XmlReader? OpenRoot(byte[] svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
        if (reader.MoveToContent() == XmlNodeType.Element && reader.LocalName == "svg")
            return reader;
        reader.Dispose();
        return null;
    }

    private static float? Length(string? value)
    {
        if (value is null)
            return null;
        var number = value.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal))
            number = number[..^2];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
    }
}
