using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// Shows the desktop's stand-in radio ad while it plays: a full-screen card over the whole game
/// with the seconds left and a close button. The stand-in service decides when it plays and ends.
/// </summary>
public sealed class RadioAdStandIn : Behaviour
{
    /// <summary>The seconds left as texts, so the countdown writes no new strings.</summary>
    private static readonly string[] SecondsTexts =
        Enumerable.Range(0, (int)MathF.Ceiling(LocalRewardedVideos.AdSeconds) + 1).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public LocalRewardedVideos? videos;

    /// <summary>The ad's screen, shown only while the ad plays.</summary>
    public SceneObject? adScreen;

    public Label? secondsLeftText;

    /// <summary>The bar that runs out with the ad.</summary>
    public Image? timeBar;

    private int shownSeconds = -1;

    protected override void Update()
    {
        if (videos is null || adScreen is null)
            return;
        bool playing = videos.IsPlaying;
        if (adScreen.ActiveSelf != playing)
            adScreen.SetActive(playing);
        if (!playing)
        {
            shownSeconds = -1;
            return;
        }
        int seconds = Math.Clamp((int)MathF.Ceiling(videos.SecondsLeft), 0, SecondsTexts.Length - 1);
        if (seconds != shownSeconds && secondsLeftText is not null)
        {
            shownSeconds = seconds;
            secondsLeftText.text = SecondsTexts[seconds];
        }
        if (timeBar is not null)
            timeBar.fillAmount = videos.SecondsLeft / LocalRewardedVideos.AdSeconds;
    }
}
