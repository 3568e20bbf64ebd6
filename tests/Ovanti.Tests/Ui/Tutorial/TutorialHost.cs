using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>A real first start, and the taps that walk a new player through the tutorial's opening.</summary>
internal static class TutorialHost
{
    public static HeadlessHost FirstStart(IGameServices? services = null, GameLanguage language = GameLanguage.English, string? folder = null) =>
        new(language, dataDirectory: folder, gameServices: services ?? new ScriptedGameServices(), firstStart: true);

    public static TutorialListener Listener => TutorialListener.staticTutorialListenerScript!;

    /// <summary>Runs until the step is on screen with its text written and no lock holds the input.</summary>
    public static void StepUntilShown(this HeadlessHost host, int step, int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            host.Step();
            var text = Listener.tutorialBubbleText!.text;
            if (host.State.lastUsedTutorialObject == step && (host.State.tutorialObjectsNeedToSpawn || !host.State.playerPastCloudPopUp)
                && text == BubbleText.OnWhite(Localizer.staticLocalizerScript!.stringTable_current[step]) && !host.Game.tutorialLockActive)
                return;
        }
        throw new InvalidOperationException($"step {step} never showed (on screen: {host.State.lastUsedTutorialObject})");
    }

    public static void StepUntil(this HeadlessHost host, Func<bool> done, string what, int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done())
                return;
            host.Step();
        }
        throw new InvalidOperationException(what + " never happened");
    }

    /// <summary>Taps the middle of a lot's FOR SALE sign.</summary>
    public static void TapSign(this HeadlessHost host, int store)
    {
        var sign = host.Game.forSaleSigns[store].SceneObject;
        host.Tap(new Vector2(sign.Position.X, sign.Position.Y + 2.5f));
    }

    /// <summary>From the welcome to the load-game choice: the next button, then the first sign.</summary>
    public static void PlayToLoadGameChoice(this HeadlessHost host)
    {
        host.StepUntilShown(0);
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(1);
        host.StepUntil(() => host.Engine.MainCamera!.SceneObject.Position.X > -0.05f, "the glide to the first lot");
        host.TapSign(0);
        host.StepUntil(() => Listener.loadCloudPopUp!.SceneObject.ActiveInHierarchy && !host.Game.tutorialLockActive, "the load-game choice");
    }

    /// <summary>On to a new game and its first step, the tap on the new store.</summary>
    public static void PlayToNewGame(this HeadlessHost host)
    {
        host.PlayToLoadGameChoice();
        host.Press(Listener.loadCloudPopUp!.cloudLoadNewGameButtonText!.SceneObject.Parent!);
        host.StepUntilShown(2);
    }

    /// <summary>Checks a step rebuilt after a restart: its text in the bubble, its main button as its row says, and only its menu open (-1: none).</summary>
    public static void AssertRebuilt(this HeadlessHost host, int step, int menu)
    {
        Xunit.Assert.Equal(BubbleText.OnWhite(Localizer.staticLocalizerScript!.stringTable_current[step]), Listener.tutorialBubbleText!.text);
        Xunit.Assert.Equal(Listener.tutorialMainButtonSpawnArrayMap[step], Listener.tutorialMainButton!.ActiveInHierarchy);
        for (int t = 0; t < Game.TabCount; t++)
            Xunit.Assert.Equal(t == menu, host.Game.uiTabTogglesArray[t].IsOn);
    }
}
