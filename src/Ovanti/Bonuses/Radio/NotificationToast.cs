using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// The in-game side of the desktop's notifications: a notice that falls due while the game runs is
/// shown for a few seconds as a toast at the top of the screen.
/// </summary>
public sealed class NotificationToast : Behaviour
{
    public const float ShownSeconds = 4f;

    public LocalNotifications? notifications;

    public SceneObject? toast;

    public Label? titleText;

    public Label? bodyText;

    private float shownFor;

    protected override void Update()
    {
        if (notifications is null || toast is null)
            return;
        if (notifications.TryTakeShown(out var notice))
        {
            if (titleText is not null)
                titleText.text = notice.Title;
            if (bodyText is not null)
                bodyText.text = notice.Text;
            toast.SetActive(true);
            shownFor = 0;
        }
        else if (toast.ActiveSelf && (shownFor += Time.DeltaTime) >= ShownSeconds)
            toast.SetActive(false);
    }
}
