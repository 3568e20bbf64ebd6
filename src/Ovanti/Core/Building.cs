using System.Collections;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Core;

/// <summary>
/// One store lot on the street: its picture, touch area and fill bar. A tap (or, once it has a
/// manager, the store itself) starts the bar; when it is full the store pays its award.
/// </summary>
public sealed partial class Building : Behaviour
{
    /// <summary>The animator trigger of a tap.</summary>
    public const string TouchTrigger = "TouchTrigger";

    /// <summary>The animator boolean that shows the store working by itself.</summary>
    public const string ManagerAnimationBool = "managerAnimationActive";

    /// <summary>How long a green payout text stays up.</summary>
    public const float GreenTextSeconds = 1f;

    /// <summary>The animator state of the green text's rise.</summary>
    public const string RiseState = "Rise";

    public PolygonCollider2D? polygonCollider2d;
    public Image? myBuildingImage;
    public Image? loadingFill;
    public Animator? thisBuildingAnimator;
    public SceneObject? myManagerStar;
    public SceneObject? myInterior;

    public int storeNumber;

    /// <summary>Seconds until the bar is full.</summary>
    public float timeLeft;

    /// <summary><see cref="timeLeft"/> in whole seconds, as the countdown shows it.</summary>
    public float roundedTime;

    public TimeSpan currentTimeToPrint;

    /// <summary>The countdown; stores 1..10 only.</summary>
    public Label? timerText;

    /// <summary>The store's award in the cash form.</summary>
    public Label? awardAmountText;

    /// <summary>The current fill was started by a tap.</summary>
    public bool wasPlayerTouched;

    /// <summary>The fill bar is running.</summary>
    public bool barMoving;

    /// <summary>The time the countdown label shows now; null when it must be written afresh.</summary>
    private TimeSpan? timeOnLabel;

    /// <summary>The whole seconds <see cref="currentTimeToPrint"/> was worked out from.</summary>
    private float secondsToPrint;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game Game => Game.staticGameScript!;

    /// <summary>Shows the store's award; called when the street is built and when construction ends.</summary>
    public void InitializeStore()
    {
        var s = State;
        if (awardAmountText is not null)
            awardAmountText.text = Game.FormatBigNumbersIntoCashString(s.awardAmounts[storeNumber], s.awardAmountTiers[storeNumber]);
        PrepareCustomerSeries();
    }

    /// <summary>The store gets a manager: the star shows, and an idle bar starts.</summary>
    public void UnlockAutoCollect()
    {
        myManagerStar?.SetActive(true);
        thisBuildingAnimator?.SetBool(ManagerAnimationBool, true);
        if (!barMoving)
            TiggerBuildingAndSpawnCustomer();
    }

    /// <summary>The running fill bar, if any.</summary>
    private Sequence? fillBar;

    /// <summary>Starts the fill bar and sends a customer to the store.</summary>
    public void TiggerBuildingAndSpawnCustomer()
    {
        fillBar = StartSequence(BuildingFillBarCo());
        SpawnCustomer();
    }

    /// <summary>Stops a running bar without paying: it shows empty and the countdown is hidden.</summary>
    public void StopFillBar()
    {
        if (barMoving)
        {
            StopSequence(fillBar);
            barMoving = false;
            if (storeNumber != 0)
                timerText?.SceneObject.SetActive(false);
        }
        fillBar = null;
        timeLeft = 0;
        if (loadingFill is not null)
            loadingFill.fillAmount = 0;
    }

    /// <summary>
    /// The fill bar: continues from the stored position, advances each frame by the frame's share of
    /// the fill time, and pays the award on the frame after it is full. Time past the full bar is not
    /// carried over. A managed store's next bar starts at once in the same sequence, with its
    /// customer, so a running street starts no sequence per payout. The bar holds still while the
    /// game is away (<see cref="Game.BarsHoldStill"/>).
    /// </summary>
    public IEnumerator BuildingFillBarCo()
    {
        var s = State;
        int n = storeNumber;
        bool again;
        do
        {
            barMoving = true;
            timeLeft = s.fillTimes[n] - s.fillTimes[n] * s.fillAmounts[n];
            if (n > 0)
            {
                roundedTime = MathF.Round(timeLeft, MidpointRounding.ToEven);
                currentTimeToPrint = CountdownTime.FromSeconds(roundedTime);
                secondsToPrint = roundedTime;
                timeOnLabel = null;
                timerText?.SceneObject.SetActive(true);
            }
            while (s.fillAmounts[n] < 1)
            {
                if (Game.BarsHoldStill)
                {
                    yield return null;
                    continue;
                }
                float dt = Time.DeltaTime;
                s.fillAmounts[n] += 1 / s.fillTimes[n] * dt;
                if (loadingFill is not null)
                    loadingFill.fillAmount = s.fillAmounts[n];
                timeLeft -= dt;
                if (n > 0)
                    ShowCountdown();
                yield return null;
            }
            timeLeft = 0;
            barMoving = false;
            if (loadingFill is not null)
                loadingFill.fillAmount = 0;
            s.fillAmounts[n] = 0;
            Game.AddCash(s.awardAmounts[n], s.awardAmountTiers[n]);
            if (wasPlayerTouched)
            {
                Game.PlayEffect(Audio.staticAudioCenterScript!.coinSound, 0.2f);
                wasPlayerTouched = false;
                Game.StartSequence(SpawnGreenPopUpTextCo());
            }
            if (n > 0)
                timerText?.SceneObject.SetActive(false);
            again = s.hasAutoCollect[n] && SceneObject.ActiveInHierarchy;
            if (again)
                SpawnCustomer();
        }
        while (again);
    }

    /// <summary>
    /// Rounds the time left up to whole seconds; the countdown is worked out, and the label's
    /// characters written, only when that second changes (compared bit for bit, so nought and
    /// minus nought count as different, as they did when both were worked out every frame).
    /// </summary>
    private void ShowCountdown()
    {
        roundedTime = MathF.Ceiling(timeLeft);
        if (BitConverter.SingleToInt32Bits(roundedTime) != BitConverter.SingleToInt32Bits(secondsToPrint))
        {
            secondsToPrint = roundedTime;
            currentTimeToPrint = CountdownTime.FromSeconds(roundedTime);
        }
        if (timerText is null || currentTimeToPrint == timeOnLabel)
            return;
        timeOnLabel = currentTimeToPrint;
        Span<char> clock = stackalloc char[CountdownTime.TextRoom];
        Span<char> persian = stackalloc char[CountdownTime.TextRoom + 2];
        timerText.SetText(Game.FilterNumbersForPersianLanguage(clock[..CountdownTime.Write(currentTimeToPrint, clock)], persian));
    }

    /// <summary>The "+amount" text that rises over the store for a second after a tapped payout.</summary>
    public IEnumerator SpawnGreenPopUpTextCo()
    {
        var pool = Game.greenPopUpTextPool;
        if (pool is null)
            yield break;
        var s = State;
        var text = pool.GetPooledObject();
        var label = text.GetComponentInChildren<Label>();
        if (label is not null)
        {
            label.font = Localizer.staticLocalizerScript!.currentNumberFontOutlined ?? label.font;
            string amount = Game.FormatBigNumbersIntoCashString(s.awardAmounts[storeNumber], s.awardAmountTiers[storeNumber]);
            bool persian = Localizer.staticLocalizerScript!.gameLanguage == GameLanguage.Persian;
            label.text = persian ? amount + "+" : "+" + amount;
        }
        var rect = text.GetComponent<RectTransform>();
        if (rect is not null)
            rect.anchoredPosition = Game.greenPopUpTextHomePositions[storeNumber];
        text.SetActive(true);
        text.GetComponent<Animator>()?.Play(RiseState, -1, 0);
        yield return Wait.Seconds(GreenTextSeconds);
        text.SetActive(false);
    }
}
