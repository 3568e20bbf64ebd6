using System.Collections;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Persistence;

/// <summary>
/// Tells the player, once, what became of the saved game: an unreadable save was kept aside (and
/// under which name), or could not even be moved and stays under its own name; or the game could
/// not be saved in its folder. The notice is a pop-up of the game's own look, over a shadow; it stays up for
/// <see cref="ShowSeconds"/> or until it is tapped. It lives on an object that is always active and
/// shows its pop-up (<see cref="notice"/>) when the state has something to say.
/// </summary>
public sealed class SaveNotice : Behaviour, IPointerDownHandler
{
    public const float ShowSeconds = 8f;

    /// <summary>The pop-up with its shadow; hidden while there is nothing to say.</summary>
    public SceneObject? notice;

    public Label? titleText;
    public Label? noticeText;
    public Label? closeHintText;

    private Sequence? hiding;

    /// <summary>The pop-up is up.</summary>
    public bool Showing => notice is { ActiveInHierarchy: true };

    protected override void Start() => notice?.SetActive(false);

    protected override void Update()
    {
        var state = DataCenter.staticDataCenterScript;
        if (state is null || notice is null || notice.ActiveSelf)
            return;
        if (state.saveKeptAsideNotice is { } path)
        {
            state.saveKeptAsideNotice = null;
            var words = state.saveNotMovedAside
                ? Persian ? SaveNoticeWords.NotMovedPersian : SaveNoticeWords.NotMovedEnglish
                : Persian ? SaveNoticeWords.KeptAsidePersian : SaveNoticeWords.KeptAsideEnglish;
            Show(words, Path.GetFileName(path));
        }
        else if (state.saveFailedNotice is { } folder)
        {
            state.saveFailedNotice = null;
            Show(Persian ? SaveNoticeWords.SaveFailedPersian : SaveNoticeWords.SaveFailedEnglish, folder);
        }
    }

    private static bool Persian => Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian;

    private void Show(SaveNoticeWords words, string name)
    {
        bool persian = Persian;
        string text = NoticeText.WithName(words.Text, name, persian);
        if (titleText is not null)
            titleText.text = NoticeText.ForLabel(words.Title, persian);
        if (noticeText is not null)
        {
            noticeText.enableWordWrapping = !persian;
            noticeText.text = NoticeText.ForLabel(text, persian);
        }
        if (closeHintText is not null)
            closeHintText.text = NoticeText.ForLabel(words.CloseHint, persian);
        notice!.SetActive(true);
        StopSequence(hiding);
        hiding = StartSequence(HideLaterCo());
    }

    private IEnumerator HideLaterCo()
    {
        yield return Wait.Seconds(ShowSeconds);
        notice?.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        StopSequence(hiding);
        notice?.SetActive(false);
    }
}
