using Ovanti.Tools;
using Ovanti.Ui;

namespace Ovanti.Tests.Ui.Menus;

/// <summary>A headless game opened on the saved street with every tab unlocked, ready to play.</summary>
internal static class MenuHost
{
    public static HeadlessHost Unlocked(GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock));
        host.StepUntilStreetReady();
        host.Sounds.Clear();
        return host;
    }
}
