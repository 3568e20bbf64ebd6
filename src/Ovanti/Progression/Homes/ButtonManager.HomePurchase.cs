using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Homes;
using Ovanti.Street;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Ui;

/// <summary>
/// Buying a home: the status and the profit speed are booked, the street's state is traded in at
/// once (<see cref="HomeReset"/>), then two sequences show it: the stores vanish under dust clouds,
/// the camera draws back to the home lot, and the new home rises there.
/// </summary>
public sealed partial class ButtonManager
{
    public const float CloudAboveSign = 1.475f;
    public const float CloudBelowHome = 2f;
    public const float FlashSeconds = 0.1f;
    public const float BuildSoundSeconds = 0.4f;
    public const float HomeStepSeconds = 0.5f;
    public const float MilestoneSoundVolume = 0.5f;
    public const float ConstructionSoundVolume = 0.32f;
    public const float SwishVolume = 0.4f;

    /// <summary>The home rises once the camera has come this far left.</summary>
    public const float HomeLotArrivedX = -40f;

    /// <summary>The sprite every ledger row shows again until its store is built.</summary>
    public Sprite? ledgerIconLockedSprite;

    /// <summary>The dust clouds over the stores during a purchase.</summary>
    public List<SceneObject> constructionCloudList = [];

    /// <summary>The stores standing on the street when the purchase began; the reset sequence takes them down.</summary>
    private readonly List<int> storesTradedIn = [];

    private int homeBought;
    private bool boughtFirstHome;
    private float statusOfPurchase;
    private int statusOfPurchaseTier;

    /// <summary>
    /// Books the purchase of the home on show: one more home bought, the profit-speed multiplier
    /// times the speed, the status added (the new status alone if the sum overflows), the equity,
    /// the homes owned up to this one; the street's state is traded in at once and the reset
    /// sequence starts.
    /// </summary>
    public void PurchasePrestigeHouse(float statusAmount, int statusAmountTier, float willGetPrestigeMultiplier, int willGetPrestigeMultiplierTier)
    {
        var s = State;
        var game = GameScript;
        int h = currentPrestigeHouseSelected;
        homeBought = h;
        boughtFirstHome = !s.playerOwnsAHome;
        (statusOfPurchase, statusOfPurchaseTier) = (statusAmount, statusAmountTier);
        s.numberOfTimesPrestiged++;
        s.totalPrestigeMultiplier *= willGetPrestigeMultiplier;
        s.totalPrestigeMultiplierTier += willGetPrestigeMultiplierTier;
        game.ScanAndUpdateTierStatusMultiplier();
        TieredAmounts.AddInto(ref s.playerStatusCurrency, ref s.playerStatusCurrencyTier, statusAmount, statusAmountTier);
        if (!float.IsFinite(s.playerStatusCurrency))
            (s.playerStatusCurrency, s.playerStatusCurrencyTier) = (statusAmount, statusAmountTier);
        game.ScanAndUpdateTierStatusCurrency();
        TieredAmounts.AddInto(ref s.lifeTimeStatusEarned, ref s.lifeTimeStatusEarnedTier, statusAmount, statusAmountTier);
        s.totalEquity += 1;
        s.totalEquityTier = prestigeCostTier[h];
        game.ScanAndUpdateTierEquity();
        for (int i = 0; i <= h; i++)
            s.playerOwnsOrOwnedHome[i] = true;
        storesTradedIn.Clear();
        for (int i = 0; i < s.buildingHasBeenPurchased.Length; i++)
            if (s.buildingHasBeenPurchased[i])
                storesTradedIn.Add(i);
        game.CancelConstructions();
        HomeReset.Apply(s, this, h);
        if (boughtFirstHome && s.firstPrestigeTutorialStarted && !s.firstPrestigeTutorialFinished)
            TutorialListener.staticTutorialListenerScript?.FirstHomeBought();
        StartSequence(PurchasePrestigeHouseCo());
    }

    /// <summary>The street is cleared: counters, ledger rows, the two card columns, and every store traded in goes under a cloud, then vanishes.</summary>
    public IEnumerator PurchasePrestigeHouseCo()
    {
        var s = State;
        var game = GameScript;
        game.RefreshCashText();
        game.HideFlyingObjects();
        if (game.noticeIcon is not null)
            game.noticeIcon.SetActive(false);
        game.playerTouchedNoticeAndDecidedNotToBuy = false;
        game.bankTwinkleParticleSystem?.SetActive(false);
        for (int i = 0; i < game.ledgerUpgradeButtonArray.Length; i++)
        {
            game.LoadLedgerRow(i);
            if (i < game.forSaleSigns.Length && game.forSaleSigns[i].ledgerIconToReplace is { } icon)
                icon.sprite = ledgerIconLockedSprite;
        }
        game.RestoreManagerColumn();
        game.RestoreStatusCardColumn();
        foreach (int i in storesTradedIn)
        {
            var store = game.storeTypes[i];
            store.StopAllSequences();
            store.StopFillBar();
            store.thisBuildingAnimator?.SetBool(Building.ManagerAnimationBool, false);
            store.myManagerStar?.SetActive(false);
            store.InitializeStore();
            store.ClearCustomers();
            if (game.constructionAnimationPool?.GetPooledObject() is { } cloud)
            {
                cloud.Position = game.forSaleSigns[i].SceneObject.Position + new Vector3(0, CloudAboveSign, 0);
                cloud.SetActive(true);
                constructionCloudList.Add(cloud);
            }
        }
        game.CalculateCashPerSecond();
        game.CheckAllUpgradeButtons();
        yield return Wait.EndOfFrame;
        foreach (int i in storesTradedIn)
        {
            var store = game.storeTypes[i];
            if (i != 0)
            {
                store.myInterior?.SetActive(false);
                store.timerText?.SceneObject.SetActive(false);
            }
            store.SceneObject.SetActive(false);
        }
        yield return null;
        yield return PurchasePrestigeHouseAnimationCo();
    }

    /// <summary>The white flash, the signs back on every lot, the camera draws back to the home lot and the home rises under a cloud.</summary>
    public IEnumerator PurchasePrestigeHouseAnimationCo()
    {
        var s = State;
        var game = GameScript;
        var sounds = Audio.staticAudioCenterScript!;
        game.PlayEffect(sounds.milestoneAwardSound, MilestoneSoundVolume);
        prestigePurchaseBtnScript?.LeaveCheckout();
        prestigeBrowserPopUp?.SetActive(false);
        prestigeCloseButton?.SetActive(false);
        prestigeMenuCanvas?.SetActive(false);
        finalPrestigePopUp?.SetActive(false);
        finalPrestigePopUpShadow?.SetActive(false);
        prestigeMenuOpen = false;
        game.SwitchTabOff(Game.PlayerTab);
        game.ShowWhiteFlash();
        yield return Wait.Seconds(FlashSeconds);
        game.PlayEffect(sounds.constructionSound, ConstructionSoundVolume);
        yield return Wait.Seconds(BuildSoundSeconds);
        foreach (var sign in game.forSaleSigns)
        {
            sign.SceneObject.SetActive(true);
            sign.UpdateSignPriceText();
        }
        if (MoveCamera.staticMoveCameraScript is { } mover)
        {
            mover.currentBuildingSlot = StreetLots.HomeLot;
            mover.StartSequence(mover.ScaleCameraUpCo());
        }
        yield return Wait.Seconds(HomeStepSeconds);
        foreach (var cloud in constructionCloudList)
            cloud.SetActive(false);
        constructionCloudList.Clear();
        while (Engine.MainCamera is { } camera && camera.SceneObject.Position.X > HomeLotArrivedX)
            yield return null;
        game.PlayEffect(sounds.constructionSound);
        var homeCloud = game.constructionAnimationPool?.GetPooledObject();
        if (homeCloud is not null && prestigeHouseRt is not null)
        {
            homeCloud.Position = prestigeHouseRt.Position - new Vector3(0, CloudBelowHome, 0);
            homeCloud.SetActive(true);
        }
        yield return Wait.Seconds(HomeStepSeconds);
        ShowPrestigeHomeOnStreet();
        if (boughtFirstHome)
            GameScript.PlayEffect(sounds.zarnSwishSound, SwishVolume);
        yield return Wait.Seconds(HomeStepSeconds);
        homeCloud?.SetActive(false);
        var tutorial = TutorialListener.staticTutorialListenerScript;
        if (boughtFirstHome)
            tutorial?.ShowFirstHomeStep();
        else if (!s.finalPrestigeTutorialStarted && !s.tutorialIsFinished && HomeRules.StartsFinalChapter(statusOfPurchase, statusOfPurchaseTier))
            tutorial?.BeginFinalChapter();
    }

    /// <summary>The home the state says is owned, on its lot: the small or the medium object with that home's picture.</summary>
    public void ShowPrestigeHomeOnStreet()
    {
        var s = State;
        if (!s.playerOwnsAHome)
            return;
        int h = Math.Clamp(s.currentPrestigeHomeOwned, 0, HomeBalance.LastHome);
        bool medium = HomeBalance.IsMedium(h);
        prestigeHouseSmall?.SetActive(!medium);
        prestigeHouseMedium?.SetActive(medium);
        var picture = medium ? prestigeHouseOnStreetImg : prestigeHouseSmallOnStreetImg;
        if (picture is not null)
            picture.sprite = prestigeHouseSprites[h];
    }
}
