using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.Rewards;

/// <summary>
/// The layers of the reward effects: the ledger bursts over the menus, the flying coins, bills and
/// gems over the counters, the twinkles over both, and the white flash under the pop-ups. Nothing in
/// them catches the finger, so they are never in the way of the next tap.
/// </summary>
internal static class RewardEffectsBuilder
{
    public const int BurstCanvasOrder = 7;
    public const int PieceCanvasOrder = 12;
    public const int TwinkleCanvasOrder = 13;
    public const int FlashCanvasOrder = 58;

    /// <summary>
    /// Enough flying pieces for the largest shower: 100 pieces leave two a frame and each flies for
    /// half a second, so about 60 are in the air at once.
    /// </summary>
    public const int PiecePoolSize = 60;
    public const int BurstPoolSize = 4;
    public const int TwinklePoolSize = 12;

    /// <summary>A burst's bills and coins: nine pieces in all.</summary>
    public const int BurstBills = 4;
    public const int BurstCoins = MoneyBurstEffectManager.PieceCount - BurstBills;

    /// <summary>The flying pieces' box before their scale (a coin at 0.14 is 72 units across).</summary>
    public static readonly Vector2 PieceSize = new(512, 512);

    public static readonly Vector2 BurstBillSize = new(512, 308);
    public static readonly Vector2 BurstCoinSize = new(512, 512);
    public static readonly Vector2 TwinkleSize = new(96, 96);

    /// <summary>
    /// The burst pieces fall in canvas units: gravity scaled from world units (128 canvas units to one),
    /// and light enough that their throw lifts them about two rows before they drop out of sight.
    /// </summary>
    public const float BurstGravityScale = 128;

    public const float BurstPieceMass = 0.5f;
    public const float BurstPieceInertia = 0.05f;

    public static void Build(Engine engine, Game game)
    {
        var bursts = ScreenLayer(engine, "Burst Canvas", BurstCanvasOrder, Vector2.Zero);
        game.moneyBurstEffectPool = Pool(engine, "Money Burst Pool", bursts, BurstTemplate(engine, bursts), BurstPoolSize, Vector2.Zero);
        var pieces = ScreenLayer(engine, "Reward Canvas", PieceCanvasOrder, new Vector2(0.5f, 0.5f));
        game.gemGiveCanvasRt = pieces.GetComponent<RectTransform>();
        game.gemOrCoinObjectPool = Pool(engine, "Reward Piece Pool", pieces, PieceTemplate(engine, pieces), PiecePoolSize, new Vector2(0.5f, 0.5f));
        var twinkles = ScreenLayer(engine, "Twinkle Canvas", TwinkleCanvasOrder, Vector2.Zero);
        game.ledgerTwinklePool = Pool(engine, "Twinkle Pool", twinkles, TwinkleTemplate(engine, twinkles), TwinklePoolSize, Vector2.Zero);

        var flashCanvas = ScreenCanvas(engine, "Flash Canvas", FlashCanvasOrder);
        var flash = Rect(engine, "White Flash", flashCanvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        flash.Stretch();
        var flashImage = flash.SceneObject.AddComponent<Image>();
        flashImage.sprite = Platform.Sprite.Named("white-flash");
        flashImage.raycastTarget = false;
        flash.SceneObject.SetActive(false);
        game.whiteFlashEffect = flash.SceneObject;
    }

    /// <summary>A screen canvas whose box is the screen, its pivot where its children count from.</summary>
    private static SceneObject ScreenLayer(Engine engine, string name, int order, Vector2 pivot)
    {
        var canvas = ScreenCanvas(engine, name, order);
        canvas.GetComponent<RectTransform>()!.pivot = pivot;
        return canvas;
    }

    /// <summary>A pool over the whole layer; its template lies hidden in the layer beside it.</summary>
    private static ObjectPooler Pool(Engine engine, string name, SceneObject layer, SceneObject template, int size, Vector2 pivot)
    {
        template.SetActive(false);
        var poolRect = Rect(engine, name, layer, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        poolRect.Stretch();
        poolRect.pivot = pivot;
        var pool = poolRect.SceneObject.AddComponent<ObjectPooler>();
        pool.pooledObject = template;
        pool.pooledAmount = size;
        return pool;
    }

    private static SceneObject PieceTemplate(Engine engine, SceneObject layer)
    {
        var rect = Rect(engine, "Reward Piece", layer, new Vector2(0.5f, 0.5f), Vector2.Zero, PieceSize);
        var o = rect.SceneObject;
        var picture = Picture(engine, o, "coin");
        var animator = o.AddComponent<Animator>();
        animator.controller = RewardAnimations.FlyingPiece;
        animator.Enabled = false;
        var piece = o.AddComponent<GemOrCoinScript>();
        piece.myImg = picture;
        piece.myRt = rect;
        piece.myAnim = animator;
        piece.gemSprite = Platform.Sprite.Named("gem");
        piece.whiteGemSprite = Platform.Sprite.Named("gem-white");
        piece.coinSprite = Platform.Sprite.Named("coin");
        piece.dollarSprite = Platform.Sprite.Named("bill");
        return o;
    }

    private static SceneObject BurstTemplate(Engine engine, SceneObject layer)
    {
        var rect = Rect(engine, "Money Burst", layer, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var burst = rect.SceneObject.AddComponent<MoneyBurstEffectManager>();
        burst.dollarsObjects = new RectTransform[BurstBills];
        burst.coinsObjects = new RectTransform[BurstCoins];
        for (int i = 0; i < BurstBills; i++)
            burst.dollarsObjects[i] = BurstPiece(engine, rect.SceneObject, "Bill", i % 2 == 0 ? "bill" : "bill-flutter", BurstBillSize,
                MoneyBurstEffectManager.DollarRestScale, RewardAnimations.BurstBill);
        for (int i = 0; i < BurstCoins; i++)
            burst.coinsObjects[i] = BurstPiece(engine, rect.SceneObject, "Coin", "coin", BurstCoinSize,
                MoneyBurstEffectManager.CoinRestScale, RewardAnimations.BurstCoin);
        return rect.SceneObject;
    }

    private static RectTransform BurstPiece(Engine engine, SceneObject burst, string name, string sprite, Vector2 size, float scale, AnimatorController clips)
    {
        var rect = Rect(engine, name, burst, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var o = rect.SceneObject;
        o.localScale = new Vector3(scale);
        Picture(engine, o, sprite);
        o.AddComponent<Animator>().controller = clips;
        var body = o.AddComponent<Rigidbody2D>();
        body.mass = BurstPieceMass;
        body.inertia = BurstPieceInertia;
        body.gravityScale = BurstGravityScale;
        return rect;
    }

    private static SceneObject TwinkleTemplate(Engine engine, SceneObject layer)
    {
        var image = Image(engine, "Ledger Twinkle", layer, "ledger-twinkle", Vector2.Zero, Vector2.Zero, TwinkleSize);
        image.raycastTarget = false;
        var o = image.SceneObject;
        o.AddComponent<Animator>().controller = RewardAnimations.Twinkle;
        o.AddComponent<LedgerTwinkle>();
        return o;
    }

    /// <summary>The picture of a piece, filling its box with the sprite's own proportions.</summary>
    private static Image Picture(Engine engine, SceneObject piece, string sprite)
    {
        var rect = Rect(engine, RewardAnimations.PicturePath, piece, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.sprite = Platform.Sprite.Named(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
