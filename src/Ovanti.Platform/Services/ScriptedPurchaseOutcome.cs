namespace Ovanti.Platform.Services;

/// <summary>How the scripted purchase store answers the purchases a test starts.</summary>
public enum ScriptedPurchaseOutcome
{
    /// <summary>The product is paid for and delivered.</summary>
    Succeed,

    /// <summary>The payment is refused.</summary>
    Fail,

    /// <summary>The player closes the checkout.</summary>
    Cancel,
}
