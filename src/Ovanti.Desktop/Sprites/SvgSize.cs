using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Reads the size an SVG is drawn at by itself (its root's width and height, else its view box)
/// without drawing it. Document type declarations are refused, so a file cannot pull in other files.
/// </summary>
public static class SvgSize
{
    public static Vector2? Read(byte[] svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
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
