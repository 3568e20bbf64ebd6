using System.Collections;
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Bonuses.Rewards;

/// <summary>
/// The little burst of bills and coins thrown up from a pressed ledger row. Each piece fades in, is
/// thrown up and to one side (the sides alternate), spins or tilts, shrinks and fades out while it
/// falls. When all nine pieces have fallen out of sight the burst puts them back and returns to its
/// pool; closing the ledger does the same at once.
/// </summary>
public sealed class MoneyBurstEffectManager : Behaviour
{
    public const string DollarAnimation = "Dollar Animation";
    public const string CoinAnimation = "Coin Animation";

    /// <summary>A burst holds this many pieces; it resets once exactly this many have fallen out.</summary>
    public const int PieceCount = 9;

    /// <summary>A piece at or below this anchored height has fallen out of sight.</summary>
    public const float FallenOutY = -1280;

    public const float DollarRestScale = 0.4f;
    public const float CoinRestScale = 0.16f;

    public const float ShrinkDelay = 0.43f;
    public const float ShrinkSeconds = 3.6f;
    public const float FadeInRate = 6.5f;
    public const float FadeHoldSeconds = 0.32f;
    public const float FadeOutRate = 3.125f;

    /// <summary>The pauses, made once: a burst's pieces wait on them without allocating in flight.</summary>
    private static readonly WaitSeconds ShrinkWait = Wait.Seconds(ShrinkDelay);

    private static readonly WaitSeconds HoldWait = Wait.Seconds(FadeHoldSeconds);

    public RectTransform[] dollarsObjects = [];
    public RectTransform[] coinsObjects = [];

    /// <summary>Pieces that have fallen out, counted afresh each frame.</summary>
    public int selfDestructNumber;

    private readonly Dictionary<RectTransform, Image[]> images = [];

    /// <summary>Throws the bills, then the coins, from the pressed row's button.</summary>
    public void BeginMoneyPop(RectTransform ledgerButtonRectTransform)
    {
        Pop(ledgerButtonRectTransform, dollarsObjects, true);
        Pop(ledgerButtonRectTransform, coinsObjects, false);
    }

    private void Pop(RectTransform button, RectTransform[] pieces, bool bills)
    {
        var random = Engine.Random;
        var own = SceneObject.GetComponent<RectTransform>()!;
        own.anchoredPosition = button.Layout.PivotPosition;
        int side = random.Range(0, 2);
        foreach (var piece in pieces)
        {
            StartSequence(ShrinkCo(piece));
            StartSequence(FadeCo(piece));
            float phase = random.Range(0f, 1f);
            var offset = new Vector2(random.Range(-112f, 112f), random.Range(-56f, 48f));
            float spin = bills ? random.Range(-9f, 9f) : 0;
            float sideways = bills ? random.Range(64f, 164f) : random.Range(0f, 173f);
            float up = bills ? random.Range(352f, 428f) : random.Range(392f, 640f);
            float tilt = bills ? random.Range(0f, 180f) : random.Range(0f, 32f);
            if (side == 1)
            {
                if (bills)
                    spin = -spin;
                else
                    tilt = -tilt;
            }
            else
            {
                sideways = -sideways;
                if (bills)
                    tilt = -tilt;
            }
            piece.anchoredPosition += offset;
            piece.SceneObject.localRotation = tilt;
            var body = piece.SceneObject.GetComponent<Rigidbody2D>()!;
            if (bills)
                body.AddTorque(spin, ForceMode2D.Impulse);
            body.AddForce(new Vector2(sideways, up), ForceMode2D.Impulse);
            piece.SceneObject.GetComponentInChildren<Animator>()?.Play(bills ? DollarAnimation : CoinAnimation, 0, phase);
            side = 1 - side;
        }
    }

    /// <summary>After a moment the piece shrinks, faster and faster, until it is gone.</summary>
    private IEnumerator ShrinkCo(RectTransform piece)
    {
        yield return ShrinkWait;
        var o = piece.SceneObject;
        var time = Time;
        float a = 1;
        while (a >= 0)
        {
            var s = o.localScale;
            o.localScale = new Vector3(s.X * a, s.Y * a, s.Z);
            a -= time.DeltaTime / ShrinkSeconds;
            yield return null;
        }
    }

    /// <summary>The piece fades in quickly, holds, then fades out.</summary>
    private IEnumerator FadeCo(RectTransform piece)
    {
        var pictures = Images(piece);
        float a = 0;
        while (true)
        {
            a += Time.DeltaTime * FadeInRate;
            if (a > 1)
                break;
            SetAlpha(pictures, a);
            yield return null;
        }
        yield return HoldWait;
        a = 1;
        while (true)
        {
            a -= Time.DeltaTime * FadeOutRate;
            if (a < 0)
                break;
            SetAlpha(pictures, a);
            yield return null;
        }
    }

    /// <summary>The pictures of a piece, gathered once.</summary>
    private Image[] Images(RectTransform piece)
    {
        if (images.TryGetValue(piece, out var found))
            return found;
        var list = new List<Image>();
        Collect(piece.SceneObject, list);
        return images[piece] = [.. list];
    }

    private static void Collect(SceneObject o, List<Image> list)
    {
        if (o.GetComponent<Image>() is { } image)
            list.Add(image);
        foreach (var child in o.Children)
            Collect(child, list);
    }

    private static void SetAlpha(Image[] images, float a)
    {
        foreach (var image in images)
            image.color = Color.White.WithAlpha(a);
    }

    protected override void Update()
    {
        selfDestructNumber = 0;
        foreach (var piece in dollarsObjects)
            if (piece.anchoredPosition.Y <= FallenOutY)
                selfDestructNumber++;
        foreach (var piece in coinsObjects)
            if (piece.anchoredPosition.Y <= FallenOutY)
                selfDestructNumber++;
        if (selfDestructNumber == PieceCount)
            ResetPiecePositionsAndSetInactive();
    }

    /// <summary>Every piece back in place, opaque, upright, at rest and at its size; the burst back in its pool.</summary>
    public void ResetPiecePositionsAndSetInactive()
    {
        Reset(dollarsObjects, DollarRestScale);
        Reset(coinsObjects, CoinRestScale);
        SceneObject.SetActive(false);
    }

    private void Reset(RectTransform[] pieces, float scale)
    {
        foreach (var piece in pieces)
        {
            piece.anchoredPosition = Vector2.Zero;
            SetAlpha(Images(piece), 1);
            piece.SceneObject.localRotation = 0;
            piece.SceneObject.localScale = new Vector3(scale);
            if (piece.SceneObject.GetComponent<Rigidbody2D>() is { } body)
            {
                body.velocity = Vector2.Zero;
                body.angularVelocity = 0;
            }
        }
    }
}
