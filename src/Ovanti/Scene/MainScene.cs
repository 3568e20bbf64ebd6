/*
 * Assembles the playable scene in code, between the engine's BeginScene and FinishScene. One
 * object carries the main controllers; Build links them to each other first, then hands them to
 * the builders of the street, the menus and the pop-ups, which take references from them or store
 * new ones on them. The order matters wherever a call reads what an earlier one stored, such as
 * the store array or the menu pages. The starting data goes in last, when the objects exist. The
 * private helpers handle the radio, the gems and the font slots.
 */
using Ovanti.Bonuses.Rewards;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Bonuses.Gems;
using Ovanti.Bonuses.Radio;
using Ovanti.Bonuses.FlyingObjects;
using Ovanti.Platform.Services;
using Ovanti.Progression.Away;
using Ovanti.Progression.Boosters;
using Ovanti.Progression.Construction;
using Ovanti.Progression.Homes;
using Ovanti.Progression.StatusCards;
using Ovanti.Street.Customers;
using Ovanti.Progression.Ledger;
using Ovanti.Progression.Managers;
using Ovanti.Progression.Milestones;
using Ovanti.Street;
using Ovanti.Ui;
using Ovanti.Ui.Focus;
using Ovanti.Ui.Language;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Settings;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Scene;

/// <summary>
/// Builds the main scene as a scene file would hold it: the controllers with their references wired,
/// the street and the interface, and the balance data the state starts with.
/// </summary>
public static class MainScene
{
    public static void Build(Engine engine, GameLanguage language, OutsideServices services)
    {
        engine.BeginScene();
        var controllers = engine.CreateObject("GameManager");
        var game = controllers.AddComponent<Game>();
        var dataCenter = controllers.AddComponent<DataCenter>();
        var localizer = controllers.AddComponent<Localizer>();
        controllers.AddComponent<Audio>();
        var buttons = controllers.AddComponent<ButtonManager>();
        var tutorial = controllers.AddComponent<TutorialListener>();
        // The localizer gets its language, its links and its fonts before the interface builders
        // below create their labels.
        localizer.gameLanguage = language;
        localizer.gameScript = game;
        localizer.buttonManagerScript = buttons;
        AssignFonts(localizer);
        dataCenter.gameScript = game;
        dataCenter.localizerScript = localizer;
        dataCenter.gameServices = services.GameServices;
        dataCenter.tutorialListenerScript = tutorial;
        dataCenter.startGameOnWake = true;

        // Two separate sources: this one sits on the controllers' own object, the music on a
        // child, so the loop and the lower volume set below touch the music alone.
        game.audioCenterAudioSource = controllers.AddComponent<AudioSource>();
        var music = engine.CreateObject("Music", controllers).AddComponent<AudioSource>();
        music.loop = true;
        music.volume = 0.35f;
        game.musicCenterAudioSource = music;

        var camera = StreetBuilder.BuildCamera(engine);
        // The returned component is kept in a local because its foregroundBuildings can only be
        // filled further down, after the lots are built.
        var moveCamera = StreetBuilder.BuildSky(engine, camera);
        StreetBuilder.BuildBackdrop(engine);
        var street = engine.CreateObject("Street");
        // Both arrays must be allocated before the loop, which writes into them by index; one
        // index then means the same lot in the stores, the signs and the text positions.
        game.storeTypes = new Building[StoreBalance.StoreCount];
        game.forSaleSigns = new SignScript[StoreBalance.StoreCount];
        for (int s = 0; s < StoreBalance.StoreCount; s++)
        {
            (game.storeTypes[s], game.forSaleSigns[s]) = StreetBuilder.BuildLot(engine, street, s);
            // Unlike the two arrays above, this collection is not created here: Game must already
            // hold it, with room for every index up to StoreCount - 1.
            game.greenPopUpTextHomePositions[s] = StreetLayout.GreenTextPosition(s);
        }
        game.bankTwinkleParticleSystem = StreetBuilder.BuildBankSparkle(engine, street);
        // Has to follow the loop, since it receives the store array itself and the entries are
        // null until their lot is built.
        CustomerBuilder.Build(engine, game.storeTypes);
        game.constructionAnimationPool = ConstructionBuilder.BuildCloudPool(engine);
        moveCamera.foregroundBuildings = StreetBuilder.BuildForeground(engine);
        InterfaceBuilder.BuildCounters(engine, game);
        game.greenPopUpTextPool = InterfaceBuilder.BuildGreenTextPool(engine);
        // The returned pages are the parents for much of what follows: the staff, booster and
        // house builders put their rows in a page's content, and the ledger and the house icon use
        // other members.
        var menuPages = MenusBuilder.Build(engine, game, tutorial);
        // The ! on content only silences the compiler here and on the next two pages; MenusBuilder
        // must really have set it, as a null would be passed on unchecked.
        ManagerPageBuilder.Build(engine, game, menuPages.StaffPage.content!);
        BoosterPageBuilder.Build(engine, game, menuPages.Boosters.content!);
        StatusCardPageBuilder.Build(engine, game, menuPages.HousePage.content!);
        HomeLotBuilder.Build(engine, street, buttons);
        RealtorBuilder.BuildHouseIcon(engine, game, menuPages.Player);
        BuildRadio(engine, controllers, buttons, services);
        BuildGems(engine, controllers, game, buttons, services);
        TabBarBuilder.Build(engine, game, tutorial);
        BoosterPageBuilder.BuildTabGlow(engine, game, tutorial);
        PopUpsBuilder.Build(engine, buttons);
        SettingsMenuBuilder.Build(engine, game, buttons, services);
        buttons.interfacePreferences = services.Preferences;
        // Copies the reference as it stands at this moment, so an earlier step must have set it on
        // game; assigning game.playerMenuScript later would not reach buttons.
        buttons.playerMenuScript = game.playerMenuScript;
        RealtorBuilder.Build(engine, buttons);
        FlyingObjectBuilder.Build(engine, game, camera, buttons);
        LedgerMenuBuilder.Build(engine, game, menuPages.Ledger, menuPages.LedgerHeader);
        MilestonePopUpBuilder.Build(engine, game);
        RewardEffectsBuilder.Build(engine, game);
        WelcomeBackBuilder.Build(engine, game, buttons);
        SaveNoticeBuilder.Build(engine);
        TutorialBuilder.Build(engine, game, tutorial);
        // The tutorial is given the same two pages that the ledger and manager builders received,
        // so it works on the panels the player sees.
        tutorial.ledgerScrollPanel = menuPages.Ledger;
        tutorial.managerScrollPanel = menuPages.StaffPage;
        LoadCloudPopUpBuilder.Build(engine, dataCenter, tutorial);
        BusyIndicatorBuilder.Build(engine, dataCenter);
        FocusRingBuilder.Build(engine, controllers);

        // Starting values are applied only now, when the controllers, stores and menus they may
        // touch are in place, and before FinishScene closes the build.
        StartingState.Apply(dataCenter);
        StartingState.ApplyStartingManagers(buttons);
        buttons.ApplyStartingStatusCards();
        buttons.ApplyStartingStoreValues();
        buttons.ledgerIconLockedSprite = Platform.Sprite.Named("ledger-icon-locked");
        engine.FinishScene();
    }

    /// <summary>The radio: its notification scheduler, its button and menu, and what the desktop's stand-ins show.</summary>
    private static void BuildRadio(Engine engine, SceneObject controllers, ButtonManager buttons, OutsideServices services)
    {
        // The component is given its notification service before the radio menu receives the
        // component.
        var notifications = controllers.AddComponent<NotificationManager>();
        notifications.notifications = services.Notifications;
        RadioMenuBuilder.Build(engine, buttons, services.Videos, notifications);
        if (services.Videos is LocalRewardedVideos videos)
            RadioStandInBuilder.BuildStandInAd(engine, videos);
        if (services.Notifications is LocalNotifications notices)
            RadioStandInBuilder.BuildToast(engine, notices);
    }

    /// <summary>The gem counter and marketplace, and the desktop stand-in's checkout.</summary>
    private static void BuildGems(Engine engine, SceneObject controllers, Game game, ButtonManager buttons, OutsideServices services)
    {
        MarketplaceBuilder.Build(engine, controllers, game, buttons, services.Purchases);
        // The marketplace is built for whichever purchase service was passed, but the checkout
        // only for the local one, whose own type the builder needs.
        if (services.Purchases is LocalInAppPurchases purchases)
            CheckoutStandInBuilder.Build(engine, purchases);
    }

    /// <summary>
    /// The six font slots of each language. Vazirmatn draws Latin and Persian alike, so both languages
    /// fill their slots with the same faces; the slots stay apart so a language can take its own.
    /// </summary>
    private static void AssignFonts(Localizer l)
    {
        l.englishWordFont = l.persianWordFont = GameFonts.Word;
        l.englishWordFontOutlined = l.persianWordFontOutlined = GameFonts.WordOutlined;
        l.englishNumberFont = l.persianNumberFont = GameFonts.Number;
        l.englishNumberFontOutlined = l.persianNumberFontOutlined = GameFonts.NumberOutlined;
        l.englishNumberFontShopAmount = l.persianNumberFontShopAmount = GameFonts.ShopAmount;
        l.englishNumberFontShopPrice = l.persianNumberFontShopPrice = GameFonts.ShopPrice;
        // The current slots start from the English ones whatever language Build was given. That
        // makes no difference while the lines above give both languages the same faces; if they
        // came to differ, a Persian start would leave this method with English faces. These lines
        // must stay below those assignments, because they read them.
        l.currentWordFont = l.englishWordFont;
        l.currentWordFontOutlined = l.englishWordFontOutlined;
        l.currentNumberFont = l.englishNumberFont;
        l.currentNumberFontOutlined = l.englishNumberFontOutlined;
        l.currentNumberFontShopAmount = l.englishNumberFontShopAmount;
        l.currentNumberFontShopPrice = l.englishNumberFontShopPrice;
    }
}
