using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// A pooled twinkle: it sits on a ledger circle or bar (or at a point, for a gem's sparkle), follows
/// it for half a second and hides itself. A circle twinkle counts towards its store's live twinkles
/// until it is hidden, whether it aged out or a closing menu hid it. Twinkles live in a screen layer
/// whose origin is the screen's lower left corner, so a canvas point is their anchored position.
/// </summary>
public sealed class LedgerTwinkle : Behaviour
{
    public const float Lifetime = 0.5f;

    /// <summary>A bar twinkle's offset from the bar, in canvas units (1.43 and 0.37 world units), and its turn.</summary>
    public static readonly Vector2 BarOffset = new(183, 47);

    public const float BarTurn = 45;

    public float age;

    /// <summary>Rises each time the twinkle is shown, so a borrower can tell whether it is still its own.</summary>
    public int generation;

    private RectTransform? target;
    private Vector2 offset;
    private int countedStore = -1;

    /// <summary>Sets the twinkle on an element; <paramref name="countedStore"/> is the store it counts for, or −1.</summary>
    public void Follow(RectTransform element, int countedStore, bool onBar)
    {
        target = element;
        offset = onBar ? BarOffset : Vector2.Zero;
        SceneObject.localRotation = onBar ? BarTurn : 0;
        this.countedStore = countedStore;
        age = 0;
        Place();
    }

    /// <summary>Sets the twinkle at a point of the screen, turned as given.</summary>
    public void PlaceAt(Vector2 canvasPoint, float rotation)
    {
        target = null;
        countedStore = -1;
        age = 0;
        SceneObject.localRotation = rotation;
        SceneObject.GetComponent<RectTransform>()!.anchoredPosition = canvasPoint;
    }

    protected override void OnEnable() => generation++;

    protected override void Update()
    {
        age += Time.DeltaTime;
        Place();
        if (age < Lifetime)
            return;
        Game.staticGameScript!.twinklesOnScreen.Remove(SceneObject);
        SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (countedStore < 0)
            return;
        DataCenter.staticDataCenterScript!.numberOfTwinklesActive[countedStore]--;
        countedStore = -1;
    }

    private void Place()
    {
        if (target is not null)
            SceneObject.GetComponent<RectTransform>()!.anchoredPosition = target.Layout.PivotPosition + offset;
    }
}
