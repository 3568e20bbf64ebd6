using System.Collections;
using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Progression.Homes;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Ui;

/// <summary>
/// The realtor's office and its home browser: opening and closing, the arrows, the picture, name,
/// price and status of the home on show, and the purchase button's face. The purchase itself is in
/// ButtonManager.HomePurchase; the arithmetic in <see cref="HomeRules"/>.
/// </summary>
public sealed partial class ButtonManager
{
    public const float RealtorOpenSeconds = 0.3f;
    public const float BrowserOpenSeconds = 1f;
    public const float CloseVolume = 0.2f;
    public const string HouseIconTrigger = "buttonTrigger";

    public const int PrestigeRow = 115;
    public const int CantPrestigeRow = 116;
    public const int CheckoutRow = 122;
    public const int SoldRow = 164;

    /// <summary>The disabled button's pointer to a better home further on, in the reading way.</summary>
    public const string ArrowText = "------>";
    public const string ArrowTextRightToLeft = "<------";
    public const string NoStatusText = "---";
    public const string RenovationsText = "Renovations Available!";

    /// <summary>The same note for a Persian game, which has no table row for it, shaped for drawing.</summary>
    public static readonly string RenovationsTextPersian = PersianTextShaper.Shape("امکان بازسازی!");
    public const string StatusSprite = "<sprite=1>";

    public static readonly Color SoldPriceColor = new(226 / 255f, 26 / 255f, 26 / 255f, 1);
    public static readonly Color PriceColor = Color.Black;

    /// <summary>Each home's price: 1 in this tier of lifetime earnings.</summary>
    public int[] prestigeCostTier = HomeBalance.PriceTiers();

    public Sprite?[] prestigeHouseSprites = new Sprite?[HomeBalance.HomeCount];
    public int[] prestigeHouseIconYPositions = HomeBalance.PictureHeights();
    public float[] prestigeHouseIconScales = HomeBalance.PictureScales();

    /// <summary>The homes' names in the build's language.</summary>
    public string[] currentPrestigeHouseDisplayNames = new string[HomeBalance.HomeCount];

    /// <summary>The home on show in the browser.</summary>
    public int currentPrestigeHouseSelected;

    /// <summary>The status the purchase of the home on show would give.</summary>
    public float willGetStatusAmount;
    public int willGetStatusAmountTier;

    public bool prestigeMenuOpen;

    public SceneObject? prestigeMenuCanvas;
    public SceneObject? prestigeBrowserPopUp;
    public SceneObject? prestigeCloseButton;
    public SceneObject? finalPrestigePopUp;
    public SceneObject? finalPrestigePopUpShadow;
    public Image? prestigeHouseSmallInBrowserImg;
    public Image? prestigeHouseMediumInBrowserImg;
    public RectTransform? prestigeHouseSmallInBrowserRt;
    public RectTransform? prestigeHouseMediumInBrowserRt;

    /// <summary>The browser's arrows; each shows only while there is a home that way.</summary>
    public SceneObject? prestigeLeftArrow;
    public SceneObject? prestigeRightArrow;

    /// <summary>The home on the street's home lot: the small object for homes 0..3, the medium for 4..7.</summary>
    public SceneObject? prestigeHouseSmall;
    public SceneObject? prestigeHouseMedium;
    public SpriteRenderer? prestigeHouseSmallOnStreetImg;
    public SpriteRenderer? prestigeHouseOnStreetImg;

    /// <summary>The home's place on the street, where its construction cloud shows.</summary>
    public SceneObject? prestigeHouseRt;

    public QorButtonPrestigePurchase? prestigePurchaseBtnScript;

    /// <summary>The checkout's fixed captions: "CONFIRM TRANSFER", "CASH", "CLOUD", "HOME GAINED", "PROFIT SPEED" (rows 117 to 121).</summary>
    public Label?[] prestigeFinalPopUpCaptions = new Label?[5];

    public const int FirstCheckoutCaptionRow = 117;

    /// <summary>The house icon: the office opens after a moment, and the browser a moment later unless a tutorial step points at the icon.</summary>
    public void BTN_Open_Prestige(object buttonClicked)
    {
        if (prestigeMenuOpen)
            return;
        prestigeMenuOpen = true;
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        (buttonClicked as SceneObject)?.GetComponent<Animator>()?.SetTrigger(HouseIconTrigger);
        StartSequence(PrestigeRealtorOfficeDelayCo());
    }

    public IEnumerator PrestigeRealtorOfficeDelayCo()
    {
        yield return Wait.Seconds(RealtorOpenSeconds);
        prestigeMenuCanvas?.SetActive(true);
        var tutorial = TutorialListener.staticTutorialListenerScript;
        if (tutorial is not null && tutorial.RealtorOpenedDuringStep())
            yield break;
        yield return PrestigeBrowserDelayCo();
    }

    /// <summary>The browser filled, then shown with its close button.</summary>
    public IEnumerator PrestigeBrowserDelayCo()
    {
        UpdateBrowserImagesAndText();
        CheckIfPlayerCanAffordPrestigeHouse();
        yield return Wait.Seconds(BrowserOpenSeconds);
        if (!prestigeMenuOpen)
            yield break;
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        prestigeBrowserPopUp?.SetActive(true);
        prestigeCloseButton?.SetActive(true);
    }

    /// <summary>Leaves the office: browser, close button and office hidden, and the checkout with them.</summary>
    public void BTN_Close_Prestige()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuCloseSound, CloseVolume);
        prestigeBrowserPopUp?.SetActive(false);
        prestigeCloseButton?.SetActive(false);
        prestigeMenuCanvas?.SetActive(false);
        prestigeMenuOpen = false;
        if (finalPrestigePopUp is { ActiveSelf: true })
            CloseCheckout();
    }

    /// <summary>Closes only the checkout pop-up.</summary>
    public void BTN_Close_FinalBrowserOnly()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuCloseSound);
        CloseCheckout();
    }

    /// <summary>The checkout hidden; the office's close button, which the checkout's own replaces, comes back while the office stays open.</summary>
    private void CloseCheckout()
    {
        finalPrestigePopUp?.SetActive(false);
        finalPrestigePopUpShadow?.SetActive(false);
        if (prestigeMenuOpen && prestigeBrowserPopUp is { ActiveSelf: true })
            prestigeCloseButton?.SetActive(true);
        prestigePurchaseBtnScript?.LeaveCheckout();
    }

    public void BTN_Prestige_LeftArrow()
    {
        if (currentPrestigeHouseSelected > 0)
            StartSequence(MoveHouseSelectionCo(-1));
    }

    public void BTN_Prestige_RightArrow()
    {
        if (currentPrestigeHouseSelected < HomeBalance.LastHome)
            StartSequence(MoveHouseSelectionCo(+1));
    }

    public IEnumerator MoveHouseSelectionCo(int direction)
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuClickSound);
        currentPrestigeHouseSelected = Math.Clamp(currentPrestigeHouseSelected + direction, 0, HomeBalance.LastHome);
        UpdateBrowserImagesAndText();
        CheckIfPlayerCanAffordPrestigeHouse();
        yield break;
    }

    /// <summary>The picture (small or medium frame), the name and the status of the home on show, and the profit speed it brings.</summary>
    public void UpdateBrowserImagesAndText()
    {
        int h = currentPrestigeHouseSelected;
        bool medium = HomeBalance.IsMedium(h);
        prestigeLeftArrow?.SetActive(h > 0);
        prestigeRightArrow?.SetActive(h < HomeBalance.LastHome);
        prestigeHouseSmallInBrowserImg?.SceneObject.SetActive(!medium);
        prestigeHouseMediumInBrowserImg?.SceneObject.SetActive(medium);
        var picture = medium ? prestigeHouseMediumInBrowserImg : prestigeHouseSmallInBrowserImg;
        var place = medium ? prestigeHouseMediumInBrowserRt : prestigeHouseSmallInBrowserRt;
        if (picture is not null)
            picture.sprite = prestigeHouseSprites[h];
        if (place is not null)
        {
            place.anchoredPosition = new(0, prestigeHouseIconYPositions[h]);
            place.SceneObject.localScale = new(prestigeHouseIconScales[h], prestigeHouseIconScales[h], 1);
        }
        var button = prestigePurchaseBtnScript;
        if (button is null)
            return;
        if (button.prestigeHouseNameText is not null)
            button.prestigeHouseNameText.text = currentPrestigeHouseDisplayNames[h] ?? "";
        string status = CalculatePrestigeCurrencyWillGetAndReturnString();
        if (button.prestigeHouseStatusToBeAwardedText is not null)
            button.prestigeHouseStatusToBeAwardedText.text = status;
        if (finalPrestigePopUp is { ActiveSelf: true } && button.prestigeFinalPopUpHomeStatusWillGainText is not null)
            button.prestigeFinalPopUpHomeStatusWillGainText.text = status;
        button.CalculatePrestigeProfitSpeed();
    }

    /// <summary>The status the purchase would give, kept in <see cref="willGetStatusAmount"/>, as the status sign and its plain form.</summary>
    public string CalculatePrestigeCurrencyWillGetAndReturnString()
    {
        var s = State;
        (willGetStatusAmount, willGetStatusAmountTier) = HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        return StatusSprite + GameScript.FormatBigNumbersIntoString(willGetStatusAmount, willGetStatusAmountTier, false);
    }

    /// <summary>Whether home x can be bought now: the lifetime earnings reach its price and the purchase brings profit speed 1.1 or more.</summary>
    public bool PlayerCanAffordHouseSelected(int incomingPrestigeHouseInQuestion)
    {
        var s = State;
        var (speed, speedTier) = ProfitSpeedNow();
        return HomeRules.CanAfford(s.lifeTimeEarnings, s.lifeTimeEarningsTier, prestigeCostTier[incomingPrestigeHouseInQuestion], speed, speedTier);
    }

    private (float, int) ProfitSpeedNow()
    {
        var s = State;
        var (status, statusTier) = HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        return HomeRules.ProfitSpeed(status, statusTier, s.totalPrestigeMultiplier, s.totalPrestigeMultiplierTier);
    }

    /// <summary>The price label and purchase button for the home on show (<see cref="BrowserFace"/>).</summary>
    public void CheckIfPlayerCanAffordPrestigeHouse()
    {
        var s = State;
        int h = currentPrestigeHouseSelected;
        bool hasNext = h < HomeBalance.LastHome;
        var face = BrowserFace.Of(h, HomeBalance.LastHome, s.playerOwnsOrOwnedHome[h], hasNext && s.playerOwnsOrOwnedHome[h + 1],
            PlayerCanAffordHouseSelected(h), hasNext && PlayerCanAffordHouseSelected(h + 1), willGetStatusAmount > 0);
        var button = prestigePurchaseBtnScript;
        if (button is null)
            return;
        if (button.prestigeHousePriceText is { } price)
        {
            price.text = PriceText(face.Price, prestigeCostTier[h]);
            price.color = face.Price == HomePriceLabel.Sold ? SoldPriceColor : PriceColor;
        }
        switch (face.Button)
        {
            case HomeButtonFace.Enabled:
                button.SetButtonEnabled();
                break;
            case HomeButtonFace.Arrow:
                button.SetButtonDisabledArrow();
                break;
            default:
                button.SetButtonDisabled();
                break;
        }
    }

    /// <summary>
    /// "$1 Trillion", "Sold: $1 Trillion" or "Renovations Available!" (in Persian words in a Persian game). In Persian, in drawing order,
    /// the price is the game's Persian cash form (the rial sign with its gap, the tier word and "۱"),
    /// also before ":Sold", so a sold home's price shows neither a dollar sign nor a Latin digit.
    /// </summary>
    public static string PriceText(HomePriceLabel label, int tier, GameLanguage language, IReadOnlyList<string> tierWords, IReadOnlyList<string> rows)
    {
        string word = (uint)(tier - 1) < (uint)tierWords.Count ? tierWords[tier - 1] : "";
        bool persian = language == GameLanguage.Persian;
        string price = persian ? AmountText.RialSign.ToString() + AmountText.RialGap + word + " ۱" : "$1 " + word;
        return label switch
        {
            HomePriceLabel.Renovations => persian ? RenovationsTextPersian : RenovationsText,
            HomePriceLabel.Sold => persian ? price + " :" + rows[SoldRow] : rows[SoldRow] + ": " + price,
            _ => price,
        };
    }

    private static string PriceText(HomePriceLabel label, int tier)
    {
        var language = Localizer.staticLocalizerScript!;
        return PriceText(label, tier, language.gameLanguage, language.currentNumberTierStringList, language.stringTable_current);
    }

    /// <summary>The homes' names from the string table, and the browser's and checkout's fixed captions.</summary>
    public void WriteHomeTexts(IReadOnlyList<string> rows)
    {
        for (int h = 0; h < HomeBalance.HomeCount; h++)
            currentPrestigeHouseDisplayNames[h] = rows[HomeBalance.FirstHomeNameRow + h];
        for (int i = 0; i < prestigeFinalPopUpCaptions.Length; i++)
            if (prestigeFinalPopUpCaptions[i] is { } caption)
                caption.text = rows[FirstCheckoutCaptionRow + i];
        if (prestigePurchaseBtnScript is { } button)
        {
            if (button.prestigeHouseGetText is not null)
                button.prestigeHouseGetText.text = rows[Progression.StatusCards.StatusCardText.GetRow];
            button.LeaveCheckout();
            if (Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian)
            {
                MirrorRows(prestigeFinalPopUpCaptions[3], prestigeFinalPopUpCaptions[4], button.prestigeFinalPopUpHomeGainedText,
                    button.prestigeFinalPopUpProfitSpeedText, button.prestigeHouseGetText, button.prestigeHouseStatusToBeAwardedText);
                MirrorOfficeForRightToLeft();
            }
        }
    }

    /// <summary>The checkout's pictures of the trade, cash to status, left to right as built.</summary>
    public static readonly string[] CheckoutLogoNames = ["Cash Logo", "Transfer Arrow", "Status Logo"];

    /// <summary>
    /// In Persian the browser is read from the right: the arrow to the next home stands at the left and
    /// points left, the one back at the right and points right; the checkout's cash flows leftwards into status.
    /// </summary>
    private void MirrorOfficeForRightToLeft()
    {
        foreach (var arrow in new[] { prestigeLeftArrow, prestigeRightArrow })
            if (arrow is not null)
            {
                RightToLeft.Mirror(arrow);
                RightToLeft.TurnAround(arrow);
            }
        if (finalPrestigePopUp is not { } checkout)
            return;
        foreach (var name in CheckoutLogoNames)
            if (checkout.Find(name) is { } logo)
                RightToLeft.Mirror(logo);
        if (checkout.Find(CheckoutLogoNames[1]) is { } transfer)
            RightToLeft.TurnAround(transfer);
        MirrorRows(prestigeFinalPopUpCaptions[1], prestigeFinalPopUpCaptions[2]);
    }

    /// <summary>In Persian a caption stands right of its value, as it is read first.</summary>
    private static void MirrorRows(params Label?[] labels)
    {
        foreach (var label in labels)
            if (label?.RectTransform is { } rt)
                rt.anchoredPosition = rt.anchoredPosition with { X = -rt.anchoredPosition.X };
    }


    /// <summary>The store values a home purchase brings back: each store's first raise price, fill time and award.</summary>
    public float[] startingLedgerUpgradeCost = new float[StoreBalance.StoreCount];
    public int[] startingLedgerUpgradeCostTier = new int[StoreBalance.StoreCount];
    public float[] startingFillTime = new float[StoreBalance.StoreCount];
    public float[] startingAwardAmount = new float[StoreBalance.StoreCount];
    public int[] startingAwardAmountTier = new int[StoreBalance.StoreCount];

    /// <summary>The starting store values from the store balance.</summary>
    public void ApplyStartingStoreValues()
    {
        for (int i = 0; i < StoreBalance.StoreCount; i++)
        {
            (startingLedgerUpgradeCost[i], startingLedgerUpgradeCostTier[i]) = TieredAmounts.FromAmount(StoreBalance.FirstRaiseCost(i));
            startingFillTime[i] = StoreBalance.FillTime(i);
            (startingAwardAmount[i], startingAwardAmountTier[i]) = TieredAmounts.FromAmount(StoreBalance.Award(i));
        }
    }
}
