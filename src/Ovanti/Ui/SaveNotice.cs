using System.Collections;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Text;

namespace Ovanti.Ui;

/// <summary>
/// Tells the player, once, that an unreadable save was kept aside (and under which name) and that
/// the game went on without it. The note stays up for a few seconds or until it is tapped.
/// </summary>
public sealed class SaveNotice : Behaviour, IPointerDownHandler
{
    public const float ShowSeconds = 8f;

    public const string EnglishText = "Your saved game could not be read. It was kept aside as \"{0}\", and the game went on without it.";

    public const string PersianText = "بازی ذخیره‌شده خوانده نشد. آن را با نام \"{0}\" کنار گذاشتیم و بازی بدون آن ادامه یافت.";

    public Label? noticeText;

    protected override void Start()
    {
        var state = DataCenter.staticDataCenterScript;
        if (state?.saveKeptAsideNotice is not { } path)
        {
            sceneObject.SetActive(false);
            return;
        }
        state.saveKeptAsideNotice = null;
        bool persian = Localizer.staticLocalizerScript!.gameLanguage == GameLanguage.Persian;
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, persian ? PersianText : EnglishText, Path.GetFileName(path));
        if (noticeText is not null)
            noticeText.text = persian ? PersianTextShaper.Shape(text) : text;
        StartSequence(HideLaterCo());
    }

    private IEnumerator HideLaterCo()
    {
        yield return Wait.Seconds(ShowSeconds);
        sceneObject.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData) => sceneObject.SetActive(false);
}
