using Ovanti.Core;
using Ovanti.Progression.Away;
using Ovanti.Tests.Progression.Ledger;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Tests.Ui.Tutorial;
using Ovanti.Tools;
using Xunit;

namespace Ovanti.Tests.Replay;

/// <summary>
/// Short sessions of real play through the interface, recorded as the desktop records them: the
/// opening tutorial, a ledger raise at MAX, a manager hire, and a welcome-back after an hour away.
/// Each checks that it did what it is named for, so a recording made from it shows that play.
/// </summary>
internal static class SampleSessions
{
    public static readonly IReadOnlyDictionary<string, Action<HeadlessHost>> All = new Dictionary<string, Action<HeadlessHost>>
    {
        ["opening"] = Opening,
        ["ledger-max"] = LedgerMax,
        ["manager-hire"] = ManagerHire,
        ["away-and-return"] = AwayAndReturn,
    };

    /// <summary>The fixture each session starts from, or null for a first start.</summary>
    public static string? FixtureOf(string session) => session switch
    {
        "opening" => null,
        "ledger-max" => "ledger",
        "away-and-return" => "away",
        _ => "unlocked",
    };

    /// <summary>Plays a session into a recording and gives its bytes.</summary>
    public static byte[] Record(string session)
    {
        var output = new MemoryStream();
        string? fixture = FixtureOf(session);
        using (var host = new HeadlessHost(record: output, firstStart: fixture is null,
            prepareDataDirectory: fixture is null ? null : (folder, clock) => StreetFixtures.Write(fixture, folder, clock)))
        {
            All[session](host);
            host.Host.Quit();
            host.Host.EndRecording();
        }
        return output.ToArray();
    }

    private static void Opening(HeadlessHost host)
    {
        host.PlayToNewGame();
        for (int i = 0; i < 5; i++)
        {
            host.TapStore(0);
            host.StepSeconds(1.2f);
        }
        host.StepSeconds(3);
        Assert.True(host.State.lifeTimeEarnings > 0, "the opening's taps paid nothing");
    }

    private static void LedgerMax(HeadlessHost host)
    {
        host.StepUntilStreetReady();
        host.ClickTab(Game.LedgerTab);
        host.StepSeconds(0.5f);
        for (int i = 0; i < 4; i++)
            host.Press(host.Game.buyRateButton!);
        int raises = host.State.raisesGiven;
        host.PressRow(0);
        host.StepSeconds(2);
        Assert.True(host.State.raisesGiven > raises + 1, "the raise at MAX bought no more than one");
    }

    private static void ManagerHire(HeadlessHost host)
    {
        host.StepUntilStreetReady();
        host.ClickTab(Game.UpgradesTab);
        host.StepSeconds(0.5f);
        int hired = host.State.numberOfManagerCardsPurchased;
        host.Press(host.Game.managerUpgradeButtonArray[0].SceneObject);
        host.StepSeconds(2);
        Assert.Equal(hired + 1, host.State.numberOfManagerCardsPurchased);
    }

    private static void AwayAndReturn(HeadlessHost host)
    {
        host.StepUntil(() => host.Game.returnToGamePopUpAnimator!.SceneObject.ActiveSelf, "the welcome-back pop-up", 1800);
        host.StepSeconds(1);
        float lifetime = host.State.lifeTimeEarnings;
        int tier = host.State.lifeTimeEarningsTier;
        host.Press(host.Game.returnToGamePopUpAnimator!.SceneObject.GetComponentInChildren<QorButtonCollect>()!.SceneObject);
        host.StepSeconds(2);
        host.LeaveFor(TimeSpan.FromMinutes(20));
        host.StepSeconds(2);
        Assert.True(host.State.lifeTimeEarningsTier > tier || host.State.lifeTimeEarnings > lifetime, "the welcome back paid nothing");
    }
}
