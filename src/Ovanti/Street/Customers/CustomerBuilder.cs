using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Config;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Street.Customers;

/// <summary>
/// Builds the customers: one figure of each kind (a body, two legs and two arms, drawn facing left),
/// each store's pools of the kinds it sends, and the open doorway over each store's door.
/// </summary>
internal static class CustomerBuilder
{
    /// <summary>The kinds of customer, by their pictures' names.</summary>
    public static readonly string[] Kinds = ["office", "dress", "grandpa", "kid", "suit", "hoodie"];

    /// <summary>How many kinds each store sends: its own run of the kinds, starting at its number.</summary>
    public const int TypesPerStore = 4;

    /// <summary>Where the customers walk: on the sidewalk, a little in front of the stores.</summary>
    public const float WalkLineY = StreetLayout.GroundY - 0.3f;

    /// <summary>Copies of each kind a store's pool makes at the start.</summary>
    public const int FiguresPerPool = 1;

    public const float BodyWidth = 0.75f;
    public const float BodyHeight = 1f;
    public const float HipHeight = 0.52f;
    public const float LegTop = 0.62f;
    public static readonly Vector2 LegSize = new(0.22f, 0.63f);
    public const float ShoulderHeight = 1.1f;
    public static readonly Vector2 ArmSize = new(0.17f, 0.5f);

    /// <summary>The kinds a store sends, as indexes into <see cref="Kinds"/>.</summary>
    public static int KindOf(int store, int type) => (store + type) % Kinds.Length;

    public static void Build(Engine engine, Building[] stores)
    {
        var layer = engine.CreateObject("Customers");
        layer.localPosition = new Vector3(0, WalkLineY, 0);
        var figures = engine.CreateObject("Customer Figures", layer);
        figures.SetActive(false);
        var templates = new SceneObject[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++)
            templates[k] = BuildFigure(engine, figures, Kinds[k]);
        var random = new GameRandom((int)(engine.Clock.Now.Ticks % int.MaxValue));
        foreach (var store in stores)
        {
            int s = store.storeNumber;
            store.doorPosition = new Vector3(StreetLayout.LotX(s), 0, 0);
            store.customerRandom = random;
            store.customerObjectPools = new ObjectPooler[TypesPerStore];
            store.customersCurrentlyLinkedToStore.Capacity = Building.MaximumCustomersPerStore;
            for (int t = 0; t < TypesPerStore; t++)
            {
                var pool = engine.CreateObject($"Customers {s}.{t}", layer).AddComponent<ObjectPooler>();
                pool.pooledObject = templates[KindOf(s, t)];
                pool.pooledAmount = FiguresPerPool;
                store.customerObjectPools[t] = pool;
            }
            if (s > 0)
                BuildDoor(engine, store);
        }
    }

    /// <summary>A figure facing left, its origin at its feet; its limbs hang from the hips and shoulders.</summary>
    private static SceneObject BuildFigure(Engine engine, SceneObject parent, string kind)
    {
        var root = engine.CreateObject("Customer " + kind, parent);
        var figure = engine.CreateObject("Figure", root);
        var top = new Vector2(0.5f, 1);
        var armBack = Sprite(engine, "Arm Back", figure, $"customer-{kind}-arm", new Vector2(0.07f, ShoulderHeight), ArmSize, Customer.InFrontOrder, top);
        var legBack = Sprite(engine, "Leg Back", figure, $"customer-{kind}-leg", new Vector2(0.05f, LegTop), LegSize, Customer.InFrontOrder, top);
        var legFront = Sprite(engine, "Leg Front", figure, $"customer-{kind}-leg", new Vector2(-0.05f, LegTop), LegSize, Customer.InFrontOrder, top);
        var body = Sprite(engine, "Body", figure, $"customer-{kind}-body", new Vector2(0, HipHeight), new Vector2(BodyWidth, BodyHeight), Customer.InFrontOrder, new Vector2(0.5f, 0));
        var armFront = Sprite(engine, "Arm Front", figure, $"customer-{kind}-arm", new Vector2(-0.03f, ShoulderHeight), ArmSize, Customer.InFrontOrder, top);
        var customer = root.AddComponent<Customer>();
        customer.figure = figure;
        customer.legFront = legFront;
        customer.legBack = legBack;
        customer.armFront = armFront;
        customer.armBack = armBack;
        customer.customerSR = body.GetComponent<SpriteRenderer>();
        customer.customerParts = [.. new[] { armBack, legBack, legFront, body, armFront }.Select(o => o.GetComponent<SpriteRenderer>()!)];
        customer.partOrders = [0, 1, 2, 3, 4];
        customer.SetOrder(Customer.InFrontOrder);
        return root;
    }

    /// <summary>The open doorway over a store's painted door, hidden until a customer opens it.</summary>
    private static void BuildDoor(Engine engine, Building store)
    {
        var (size, bottom) = store.storeNumber == Game.BankStore ? (new Vector2(1.25f, 1.75f), 0.42f) : (new Vector2(0.95f, 1.62f), 0.07f);
        string picture = store.storeNumber == Customer.SlidingDoorStore ? "store-door-sliding-open" : "store-door-open";
        var door = Sprite(engine, "Door", store.SceneObject, picture, new Vector2(0, bottom), size, StreetBuilder.StoreOrder + 2, new Vector2(0.5f, 0));
        var image = door.GetComponent<SpriteRenderer>()!;
        image.color = image.color.WithAlpha(0);
        var animator = door.AddComponent<Animator>();
        animator.controller = DoorAnimations.Door;
        store.doorImage = image;
        store.myDoorSpriteZero = image.sprite;
        store.myDoorAnimator = animator;
    }
}
