using Ovanti.Ui.Language;
using Ovanti.Bonuses.Gems;
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Tools;
using Ovanti.Ui;

namespace Ovanti.Tests.Bonuses.Gems;

/// <summary>A game on the saved street with gems and the marketplace unlocked, and the presses that use the marketplace.</summary>
internal static class GemHost
{
    /// <summary>The scripted store selling every product at the stand-in's prices.</summary>
    public static ScriptedInAppPurchases Store() => new(GemProducts.StandInPrices);

    public static HeadlessHost Start(IInAppPurchases? purchases = null, IGameServices? services = null, string? folder = null,
        Action<DataCenter>? adjust = null, GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, dataDirectory: folder, gameServices: services, purchases: purchases ?? Store(),
            prepareDataDirectory: folder is null || !File.Exists(Path.Combine(folder, DataCenter.SAVE_NAME))
                ? (f, clock) => StreetFixtures.Write("gems", f, clock, adjust)
                : null);
        host.StepUntilStreetReady();
        host.Step(5);
        return host;
    }

    public static Purchaser Purchaser => ButtonManager.staticButtonManagerScript!.purchaserScript!;

    public static QorButtonGemStore Card(int card) =>
        card == QorButtonGemStore.BannerCard ? Purchaser.gemStorePromoBtn! : Purchaser.gemStoreBtnRtArray[card]!.SceneObject.GetComponent<QorButtonGemStore>()!;

    /// <summary>Opens the marketplace with its button beside the gem counter (once a cloud save under way is done), and lets it settle.</summary>
    public static void OpenMarketplace(this HeadlessHost host)
    {
        host.WaitForCloud();
        host.Press(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!);
        host.Step(20);
    }

    public static void CloseMarketplace(this HeadlessHost host)
    {
        host.WaitForCloud();
        host.Press(ButtonManager.staticButtonManagerScript!.gemMarketplaceMenuAnimator!.SceneObject.Find("Gem Marketplace Close")!);
        host.Step(20);
    }

    /// <summary>The marketplace waits while the state goes to or comes from the cloud, as after a return to the game.</summary>
    public static void WaitForCloud(this HeadlessHost host)
    {
        for (int i = 0; i < 600 && (host.State.currentlySaving || host.State.currentlyLoading); i++)
            host.Step();
    }

    /// <summary>Presses a card (or the banner) and runs a few frames, so the store's answer, if it comes at once, is in.</summary>
    public static void PressCard(this HeadlessHost host, int card, int frames = 5)
    {
        host.Press(Card(card).SceneObject);
        host.Step(frames);
    }
}
