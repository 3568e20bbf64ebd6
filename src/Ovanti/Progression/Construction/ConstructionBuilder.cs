using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Street;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Construction;

/// <summary>Builds what buying a lot needs: the FOR SALE sign on each lot and the pool of construction clouds.</summary>
internal static class ConstructionBuilder
{
    /// <summary>
    /// The sale board's face in the lot picture (832 units square, pivot at the bottom): its centre
    /// above the lot's ground line and its size, in canvas units. The three lines are written on it.
    /// </summary>
    public static readonly Vector2 BoardCentre = new(0, 394);

    public static readonly Vector2 BoardSize = new(540, 300);

    /// <summary>The lot's touch area: the board with its posts, in world units above the ground line.</summary>
    public static readonly Vector2 TouchAreaSize = new(4.6f, 4.8f);

    public const float TouchAreaBottom = 0.3f;

    /// <summary>The construction cloud's drawn size in world units: a little wider than a lot's store so it hides the change.</summary>
    public static readonly Vector2 CloudSize = new(7.5f, 5f);

    public const int CloudOrder = StreetBuilder.StoreCanvasOrder + 2;

    /// <summary>Clouds made at start; the pool grows if more lots are built at once.</summary>
    public const int CloudPoolSize = 2;

    /// <summary>The sign on a lot: the board picture, its touch area and its three labels.</summary>
    public static SignScript BuildSign(Engine engine, SceneObject lot, int s)
    {
        float size = StreetLayout.StoreSpriteSize;
        var signObject = Sprite(engine, "For Sale Sign", lot, "lot-for-sale", Vector2.Zero, new Vector2(size, size), StreetBuilder.StoreOrder, new Vector2(0.5f, 0));
        signObject.tag = Game.SignTag;
        var area = signObject.AddComponent<BoxCollider2D>();
        area.size = TouchAreaSize;
        area.offset = new Vector2(0, TouchAreaBottom + TouchAreaSize.Y / 2);

        var canvas = WorldCanvas(engine, "Sign Canvas", signObject, BoardCentre / StreetLayout.PixelsPerUnit, BoardSize, StreetBuilder.StoreCanvasOrder);
        var sign = signObject.AddComponent<SignScript>();
        sign.storeNumber = s;
        sign.signImage = signObject.GetComponent<SpriteRenderer>();
        sign.forSaleText = Label(engine, "forSaleText", canvas, new Vector2(0, 80), new Vector2(520, 100), GameFonts.Word, 84, GameColors.SignText);
        sign.storeNameText = Label(engine, "storeNameText", canvas, new Vector2(0, 0), new Vector2(520, 70), GameFonts.Word, 54, GameColors.SignName);
        sign.storeNameText.enableAutoSizing = true;
        sign.storeNameText.fontSizeMin = 36;
        sign.storeNameText.fontSizeMax = 54;
        sign.signPriceText = Label(engine, "signPriceText", canvas, new Vector2(0, -86), new Vector2(520, 96), GameFonts.Number, 80, GameColors.SignPrice);
        return sign;
    }

    /// <summary>
    /// The pool of dust clouds: each cloud holds the four puffs of the animation, shown one after
    /// another over the second the construction takes.
    /// </summary>
    public static ObjectPooler BuildCloudPool(Engine engine)
    {
        var poolObject = engine.CreateObject("Construction Cloud Pool");
        var template = engine.CreateObject("Construction Cloud", poolObject);
        for (int i = 1; i <= StoreAnimations.ConstructionPuffs; i++)
        {
            var puff = Sprite(engine, StoreAnimations.PuffName(i), template, "construction-cloud-" + i, Vector2.Zero, CloudSize, CloudOrder);
            puff.GetComponent<SpriteRenderer>()!.color = Color.White.WithAlpha(0);
        }
        var animator = template.AddComponent<Animator>();
        animator.controller = StoreAnimations.ConstructionCloud;
        template.SetActive(false);
        var pool = poolObject.AddComponent<ObjectPooler>();
        pool.pooledObject = template;
        pool.pooledAmount = CloudPoolSize;
        return pool;
    }
}
