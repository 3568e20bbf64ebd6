using System.Numerics;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui;
using Ovanti.Ui.Menus;

namespace Ovanti.Core;

/// <summary>
/// The tab bar and its four menus (0 player, 1 upgrades, 2 boosters, 3 ledger): the tab handlers with
/// their guards, opening, replacing and closing a menu, the refresh of the open menu's buttons after
/// every change of money, the notice icon on the upgrades tab, and the bulk enabling, disabling and
/// closing of the tabs.
/// <para>
/// The menus' own features plug in through the partial hooks at the end of this file: a feature
/// implements the hook in its own partial (<c>Game.Ledger.cs</c> implements
/// <see cref="RefreshLedgerMenu"/>, and so on); a hook nobody implements does nothing.
/// </para>
/// </summary>
public sealed partial class Game
{
    public const int PlayerTab = 0;
    public const int UpgradesTab = 1;
    public const int BoostersTab = 2;
    public const int LedgerTab = 3;
    public const int TabCount = 4;

    /// <summary>The bool of a menu's animator that plays its opening slide.</summary>
    public const string MenuOpenBool = "MenuOpen";

    /// <summary>The trigger of the tab bar's animator that makes it rise into view.</summary>
    public const string TabBarJustUnlockedTrigger = "justUnlocked";

    /// <summary>A menu's open pose is the end of the state named after the menu's object followed by this.</summary>
    public const string MenuAnimationSuffix = " Animation";

    public const float OpenTabY = -52;
    public const float ClosedTabY = -76;
    public static readonly Vector2 OpenTabBackground = new(0, -4);
    public static readonly Vector2 OpenTabBackgroundSize = new(512, 600);
    public static readonly Vector2 ClosedTabBackground = new(0, 32);
    public static readonly Vector2 ClosedTabBackgroundSize = new(512, 512);
    public const float OpenTabIconY = 152;
    public const float ClosedTabIconY = 122;
    public const float SwishOpenVolume = 0.75f;
    public const float SwishCloseVolume = 0.45f;

    /// <summary>The tab toggles, by tab index; each toggle's object name carries its menu's index in digits.</summary>
    public Toggle[] uiTabTogglesArray = new Toggle[TabCount];

    /// <summary>Each tab's background picture.</summary>
    public Image[] uiTabImgArray = new Image[TabCount];

    /// <summary>Each tab's icon.</summary>
    public Image[] uiTabIconImgArray = new Image[TabCount];

    /// <summary>Each tab's name plate, shown while its menu is open.</summary>
    public Image[] uiTabLabelImgArray = new Image[TabCount];

    /// <summary>Makes the four toggles exclusive; its object is the tab bar, hidden until the ledger tab unlocks.</summary>
    public ToggleGroup? myToggleGroup;

    /// <summary>The tab bar's animator (trigger "justUnlocked", fired by the tutorial).</summary>
    public Animator? myToggleGroupAnimator;

    /// <summary>The menu panels, by the index in their tab toggle's name.</summary>
    public SceneObject[] tabMenuArray = [];

    /// <summary>The backdrop behind any open menu.</summary>
    public SceneObject? tabMenuBackground;

    /// <summary>The pattern over the backdrop.</summary>
    public Image? tabMenuBackgroundPatternImg;

    /// <summary>The animator of the menu most recently opened or closed.</summary>
    public Animator? currentMenuAnimator;

    /// <summary>0 while no menu is open; 1 from a menu opening onto an empty screen until the last menu closes.</summary>
    public int menuTrackerValue;

    /// <summary>The attention mark on the upgrades tab.</summary>
    public SceneObject? noticeIcon;

    /// <summary>The player opened the upgrades tab while the notice showed; the notice waits until no manager is affordable.</summary>
    public bool playerTouchedNoticeAndDecidedNotToBuy;

    /// <summary>Scratch count of affordable manager cards.</summary>
    public int numberOfManagersCanAfford;

    /// <summary>While set the ledger tab can be neither opened nor closed (a tutorial step sets it briefly).</summary>
    public bool ledgerTabLocked;

    /// <summary>The ledger's buy-rate switch, shown with the ledger menu once the player tab is unlocked.</summary>
    public SceneObject? buyRateButton;

    /// <summary>The ledger twinkles now showing; the ledger adds and removes them, closing a menu hides them all.</summary>
    public List<SceneObject> twinklesOnScreen = [];

    /// <summary>The upgrades menu shows its house page (status cards) instead of its staff page (manager cards).</summary>
    public bool upgradeStaffPageChangedToPrestigePage;

    /// <summary>When the radio button's signal last played.</summary>
    public DateTime dateAndTimeAdAnimationTriggered;

    public PlayerMenu? playerMenuScript;

    /// <summary>The titles of the upgrades, boosters and ledger menus (the player menu's is on <see cref="PlayerMenu"/>).</summary>
    public Label? upgradeMenuLabel;

    public Label? boosterMenuLabel;

    public Label? ledgerMenuLabel;

    public void Button_Player(Toggle incomingToggle)
    {
        if (!TabChangeAllowed(incomingToggle, PlayerTab))
            return;
        ToggleTab(uiTabTogglesArray[PlayerTab].SceneObject, incomingToggle.IsOn);
        if (incomingToggle.IsOn)
            playerMenuScript?.UpdatePlayerStatTexts();
    }

    public void Button_Upgrades(Toggle incomingToggle)
    {
        if (!TabChangeAllowed(incomingToggle, UpgradesTab))
            return;
        ToggleTab(uiTabTogglesArray[UpgradesTab].SceneObject, incomingToggle.IsOn);
        if (!incomingToggle.IsOn)
            return;
        CheckAllUpgradeButtons();
        if (noticeIcon is { ActiveSelf: true })
        {
            noticeIcon.SetActive(false);
            playerTouchedNoticeAndDecidedNotToBuy = true;
        }
    }

    public void Button_Boosters(Toggle incomingToggle)
    {
        if (!TabChangeAllowed(incomingToggle, BoostersTab))
            return;
        ToggleTab(uiTabTogglesArray[BoostersTab].SceneObject, incomingToggle.IsOn);
        if (!incomingToggle.IsOn)
            return;
        CalculateCashPerSecond();
        RefreshBoostersMenuOnOpen();
        CheckAllUpgradeButtons();
    }

    public void Button_Ledger(Toggle incomingToggle)
    {
        if (!TabChangeAllowed(incomingToggle, LedgerTab))
            return;
        ToggleTab(uiTabTogglesArray[LedgerTab].SceneObject, incomingToggle.IsOn);
        if (incomingToggle.IsOn)
        {
            CheckAllUpgradeButtons();
            if (State.uiTabHasBeenUnlocked[PlayerTab])
                buyRateButton?.SetActive(true);
        }
        else
        {
            OnLedgerMenuClosed();
            buyRateButton?.SetActive(false);
        }
    }

    /// <summary>
    /// The guard of the tab handlers: no scripted camera move, no save or load running, no tutorial
    /// lock, and for the ledger not locked. A refused change is undone without a report, so the toggle shows what is
    /// on screen: a tab refused while turning on goes back off, and one refused while turning off (a
    /// tap on the open tab, or another tab replacing it) stays on with its menu open.
    /// </summary>
    private bool TabChangeAllowed(Toggle toggle, int tab)
    {
        var s = State;
        bool allowed = MoveCamera.staticMoveCameraScript is not { currentlyMovingCamForCodeMove: true }
            && !s.currentlySaving && !s.currentlyLoading && !tutorialLockActive && !(tab == LedgerTab && ledgerTabLocked);
        if (!allowed)
            toggle.SetIsOnWithoutNotify(!toggle.IsOn);
        return allowed;
    }

    /// <summary>Opens or closes the menu of a tab; its index is the first number in the toggle object's name.</summary>
    public void ToggleTab(SceneObject incomingButton, bool incomingValue)
    {
        var s = State;
        int index = MenuNames.MenuIndexOf(incomingButton.name);
        var menu = tabMenuArray[index];
        currentMenuAnimator = menu.GetComponent<Animator>();
        s.buildingTapRestricted = true;
        var sounds = Audio.staticAudioCenterScript!;
        var tab = incomingButton.GetComponent<RectTransform>()!;
        if (incomingValue)
        {
            tab.anchoredPosition = tab.anchoredPosition with { Y = OpenTabY };
            PlaceTabChildren(incomingButton, open: true);
            menu.SetActive(true);
            if (menuTrackerValue != 0)
            {
                PlayEffect(sounds.menuSwishOpenSound, SwishOpenVolume);
                currentMenuAnimator?.Play(menu.name + MenuAnimationSuffix, 0, 1f);
            }
            else
            {
                tabMenuBackground?.SetActive(true);
                tabMenuBackgroundPatternImg?.SceneObject.SetActive(true);
                PlayEffect(sounds.menuOpenSound);
                currentMenuAnimator?.SetBool(MenuOpenBool, true);
                menuTrackerValue++;
            }
            return;
        }
        if (myToggleGroup is null || !myToggleGroup.AnyTogglesOn())
        {
            PlayEffect(sounds.menuSwishCloseSound, SwishCloseVolume);
            menuTrackerValue = 0;
            tabMenuBackground?.SetActive(false);
            tabMenuBackgroundPatternImg?.SceneObject.SetActive(false);
            s.buildingTapRestricted = false;
            PlayRadioSignalIfDue();
        }
        tab.anchoredPosition = tab.anchoredPosition with { Y = ClosedTabY };
        PlaceTabChildren(incomingButton, open: false);
        menu.SetActive(false);
        foreach (var twinkle in twinklesOnScreen)
            twinkle.SetActive(false);
        twinklesOnScreen.Clear();
    }

    /// <summary>Closing the last menu reminds the player of the radio, at most every thirty seconds.</summary>
    private void PlayRadioSignalIfDue()
    {
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (buttons.radioBtnAnimator is not { } radio || !radio.SceneObject.ActiveInHierarchy)
            return;
        var now = Engine.Clock.Now;
        if (now - dateAndTimeAdAnimationTriggered <= thirtySecondMinimum)
            return;
        buttons.radioBtnSignalAnimator?.SetTrigger(ButtonManager.RadioSignalTrigger);
        dateAndTimeAdAnimationTriggered = now;
    }

    /// <summary>The tab's background grows and its icon rises while its menu is open; its name plate shows.</summary>
    private static void PlaceTabChildren(SceneObject tab, bool open)
    {
        var children = tab.Children;
        if (children.Count > 0 && children[0].GetComponent<RectTransform>() is { } background)
        {
            background.anchoredPosition = open ? OpenTabBackground : ClosedTabBackground;
            background.sizeDelta = open ? OpenTabBackgroundSize : ClosedTabBackgroundSize;
        }
        if (children.Count > 1 && children[1].GetComponent<RectTransform>() is { } icon)
            icon.anchoredPosition = icon.anchoredPosition with { Y = open ? OpenTabIconY : ClosedTabIconY };
        if (children.Count > 2)
            children[2].SetActive(open);
    }

    /// <summary>
    /// Refreshes the buttons of the open menu after a change of money: the home browser if it shows,
    /// else the menu of the tab that is on. Nothing happens while no menu is open.
    /// </summary>
    public void CheckAllUpgradeButtons()
    {
        if (tabMenuBackground is not { ActiveSelf: true })
            return;
        bool browserShowing = false;
        RefreshPrestigeBrowser(ref browserShowing);
        if (browserShowing)
            return;
        if (TabIsOn(PlayerTab))
            playerMenuScript?.UpdatePlayerStatTexts();
        else if (TabIsOn(UpgradesTab))
        {
            if (upgradeStaffPageChangedToPrestigePage)
                RefreshStatusUpgradeCards();
            else
                RefreshManagerCards();
            var s = State;
            if (statusCurrencyText is not null)
                statusCurrencyText.text = FormatBigNumbersIntoString(s.playerStatusCurrency, s.playerStatusCurrencyTier, false);
        }
        else if (TabIsOn(BoostersTab))
            RefreshBoosterCards();
        else
            RefreshLedgerMenu();
    }

    private bool TabIsOn(int tab) => uiTabTogglesArray[tab] is { IsOn: true };

    /// <summary>Shows the notice on the upgrades tab when the first manager card becomes affordable (after the manager tutorial).</summary>
    public void NoticeIconSpawnCheck()
    {
        var s = State;
        if (!s.managerTutorialFinished || TabIsOn(UpgradesTab) || playerTouchedNoticeAndDecidedNotToBuy || noticeIcon is null)
            return;
        if (s.currentManagerPriceList.Length == 0)
            return;
        if (ManagerCardAffordable(0))
            noticeIcon.SetActive(true);
        else if (noticeIcon.ActiveSelf)
            noticeIcon.SetActive(false);
    }

    /// <summary>After a manager purchase: once no manager card is affordable, the next affordable one shows the notice again.</summary>
    public void NoticeIconReActivationCheck()
    {
        if (!playerTouchedNoticeAndDecidedNotToBuy)
            return;
        numberOfManagersCanAfford = 0;
        for (int i = 0; i < State.currentManagerPriceList.Length; i++)
            if (ManagerCardAffordable(i))
                numberOfManagersCanAfford++;
        if (numberOfManagersCanAfford == 0)
            playerTouchedNoticeAndDecidedNotToBuy = false;
    }

    private bool ManagerCardAffordable(int card)
    {
        var s = State;
        if (card >= s.currentManagerPriceTierList.Length)
            return false;
        return TranslateAmount(s.currentManagerPriceList[card], s.currentManagerPriceTierList[card], s.playerCashTier) <= s.playerCash;
    }

    /// <summary>Unlocked tabs stop answering the finger (a pop-up or tutorial step must be answered first).</summary>
    public void DisableAllUnlockedUiTabs() => SetUnlockedTabsInteractable(false);

    public void EnableAllUnlockedTabs() => SetUnlockedTabsInteractable(true);

    private void SetUnlockedTabsInteractable(bool interactable)
    {
        var unlocked = State.uiTabHasBeenUnlocked;
        for (int i = 0; i < TabCount && i < unlocked.Length; i++)
            if (unlocked[i] && uiTabTogglesArray[i] is { } toggle)
                toggle.interactable = interactable;
    }

    /// <summary>Closes every tab menu, in tab order, and the settings menu at once.</summary>
    public void CloseAnyOpenMenus()
    {
        if (tabMenuBackground is { ActiveSelf: true })
            foreach (var toggle in uiTabTogglesArray)
                if (toggle is not null)
                    toggle.IsOn = false;
        ButtonManager.staticButtonManagerScript?.HideSettingsMenuAtOnce();
    }

    /// <summary>The home browser is showing: refresh it and set <paramref name="browserShowing"/> (the homes feature).</summary>
    partial void RefreshPrestigeBrowser(ref bool browserShowing);

    /// <summary>The manager cards of the staff page check what the cash affords (the managers feature).</summary>
    partial void RefreshManagerCards();

    /// <summary>The status upgrade cards of the house page check what the status affords (the status cards feature).</summary>
    partial void RefreshStatusUpgradeCards();

    /// <summary>The booster cards check what the gems afford (the boosters feature).</summary>
    partial void RefreshBoosterCards();

    /// <summary>The boosters menu's texts, when it opens (the boosters feature).</summary>
    partial void RefreshBoostersMenuOnOpen();

    /// <summary>The ledger rows update their prices and check what the cash affords (the ledger feature).</summary>
    partial void RefreshLedgerMenu();

    /// <summary>
    /// The ledger menu closed: every pooled money burst is reset and hidden, and every ledger button
    /// whose press was cut short is put right (the ledger and reward effects features).
    /// </summary>
    partial void OnLedgerMenuClosed();
}
