using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The gem marketplace's controller: the connection to the purchase store, the six cards and the
/// banner, the purchases and their awards. A card's press hands its button over; the button stays
/// disabled until the store answers (the award, or a failure: nothing is awarded and the button
/// comes back). The per diem and the promotion are in their own files.
/// <para>
/// The store may answer late (after the marketplace was closed, or at the next start for a purchase
/// paid while the game was closing): the award is paid whenever the answer comes. A transaction the
/// store delivers twice is paid once.
/// </para>
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The store's product settings name these identifiers.")]
public sealed partial class Purchaser : Behaviour, IInAppPurchaseListener
{
    public const string consumable_Gems150 = GemProducts.Gems150;
    public const string consumable_Gems420 = GemProducts.Gems420;
    public const string consumable_Gems1100 = GemProducts.Gems1100;
    public const string consumable_Gems2250 = GemProducts.Gems2250;
    public const string consumable_Gems10000 = GemProducts.Gems10000;
    public const string consumable_PromotionalOffer = GemProducts.Promotion;

    public const int CardCount = 6;

    /// <summary>The purchase store (the host's, living across scene loads).</summary>
    public IInAppPurchases? purchases;

    /// <summary>The six cards: 0 the per diem, 1..5 the packs. Gems fly from a card's middle.</summary>
    public RectTransform?[] gemStoreBtnRtArray = new RectTransform?[CardCount];

    public Label?[] gemStoreBtnLabelTextArray = new Label?[CardCount];
    public Label?[] gemStoreBtnAmountTextArray = new Label?[CardCount];
    public Label?[] gemStoreBtnPriceTextArray = new Label?[CardCount];

    /// <summary>The gem amounts the cards show.</summary>
    public int[] amountGainedGemStoreBtnArray = [.. GemProducts.Cards.Select(c => c.Gems)];

    /// <summary>The card button of the purchase in progress; disabled while it runs.</summary>
    public QorButtonGemStore? currentPurchaseButtonBeingTouched;

    /// <summary>Where the last gem award started, as a world point.</summary>
    public Vector3 posToSpawnGems;

    /// <summary>The menu's title.</summary>
    public Label? gemMarketplaceLabel;

    /// <summary>The card of each product whose purchase runs, so each answer gives back its own card.</summary>
    private readonly Dictionary<string, QorButtonGemStore> cardsAwaitingAnswer = new(StringComparer.Ordinal);

    /// <summary>Transactions paid in this run: a repeated delivery of one of them awards nothing.</summary>
    private readonly HashSet<string> processedTransactions = new(StringComparer.Ordinal);

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game GameScript => Game.staticGameScript!;

    /// <summary>Connects to the store (or takes over its connection) and fills the cards.</summary>
    protected override void Start()
    {
        purchases?.Initialize(GemProducts.StoreProductIds, this);
        StartSequence(FillCardsCo());
    }

    protected override void Update() => UpdatePerDiemCountdown();

    /// <summary>True once the store has answered initialised.</summary>
    public bool IsInitialized => purchases?.IsInitialized == true;

    public void Buy150Gems(QorButtonGemStore incomingBtn) => BuyProductID(consumable_Gems150, incomingBtn);

    public void Buy420Gems(QorButtonGemStore incomingBtn) => BuyProductID(consumable_Gems420, incomingBtn);

    public void Buy1100Gems(QorButtonGemStore incomingBtn) => BuyProductID(consumable_Gems1100, incomingBtn);

    public void Buy2250Gems(QorButtonGemStore incomingBtn) => BuyProductID(consumable_Gems2250, incomingBtn);

    public void Buy10000Gems(QorButtonGemStore incomingBtn) => BuyProductID(consumable_Gems10000, incomingBtn);

    /// <summary>The banner; refused once the promotion is bought.</summary>
    public void BuyPromoOffer(QorButtonGemStore incomingBtn)
    {
        if (State.playerHasPurchasedGemPromo)
            return;
        BuyProductID(consumable_PromotionalOffer, incomingBtn);
    }

    /// <summary>A card's press: the per diem, a pack, or the banner.</summary>
    public void CardPressed(QorButtonGemStore card)
    {
        switch (card.cardNumber)
        {
            case GemProducts.PerDiemCard:
                Get3Gems();
                break;
            case QorButtonGemStore.BannerCard:
                BuyPromoOffer(card);
                break;
            default:
                if (GemProducts.Cards[card.cardNumber].ProductId is { } product)
                    BuyProductID(product, card);
                break;
        }
    }

    /// <summary>
    /// Starts a purchase: the button is held disabled and the return from the store's screen is not
    /// an absence. With no store, or no such product to buy, the button comes back at once; no store
    /// screen opens then, so the next real absence keeps its welcome back.
    /// </summary>
    public void BuyProductID(string productId, QorButtonGemStore incomingBtn)
    {
        currentPurchaseButtonBeingTouched = incomingBtn;
        incomingBtn.SetInteractable(false);
        if (IsInitialized && purchases!.FindProduct(productId) is { AvailableToPurchase: true })
        {
            State.returnToGamePopUpBlocked = true;
            cardsAwaitingAnswer[productId] = incomingBtn;
            purchases.InitiatePurchase(productId);
            return;
        }
        incomingBtn.SetInteractable(true);
    }

    public void OnInitialized()
    {
    }

    /// <summary>Ignored: the cards keep their prices unset and no purchase can start.</summary>
    public void OnInitializeFailed(StoreInitializationFailure reason)
    {
    }

    /// <summary>
    /// A paid product: a pack's gems are added (its pieces fly from its card), the promotion pays its
    /// gems and week of cash; an unknown product pays nothing. Then, in every case, the flash, the
    /// counter, the button back and the cloud save; the transaction is complete.
    /// </summary>
    public PurchaseProcessing ProcessPurchase(StorePurchase purchase)
    {
        if (!processedTransactions.Add(purchase.TransactionId))
            return PurchaseProcessing.Complete;
        var s = State;
        var game = GameScript;
        if (GemProducts.PackOf(purchase.ProductId) is { } pack)
        {
            posToSpawnGems = CardWorldPosition(pack.Card);
            game.StartSequence(game.AwardGemsEffect(pack.Pieces, posToSpawnGems));
            s.playerGems = GemProducts.AddGems(s.playerGems, pack.Gems);
        }
        else if (string.Equals(purchase.ProductId, consumable_PromotionalOffer, StringComparison.Ordinal))
            StartSequence(PromotionCo());
        game.StartSequence(game.WhiteFlashCo());
        game.RefreshGemText();
        GiveCardBack(purchase.ProductId);
        s.SaveCloud();
        return PurchaseProcessing.Complete;
    }

    /// <summary>A failed or cancelled purchase: the button comes back; no message, no award.</summary>
    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) => GiveCardBack(productId);

    /// <summary>
    /// The card of the product answered takes presses again: the one pressed for it, else the one
    /// pressed last (a second card pressed while a purchase runs must not keep the first one held).
    /// </summary>
    private void GiveCardBack(string productId)
    {
        if (cardsAwaitingAnswer.Remove(productId, out var card))
            card.SetInteractable(true);
        else
            currentPurchaseButtonBeingTouched?.SetInteractable(true);
    }

    /// <summary>The world point behind a card's middle, where its gems start.</summary>
    private Vector3 CardWorldPosition(int card) => WorldPointOf(card < gemStoreBtnRtArray.Length ? gemStoreBtnRtArray[card] : null);

    private Vector3 WorldPointOf(RectTransform? element)
    {
        var camera = Engine.MainCamera;
        if (camera is null || element is null)
            return Vector3.Zero;
        var screen = element.Layout.Centre;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return world with { Z = 0 };
    }
}
