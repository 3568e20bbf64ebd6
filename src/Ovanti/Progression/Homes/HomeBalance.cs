namespace Ovanti.Progression.Homes;

/// <summary>
/// The eight homes' prices and their pictures in the browser. A home costs 1 in its price tier of
/// lifetime earnings: home h's tier is <see cref="FirstHomeTier"/> + <see cref="TiersPerHome"/> × h.
/// The first home asks for 10^12 of lifetime earnings, where an active player's first street levels
/// off (between one and a half and two and a half hours in); each later home asks a million times
/// more, which the faster runs after each purchase reach in turn, up to 10^54 for the Mansion.
/// </summary>
public static class HomeBalance
{
    public const int HomeCount = 8;
    public const int LastHome = HomeCount - 1;

    /// <summary>Homes below this index stand on the street as the small home, the others as the medium one.</summary>
    public const int FirstMediumHome = 4;

    public const int FirstHomeTier = 4;
    public const int TiersPerHome = 2;

    /// <summary>The string table row of the Trailer's name; the other homes follow in order.</summary>
    public const int FirstHomeNameRow = 106;

    /// <summary>Each home's picture, from the trailer to the mansion.</summary>
    public static readonly IReadOnlyList<string> Sprites =
    [
        "home-trailer", "home-tiny-house", "home-cottage", "home-bungalow",
        "home-family-house", "home-designer-house", "home-modern-house", "home-mansion",
    ];

    /// <summary>The browser picture's size: the small homes' frame and the medium homes' frame.</summary>
    public const float SmallPictureSide = 500;
    public const float MediumPictureSide = 540;

    /// <summary>The browser picture's height: a small home sits lower than a medium one, whose frame is taller.</summary>
    public const int SmallPictureY = 160;
    public const int MediumPictureY = 170;

    /// <summary>Each home is drawn a little larger than the one before within its frame.</summary>
    public const float FirstScaleInFrame = 1.0f;
    public const float ScaleStepInFrame = 0.03f;

    public static int PriceTier(int home) => FirstHomeTier + TiersPerHome * home;

    public static bool IsMedium(int home) => home >= FirstMediumHome;

    public static int[] PriceTiers() => [.. Enumerable.Range(0, HomeCount).Select(PriceTier)];

    public static int[] PictureHeights() => [.. Enumerable.Range(0, HomeCount).Select(h => IsMedium(h) ? MediumPictureY : SmallPictureY)];

    public static float[] PictureScales() =>
        [.. Enumerable.Range(0, HomeCount).Select(h => FirstScaleInFrame + ScaleStepInFrame * (h % FirstMediumHome))];
}
