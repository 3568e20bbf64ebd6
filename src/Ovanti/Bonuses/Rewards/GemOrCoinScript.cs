using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;

namespace Ovanti.Bonuses.Rewards;

/// <summary>
/// One flying reward piece: a coin or a dollar bill flying to the cash counter, or a gem flying to
/// the gem counter, along a curve bent to one side, spinning, swelling to half-way and shrinking
/// after. A money piece goes back to its pool on arrival; a gem sparkles once on the way and, on
/// arrival, turns invisible until its sparkle is over. The first gem ever to arrive unlocks the gem
/// marketplace. The pieces only show rewards: the callers add the amounts.
/// </summary>
public sealed class GemOrCoinScript : Behaviour
{
    public const string CoinAnimation = "BoosterGive Coin Animation";
    public const string DollarAnimation = "BoosterGive Dollar Animation";

    /// <summary>Draws 0..100 at or above this give a coin; below it, a bill (26 chances in 101).</summary>
    public const int CoinDrawFrom = 26;

    public const float CoinScale = 0.14f;
    public const float DollarScale = 0.36f;
    public const float GemScale = 0.25f;
    public const float MoneySpeed = 2f;
    public const float GemSpeed = 1.5f;
    public const float MoneyGrowth = 0.42f;
    public const float GemGrowth = 1.2f;

    /// <summary>How far a welcome-back money piece may start from the spawn point, each way on each axis.</summary>
    public const int ScatterReach = 128;

    public const float SparkleWhiteSeconds = 0.08f;
    public const float SparkleRestSeconds = 0.42f;
    public const float FadeInSeconds = 0.08f;

    public Image? myImg;
    public RectTransform? myRt;
    public Animator? myAnim;
    public Sprite? gemSprite;
    public Sprite? whiteGemSprite;
    public Sprite? coinSprite;
    public Sprite? dollarSprite;
    public SceneObject? myTwinkle;

    public int[] arrayOfControlPointsMoney = Steps(11);
    public int[] arrayOfControlPointsGems = Steps(7);

    public string selectedAnimation = CoinAnimation;
    public bool objectIsMoney;
    public float speedMultiplier;
    public float counter;
    public float scaleChangeRate;
    public Vector3 startingPosition;
    public Vector3 controlPositionForArc;
    public Vector3 selectedEndingPosition;
    public float moneyAnimationSpeedChange = 3;
    public float rotationRate;
    public float rotationAmount;
    public float timeToShine;
    public bool hasSparkledOnce;
    public bool sparkleCoRunning;
    public bool finishLineEventsTriggered;

    /// <summary>Sideways offsets of the curve's bend: 0, 64, 128, ...</summary>
    private static int[] Steps(int count)
    {
        var a = new int[count];
        for (int i = 0; i < count; i++)
            a[i] = 64 * i;
        return a;
    }

    private static Game Game => Game.staticGameScript!;

    /// <summary>
    /// Readies a pooled piece (the caller has set <see cref="objectIsMoney"/>, and activates it after).
    /// The start is a world position mapped into the effect layer; for the tutorial's gems it is a
    /// layer position already.
    /// </summary>
    public void SetObjectType(Vector3 incomingStartingPosition, bool scaleShouldBeHalf, bool tutorialGems)
    {
        counter = 0;
        rotationAmount = 0;
        hasSparkledOnce = sparkleCoRunning = finishLineEventsTriggered = false;
        var random = Engine.Random;
        var game = Game;
        if (objectIsMoney)
        {
            bool coin = random.Range(0, 101) >= CoinDrawFrom;
            if (myImg is not null)
                myImg.sprite = coin ? coinSprite : dollarSprite;
            selectedAnimation = coin ? CoinAnimation : DollarAnimation;
            float scale = (coin ? CoinScale : DollarScale) * (scaleShouldBeHalf ? 0.5f : 1);
            SceneObject.localScale = new Vector3(scale);
            if (myAnim is not null)
            {
                myAnim.Enabled = true;
                myAnim.speed *= moneyAnimationSpeedChange;
            }
            selectedEndingPosition = game.EffectLayerPoint(game.cashText?.RectTransform);
            startingPosition = game.TranslateStartingPosition(incomingStartingPosition);
            if (game.awardMoneyEffectIsReturnToGamePopUp)
                startingPosition += new Vector3(random.Range(-ScatterReach, ScatterReach), random.Range(-ScatterReach, ScatterReach), 0);
            Place(startingPosition);
            scaleChangeRate = Time.DeltaTime * MoneyGrowth;
            speedMultiplier = MoneySpeed;
            rotationRate = random.Range(6f, 10f);
            if (random.Range(0, 2) == 1)
                rotationRate = -rotationRate;
            int bend = arrayOfControlPointsMoney[random.Range(0, arrayOfControlPointsMoney.Length)];
            var middle = (startingPosition + selectedEndingPosition) / 2;
            controlPositionForArc = middle + new Vector3(random.Range(0, 2) == 1 ? bend : -bend, 0, 0);
            return;
        }
        if (myImg is not null)
            myImg.sprite = gemSprite;
        startingPosition = tutorialGems ? incomingStartingPosition : game.TranslateStartingPosition(incomingStartingPosition);
        Place(startingPosition);
        selectedEndingPosition = game.EffectLayerPoint(game.gemIconRt);
        SceneObject.localScale = new Vector3(GemScale);
        if (myAnim is not null)
            myAnim.Enabled = false;
        scaleChangeRate = Time.DeltaTime * GemGrowth;
        speedMultiplier = GemSpeed;
        int side = random.Range(0, 2);
        rotationRate = random.Range(0f, 0.5f);
        timeToShine = random.Range(0.16f, 0.777f);
        if (side == 1)
            rotationRate = -rotationRate;
        float v = arrayOfControlPointsGems[random.Range(0, arrayOfControlPointsGems.Length)];
        var gemMiddle = (startingPosition + selectedEndingPosition) / 2;
        controlPositionForArc = random.Range(0, 2) == 1 ? gemMiddle + new Vector3(v, v, 0) : gemMiddle - new Vector3(v, v, 0);
    }

    private void Place(Vector3 layerPosition)
    {
        if (myRt is not null)
            myRt.anchoredPosition = new Vector2(layerPosition.X, layerPosition.Y);
    }

    protected override void Update()
    {
        if (counter < 1)
        {
            counter += speedMultiplier * Time.DeltaTime;
            float t = MathF.Min(counter, 1);
            Place(RewardPieces.CurvePoint(startingPosition, controlPositionForArc, selectedEndingPosition, t));
            rotationAmount += rotationRate;
            SceneObject.localRotation = rotationAmount;
            float grow = t < 0.5f ? scaleChangeRate : -scaleChangeRate;
            SceneObject.localScale += new Vector3(grow);
            if (!objectIsMoney && !hasSparkledOnce && counter >= timeToShine)
            {
                hasSparkledOnce = true;
                StartSequence(SparkleCo());
            }
            return;
        }
        if (finishLineEventsTriggered)
            return;
        finishLineEventsTriggered = true;
        if (objectIsMoney)
        {
            if (myAnim is not null)
            {
                myAnim.Enabled = false;
                myAnim.speed /= moneyAnimationSpeedChange;
            }
            SceneObject.SetActive(false);
            return;
        }
        var s = DataCenter.staticDataCenterScript!;
        if (!s.gemMarketplaceUnlocked)
        {
            s.gemMarketplaceUnlocked = true;
            Game.gemIconRt?.SceneObject.SetActive(true);
            Game.gemText?.SceneObject.SetActive(true);
        }
        if (myImg is not null)
            myImg.color = Color.White.WithAlpha(0);
        StartSequence(DespawnGemCo());
    }

    /// <summary>The gem turns white for a moment with a twinkle on it.</summary>
    private IEnumerator SparkleCo()
    {
        sparkleCoRunning = true;
        if (myImg is not null)
            myImg.sprite = whiteGemSprite;
        int generation = 0;
        if (Game.ledgerTwinklePool is { } pool)
        {
            myTwinkle = pool.GetPooledObject();
            var twinkle = myTwinkle.GetComponent<LedgerTwinkle>()!;
            var at = myRt?.Layout.PivotPosition ?? Vector2.Zero;
            twinkle.PlaceAt(at, Engine.Random.Range(0f, 360f));
            myTwinkle.SetActive(true);
            generation = twinkle.generation;
        }
        yield return Wait.Seconds(SparkleWhiteSeconds);
        if (myImg is not null)
            myImg.sprite = gemSprite;
        yield return Wait.Seconds(SparkleRestSeconds);
        if (myTwinkle?.GetComponent<LedgerTwinkle>() is { } own && own.generation == generation)
            myTwinkle.SetActive(false);
        sparkleCoRunning = false;
    }

    /// <summary>An arrived gem waits, unseen, for its sparkle to end, then goes back to its pool.</summary>
    private IEnumerator DespawnGemCo()
    {
        while (sparkleCoRunning)
            yield return null;
        if (myImg is not null)
            myImg.color = Color.White;
        SceneObject.SetActive(false);
    }

    /// <summary>The tutorial's gem fades in over about 0.08 s, at the pace of the first frame.</summary>
    public IEnumerator FadeInObjectQuickly()
    {
        if (myImg is null)
            yield break;
        float step = Time.DeltaTime / FadeInSeconds;
        float a = 0;
        myImg.color = Color.White.WithAlpha(0);
        while (step > 0 && a + step < 1)
        {
            a += step;
            myImg.color = Color.White.WithAlpha(a);
            yield return null;
        }
        myImg.color = Color.White;
    }
}
