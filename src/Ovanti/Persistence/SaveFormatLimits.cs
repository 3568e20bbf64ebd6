namespace Ovanti.Persistence;

/// <summary>
/// Upper bounds the reader holds every stream to, far above any real save (whose longest list has
/// 509 entries and whose file is a few tens of kilobytes) and far below what would hurt the game.
/// A stream that claims more is refused before anything of that size is allocated.
/// </summary>
public static class SaveFormatLimits
{
    /// <summary>Largest save file or cloud slot the game reads.</summary>
    public const int MaxStreamLength = 16 * 1024 * 1024;

    /// <summary>Most elements one array may declare.</summary>
    public const int MaxArrayLength = 1 << 16;

    /// <summary>Most array elements all the arrays of one stream may declare together.</summary>
    public const int MaxTotalArrayElements = 1 << 20;

    /// <summary>Most strings, arrays and libraries one stream may define.</summary>
    public const int MaxObjects = 1 << 18;
}
