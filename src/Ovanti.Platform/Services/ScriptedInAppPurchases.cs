namespace Ovanti.Platform.Services;

/// <summary>
/// A purchase store whose answers a test sets: whether it connects, which products its catalogue
/// holds, how each purchase ends, whether the answer is held back (a slow store) or delivered twice.
/// It records what the game asked of it and answers on a later frame, as a real store does. A
/// transaction the game leaves pending, or one still held when a new game connects, is delivered
/// to the game that connects next, as a store delivers unfinished transactions at start-up.
/// </summary>
/// <param name="prices">The catalogue: every product the store knows, with its price.</param>
public sealed class ScriptedInAppPurchases(IReadOnlyDictionary<string, decimal> prices) : IInAppPurchases
{
    private readonly CallbackQueue answers = new();
    private readonly List<StorePurchase> unfinished = [];
    private int transactions;
    private IInAppPurchaseListener? listener;
    private int inFlight;

    /// <summary>When set, connecting fails with this reason.</summary>
    public StoreInitializationFailure? InitializationFailure { get; set; }

    /// <summary>Products of the catalogue that cannot be bought now.</summary>
    public HashSet<string> Unavailable { get; } = [];

    /// <summary>How every purchase started from now on ends.</summary>
    public ScriptedPurchaseOutcome NextOutcome { get; set; } = ScriptedPurchaseOutcome.Succeed;

    /// <summary>While set, the answers of purchases started wait until this is cleared.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>When set, a paid product is delivered twice for one purchase.</summary>
    public bool DeliverTwice { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The products the game connected with, at the last connection.</summary>
    public IReadOnlyList<string> ConnectedProducts { get; private set; } = [];

    /// <summary>Every product the game asked to buy, in order, whether or not the purchase started.</summary>
    public List<string> Requested { get; } = [];

    /// <summary>The transactions the game answered complete, in order.</summary>
    public List<string> Completed { get; } = [];

    /// <summary>Transactions paid for and not yet completed by the game.</summary>
    public IReadOnlyList<StorePurchase> Unfinished => unfinished;

    public void Initialize(IReadOnlyList<string> consumableProductIds, IInAppPurchaseListener listener)
    {
        this.listener = listener;
        ConnectedProducts = [.. consumableProductIds];
        answers.Post(() =>
        {
            if (InitializationFailure is { } failure)
            {
                IsInitialized = false;
                this.listener?.OnInitializeFailed(failure);
                return;
            }
            IsInitialized = true;
            this.listener?.OnInitialized();
            foreach (var product in unfinished.ToArray())
                Process(product);
        });
    }

    public StoreProduct? FindProduct(string productId) =>
        IsInitialized && prices.TryGetValue(productId, out var price) ? new StoreProduct(productId, !Unavailable.Contains(productId), price) : null;

    public void InitiatePurchase(string productId)
    {
        Requested.Add(productId);
        var outcome = NextOutcome;
        if (!IsInitialized)
        {
            answers.Post(() => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.PurchasingUnavailable));
            return;
        }
        if (FindProduct(productId) is not { AvailableToPurchase: true })
        {
            answers.Post(() => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        if (inFlight > 0)
        {
            answers.Post(() => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        inFlight++;
        var purchase = new StorePurchase(productId, "scripted-" + ++transactions);
        if (outcome == ScriptedPurchaseOutcome.Succeed)
            unfinished.Add(purchase);
        answers.Post(() => AnswerWhenReleased(purchase, outcome));
    }

    private void AnswerWhenReleased(StorePurchase purchase, ScriptedPurchaseOutcome outcome)
    {
        if (HoldAnswers)
        {
            answers.Post(() => AnswerWhenReleased(purchase, outcome));
            return;
        }
        string productId = purchase.ProductId;
        inFlight--;
        switch (outcome)
        {
            case ScriptedPurchaseOutcome.Succeed:
                Process(purchase);
                if (DeliverTwice)
                    Process(purchase, evenIfFinished: true);
                break;
            case ScriptedPurchaseOutcome.Fail:
                listener?.OnPurchaseFailed(productId, PurchaseFailureReason.PaymentDeclined);
                break;
            case ScriptedPurchaseOutcome.Cancel:
                listener?.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled);
                break;
        }
    }

    /// <summary>Delivers a paid product; a complete answer finishes its transaction.</summary>
    private void Process(StorePurchase purchase, bool evenIfFinished = false)
    {
        if (listener is null || (!evenIfFinished && !unfinished.Contains(purchase)))
            return;
        if (listener.ProcessPurchase(purchase) == PurchaseProcessing.Complete && unfinished.Remove(purchase))
            Completed.Add(purchase.ProductId);
    }

    public void DeliverCallbacks() => answers.Deliver();
}
