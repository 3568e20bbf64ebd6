namespace Ovanti.Platform;

/// <summary>Where the lines of a label sit in its box, across and down.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Centred across, with the middle of the text's line height on the box's middle.</summary>
    Midline,
}
