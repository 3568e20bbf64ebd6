using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.Away;

/// <summary>
/// The two offer buttons of the welcome-back pop-up. The one named <see cref="SevenTimesButtonName"/>
/// asks for a video and shows "Loading" until the video ends; the other pays the five-times offer for
/// gems. Both labels drop while the button is held: the title from 80 to 36, the amount from 0 to −44.
/// </summary>
public sealed class QorButtonReturnPopUp : QorButton
{
    public const string SevenTimesButtonName = "7X VID BTN";

    /// <summary>The seven-times button's amount while its video loads.</summary>
    public const string LoadingText = "Loading";

    /// <summary>The string table row of "LOADING", which a Persian build shows in place of the English word.</summary>
    public const int LoadingRow = 123;

    /// <summary>The string table row of the seven-times title, "GET 7X WITH VIDEO".</summary>
    public const int SevenTimesTitleRow = 80;

    public const float PressClickLevel = 0.5f;

    public static readonly LabelDrop TitlePlaces = new(KeepX: true, PressedY: 36, ReleasedY: 80);

    public static readonly LabelDrop AmountPlaces = new(KeepX: true, PressedY: -44, ReleasedY: 0);

    /// <summary>The amount's height while the video loads.</summary>
    public const float LoadingAmountY = 16;

    public static readonly Color LoadingColor = Color.White;

    public static readonly Color AmountGreen = Color.FromHex("#2CA307");

    public Image? purchaseButtonImage;
    public Label? purchaseButtonTitleText;
    public Label? purchaseButtonAmountText;

    /// <summary>The face while the video is asked for and playing.</summary>
    public Sprite? buttonLoadingAds;

    /// <summary>The title's and the amount's rectangles: the button's second and third children.</summary>
    public RectTransform? childTextRectTransform;
    public RectTransform? childTextRectTransform2;

    /// <summary>The seven-times amount, kept while the button reads "Loading".</summary>
    public string stringAmountOfSevenTimesPlayerWillRecieve = "";

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => childTextRectTransform;

    protected override LabelDrop Drop => TitlePlaces;

    protected override bool CanBeDisabled => false;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => PressClickLevel;

    /// <summary>A button waiting for its video takes no press.</summary>
    protected override bool IgnoresTouch => Face?.sprite is { } face && face == buttonLoadingAds;

    /// <summary>Labels the layout did not give are the button's second and third children.</summary>
    protected override void Start()
    {
        var children = SceneObject.Children;
        childTextRectTransform ??= children.Count > 1 ? children[1].GetComponent<RectTransform>() : null;
        childTextRectTransform2 ??= children.Count > 2 ? children[2].GetComponent<RectTransform>() : null;
    }

    public override void TouchDown()
    {
        if (IgnoresTouch)
            return;
        base.TouchDown();
        AmountPlaces.Place(childTextRectTransform2, pressed: true);
    }

    public override void TouchLiftUp()
    {
        if (IgnoresTouch)
            return;
        bool slidOff = fingerIsOffButton;
        base.TouchLiftUp();
        if (slidOff)
            AmountPlaces.Place(childTextRectTransform2, pressed: false);
    }

    /// <summary>The lift with the finger still on the button: the click, then the button's offer.</summary>
    protected override void Act() => TouchLiftUp(SceneObject);

    /// <summary>Takes the offer of the pressed object: the video for the seven-times button, gems for the other.</summary>
    public void TouchLiftUp(SceneObject objectClicked)
    {
        Click(Sounds?.menuClickSound, 1f);
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (objectClicked.name == SevenTimesButtonName)
        {
            ShowLoading();
            buttons.BTN_7xVideoReturnToGamePopUp(this);
        }
        else
        {
            AmountPlaces.Place(childTextRectTransform2, pressed: false);
            buttons.BTN_5xGemReturnToGamePopUp(this);
            ShowFace(buttonNormal);
        }
    }

    /// <summary>"Loading" in white in place of the amount, which is kept; no title.</summary>
    private void ShowLoading()
    {
        if (purchaseButtonAmountText is { } amount)
        {
            stringAmountOfSevenTimesPlayerWillRecieve = amount.text;
            amount.text = Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian
                ? Localizer.staticLocalizerScript.stringTable_current[LoadingRow]
                : LoadingText;
            amount.color = LoadingColor;
        }
        ShowFace(buttonLoadingAds);
        if (purchaseButtonTitleText is not null)
            purchaseButtonTitleText.text = "";
        if (childTextRectTransform2 is { } rt)
            rt.anchoredPosition = rt.anchoredPosition with { Y = LoadingAmountY };
    }

    /// <summary>The seven-times button back at rest with its title and its green amount.</summary>
    public void SetSevenTimesButtonNormal()
    {
        ShowFace(buttonNormal);
        if (purchaseButtonTitleText is not null && Localizer.staticLocalizerScript is { stringTable_current.Count: > SevenTimesTitleRow } l)
            purchaseButtonTitleText.text = l.stringTable_current[SevenTimesTitleRow];
        if (purchaseButtonAmountText is { } amount)
        {
            amount.text = stringAmountOfSevenTimesPlayerWillRecieve;
            amount.color = AmountGreen;
        }
        AmountPlaces.Place(childTextRectTransform2, pressed: false);
    }
}
