using System.Numerics;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Homes;

/// <summary>
/// The home lot at the street's left end, where the camera draws back to: a lawn with a path, and
/// the owned home standing on it, the small object for the first four homes and the medium one
/// (larger, on a wider lawn) for the others. Both are hidden until a home is owned.
/// </summary>
internal static class HomeLotBuilder
{
    /// <summary>The home's x: where the camera rests on the home lot.</summary>
    public static readonly float HomeX = StreetLots.HomeCameraRest.X;

    public const float SmallHomeSize = 7.2f;
    public const float MediumHomeSize = 9.2f;
    public static readonly Vector2 LawnSize = new(12, 3);
    /// <summary>The home stands in front of the props of the foreground layer, which would otherwise cover its door.</summary>
    public const int HomeOrder = StreetBuilder.ForegroundOrder + 1;

    public static void Build(Engine engine, SceneObject street, ButtonManager buttons)
    {
        var lot = engine.CreateObject("Home Lot", street);
        lot.localPosition = new Vector3(HomeX, StreetLayout.GroundY, 0);
        Sprite(engine, "Home Lawn", lot, "home-lot", new Vector2(0, -0.3f), LawnSize, HomeOrder - 1, new Vector2(0.5f, 0));
        var small = Sprite(engine, "prestigeHouseSmall", lot, HomeBalance.Sprites[0], Vector2.Zero, new Vector2(SmallHomeSize, SmallHomeSize), HomeOrder,
            new Vector2(0.5f, 0));
        var medium = Sprite(engine, "prestigeHouseMedium", lot, HomeBalance.Sprites[HomeBalance.FirstMediumHome], Vector2.Zero,
            new Vector2(MediumHomeSize, MediumHomeSize), HomeOrder, new Vector2(0.5f, 0));
        buttons.prestigeHouseSmall = small;
        buttons.prestigeHouseMedium = medium;
        buttons.prestigeHouseSmallOnStreetImg = small.GetComponent<SpriteRenderer>();
        buttons.prestigeHouseOnStreetImg = medium.GetComponent<SpriteRenderer>();
        var place = engine.CreateObject("prestigeHouseRt", lot);
        place.localPosition = new Vector3(0, SmallHomeSize / 2, 0);
        buttons.prestigeHouseRt = place;
        small.SetActive(false);
        medium.SetActive(false);
    }
}
