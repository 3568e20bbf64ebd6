using Ovanti.Core;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Menus;

/// <summary>A headless game opened on the saved street with every tab unlocked (or as adjusted), ready to play.</summary>
internal static class MenuHost
{
    public static HeadlessHost Unlocked(GameLanguage language = GameLanguage.English, Action<DataCenter>? adjust = null)
    {
        var host = new HeadlessHost(language, prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, adjust));
        host.StepUntilStreetReady();
        host.Sounds.Clear();
        return host;
    }

    /// <summary>Clicks a tab as the player does: on its face.</summary>
    public static void ClickTab(this HeadlessHost host, int tab) => host.Press(host.Game.uiTabImgArray[tab].SceneObject);

    /// <summary>The sounds played so far as "clip@volume", and forgets them.</summary>
    public static string[] TakeSounds(this HeadlessHost host)
    {
        var sounds = host.Sounds.Where(s => s.Kind == Ovanti.Platform.AudioEventKind.OneShot)
            .Select(s => FormattableString.Invariant($"{s.Clip.Name}@{s.Volume}")).ToArray();
        host.Sounds.Clear();
        return sounds;
    }
}
