using System.Numerics;
using Ovanti.Bonuses.MoneyRain;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Language;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// The radio menu's watch button, and the menu's displays: the air time left, the level, the bar,
/// the ON AIR lamp and the radio room's host. Pressed while a video is ready it asks for a radio ad
/// and stays disabled until the video's end has been reported and the next one is ready; a second
/// press while a video plays finds it disabled and does nothing.
/// </summary>
public sealed class QorButtonAd : QorButton
{
    public const string AdsReadyBool = "adsReady";
    public const string OnAirBool = "playerHasAdMult";

    public const int MenuTitleRow = 41;
    public const int WatchRow = 42;
    public const int OnAirRow = 43;
    public const int LoadingRow = 123;

    /// <summary>The host's wing: turned towards the microphone while on air, resting when off air.</summary>
    public static readonly Vector3 ArmOnAirScale = new(-0.5f, 0.5f, 0.5f);

    public static readonly Vector3 ArmOffAirScale = new(0.5f, 0.5f, 0.5f);

    public MoneyRainManager? moneyRainManagerScript;

    public Image? myBtnImg;

    /// <summary>The button's animation; its "adsReady" bool pulses the button while a video is ready.</summary>
    public Animator? myBtnAnimator;

    /// <summary>The ON AIR lamp: entry 0 lit (on air), entry 1 dark (off air).</summary>
    public Image? onAirImg;

    public Sprite?[] onAirSpritesCurrent = new Sprite?[2];

    /// <summary>The lamp's words, bright on the lit lamp and dim on the dark one.</summary>
    public Label? onAirText;

    public Color onAirTextLitColor = Color.White;

    public Color onAirTextDimColor = Color.FromHex("#4F5A70");

    public Image? adProgressFillBar;

    /// <summary>The radio room's host; "playerHasAdMult" is true while on air.</summary>
    public Animator? radioRoomQuilloAnimator;

    public SceneObject? radioRoomQuilloArm;

    public RectTransform? childTextRectTransform;

    public Label? adMenuLabelText;
    public Label? adWatchBtnText;
    public Label? adMultiplierTimeText;
    public Label? adMultiplierAmountText;

    public Color greenTextColor = new(0.172549f, 0.6588235f, 0.02745098f, 1f);
    public Color yellowTextColor = new(1f, 0.89804f, 0f, 1f);

    /// <summary>The seconds digit of the air time before and after this frame's countdown.</summary>
    public int previousWholeSecond;

    public int currentWholeSecond;

    /// <summary>From the press that asks for a video until the video's end is reported.</summary>
    public bool currentlyWatchingAd;

    /// <summary>The air time's running out has been shown; cleared while air time remains.</summary>
    public bool progressBarJustHitZero;

    /// <summary>The level the displays show, so they are redrawn only when it changes.</summary>
    private int shownLevel;

    public static readonly LabelDrop LabelPlaces = new(KeepX: true, PressedY: -8, ReleasedY: 4);

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    private static Game GameScript => Game.staticGameScript!;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => childTextRectTransform;

    protected override LabelDrop Drop => LabelPlaces;

    protected override bool ActsOnLift(bool wasEngaging) => Buttons.adReadyToPlay && !currentlyWatchingAd;

    /// <summary>Asks for a radio ad: the button waits, disabled, for the video's end.</summary>
    protected override void Act()
    {
        ShowWaiting(LoadingRow);
        currentlyWatchingAd = true;
        State.returnToGamePopUpBlocked = true;
        Buttons.ShowRewardedVideo();
    }

    /// <summary>When the menu opens: brings the air time up to date and redraws every display.</summary>
    public void SetMenuValues()
    {
        var buttons = Buttons;
        buttons.CountDownAirTimeByClock();
        shownLevel = 0;
        buttons.ApplyAirTime();
        var s = State;
        ShowFill();
        WriteTimeText();
        if (adMenuLabelText is not null)
            adMenuLabelText.text = Row(MenuTitleRow);
        if (onAirText is not null)
            onAirText.text = Row(OnAirRow);
        if (buttonIsDisabled && !currentlyWatchingAd)
            WriteButtonText(LoadingRow);
        if (s.totalAdMultiplier > RadioRules.LevelOff && SceneObject.ActiveInHierarchy && moneyRainManagerScript is { } rain)
        {
            if (rain.SceneObject.ActiveSelf)
                rain.StartSequence(rain.CountDownTillAutoSpawnCo());
            else
            {
                rain.SceneObject.SetActive(true);
                rain.SpawnWaveOfMoneyRainz();
            }
        }
    }

    /// <summary>
    /// Each frame while the menu is open: the air time runs down by the frame's length (the clock
    /// check moves with it), the time text changes when its seconds do, and the level, bar and stores
    /// follow the air time. When it runs out the room goes off air, once.
    /// </summary>
    public void UpdateAdMultTimer()
    {
        var s = State;
        if (s.totalAdMultiplierTimespanEarned > TimeSpan.Zero)
        {
            s.dateAndTimeAdMultiplierTimerChecked = Engine.Clock.Now;
            previousWholeSecond = s.totalAdMultiplierTimespanEarned.Seconds;
            s.totalAdMultiplierTimespanEarned = RadioRules.AfterFrame(s.totalAdMultiplierTimespanEarned, Time.DeltaTime);
            currentWholeSecond = s.totalAdMultiplierTimespanEarned.Seconds;
            bool runOut = s.totalAdMultiplierTimespanEarned <= TimeSpan.Zero;
            if (currentWholeSecond != previousWholeSecond || runOut)
                WriteTimeText(runOut);
            progressBarJustHitZero = runOut;
            Buttons.ApplyAirTime();
            ShowFill();
        }
        else if (!progressBarJustHitZero)
        {
            progressBarJustHitZero = true;
            Buttons.ApplyAirTime();
            ShowFill();
            WriteTimeText(runOut: true);
        }
    }

    /// <summary>The displays of a level: its text and colour, the lamp, the host and the rain (off with the multiplier).</summary>
    public void ShowLevel(int level)
    {
        if (level == shownLevel)
            return;
        shownLevel = level;
        bool onAir = level > RadioRules.LevelOff;
        if (adMultiplierAmountText is not null)
        {
            adMultiplierAmountText.text = RadioRules.LevelText(level, Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian);
            adMultiplierAmountText.color = level >= RadioRules.LevelTriple ? yellowTextColor : greenTextColor;
        }
        if (!SceneObject.ActiveInHierarchy)
            return;
        radioRoomQuilloAnimator?.SetBool(OnAirBool, onAir);
        if (radioRoomQuilloArm is not null)
            radioRoomQuilloArm.localScale = onAir ? ArmOnAirScale : ArmOffAirScale;
        if (onAirImg is not null)
            onAirImg.sprite = onAirSpritesCurrent[onAir ? 0 : 1];
        if (onAirText is not null)
            onAirText.color = onAir ? onAirTextLitColor : onAirTextDimColor;
        if (!onAir)
            moneyRainManagerScript?.SceneObject.SetActive(false);
    }

    /// <summary>After a reward: the button stays disabled, already showing "+2HRS AIR TIME", and the new air time is written.</summary>
    public void ShowRewardGranted()
    {
        ShowWaiting(WatchRow);
        WriteTimeText();
    }

    /// <summary>
    /// The watch button's state for this frame. With a video ready and none playing a disabled button
    /// becomes usable; with none ready a button at rest (not one being pressed) is disabled and says
    /// "LOADING".
    /// </summary>
    public void ShowVideoReady(bool ready)
    {
        if (ready)
        {
            if (currentlyWatchingAd)
                return;
            if (buttonIsDisabled)
            {
                SetButtonEnabled();
                WriteButtonText(WatchRow);
            }
            if (myBtnAnimator is { } a && !a.GetBool(AdsReadyBool))
                a.SetBool(AdsReadyBool, true);
        }
        else if (!buttonIsDisabled && myBtnImg?.sprite == buttonNormal)
            ShowWaiting(LoadingRow);
    }

    private void ShowWaiting(int row)
    {
        SetButtonDisabled();
        WriteButtonText(row);
        myBtnAnimator?.SetBool(AdsReadyBool, false);
    }

    private void WriteButtonText(int row)
    {
        if (adWatchBtnText is not null)
            adWatchBtnText.text = Row(row);
    }

    private void ShowFill()
    {
        if (adProgressFillBar is not null)
            adProgressFillBar.fillAmount = State.adProgressBarFillAmount;
    }

    /// <summary>The air time in its pattern; "--:--:--" for air time that has just run out with the menu open.</summary>
    private void WriteTimeText(bool runOut = false)
    {
        if (adMultiplierTimeText is null)
            return;
        if (runOut)
        {
            adMultiplierTimeText.text = RadioRules.RunOutTimeText;
            return;
        }
        Span<char> time = stackalloc char[RadioRules.TimeTextRoom];
        Span<char> persian = stackalloc char[RadioRules.TimeTextRoom + 2];
        adMultiplierTimeText.SetText(GameScript.FilterNumbersForPersianLanguage(time[..RadioRules.TimeText(State.totalAdMultiplierTimespanEarned, time)], persian));
    }

    private static string Row(int row) => Localizer.staticLocalizerScript!.stringTable_current[row];
}
