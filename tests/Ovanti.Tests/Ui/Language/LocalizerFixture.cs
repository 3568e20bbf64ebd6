using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Tests.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

/// <summary>
/// A scene with the controllers the localizer writes into: the game, the state (its card name lists
/// sized as a real start sizes them, holding "saved" names) and the button controller, added in the
/// main scene's order and wired to the localizer as the main scene wires them. The language is set
/// before the objects wake, as the layout sets it. Clears the single-instance references.
/// </summary>
public sealed class LocalizerFixture : IDisposable
{
    public const string SavedName = "saved";

    public LocalizerFixture(GameLanguage language, bool pastCloudPopUp = false)
    {
        ControllerReferences.Clear();
        engine = TestEngine.Create();
        engine.BeginScene();
        var controllers = engine.CreateObject("GameManager");
        game = controllers.AddComponent<Game>();
        state = controllers.AddComponent<DataCenter>();
        localizer = controllers.AddComponent<Localizer>();
        buttons = controllers.AddComponent<ButtonManager>();
        localizer.gameLanguage = language;
        localizer.gameScript = game;
        localizer.buttonManagerScript = buttons;
        state.playerPastCloudPopUp = pastCloudPopUp;
        state.currentManagerNamesList = Enumerable.Repeat<string?>(SavedName, ButtonManager.StartingManagerCount).ToArray();
        state.currentPrestigeUpgradeNameArray = Enumerable.Repeat<string?>(SavedName, ButtonManager.StartingStatusCardCount).ToArray();
        state.upcomingPrestigeUpgradeNameArray =
            Enumerable.Repeat<string?>(SavedName, PersianStatusCardNames.CardCount - ButtonManager.StartingStatusCardCount).ToArray();
        engine.FinishScene();
    }

    public readonly Engine engine;
    public readonly Game game;
    public readonly DataCenter state;
    public readonly ButtonManager buttons;
    public readonly Localizer localizer;

    public void Dispose() => ControllerReferences.Clear();
}
