/*
 * Checks the simulated player from two sides: recorded sessions are replayed and their final state
 * digests compared, and purchases are tried with a control's raycast target switched on and off.
 * In the recording tests a run or host writes an .ovrec file, then a SessionPlayer plays it back
 * in a data folder of its own. In the press tests a SimulationHost starts from a street fixture, a
 * PlayerBot plays three seconds so that the street settles, and the outcome is read from the
 * host's state. Recordings and replays stay below one temporary folder, which Dispose removes.
 */
using Ovanti.Core;
using Ovanti.Progression.Ledger;
using Ovanti.Replay;
using Ovanti.Tools;
using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>
/// The simulated player acts only through the game's input: a run of it recorded replays to the same
/// final state, and its purchases land only where a finger can press.
/// </summary>
public sealed class SimulatedPlayerInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and cases never meet each other's recordings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-siminput-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests that record nothing never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_state_the_run_ended_in()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "seed-1.ovrec");

        // Six minutes take in the tutorial, stores, raises, managers, the per diem and a booster.
        var run = new PacingRun(Strategy.Active, seed: 1, recordInto: file).Play(hours: 0.1);
        Assert.Equal(1, run.PerDiemsTaken);
        Assert.Contains(run.Events, e => e.Name.StartsWith("booster", StringComparison.Ordinal));

        using var reader = new SessionReader(File.OpenRead(file));
        var player = new SessionPlayer(reader, Path.Combine(folder, "replay"));
        ulong replayed = player.RunToEnd();

        // Three separate checks: the replay ran as many frames as were recorded, the digest stored
        // in the recording is the run's own, and the state the replay reached by itself gives that
        // digest too.
        Assert.Equal(run.RecordedFrames, player.Frames);
        Assert.Equal(run.FinalDigest, player.RecordedFinalDigest);
        Assert.Equal(StateDigest.Text(run.FinalDigest), StateDigest.Text(replayed));
    }

    [Theory]
    [InlineData("near-home", "home")]
    [InlineData("after-home", "status cards")]
    public void A_recorded_purchase_through_the_menus_replays_to_the_state_it_ended_in(string fixture, string purchase)
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "purchase.ovrec");
        ulong digest;
        // The home case keeps the fixture's own amounts, while the status card case has its status
        // raised by RichInStatus. The block form of using disposes the host before the recording
        // is opened for reading below.
        using (var host = new SimulationHost(seed: 7, recordInto: file, prepareDataFolder: (dir, clock) => StreetFixtures.Write(fixture, dir, clock, purchase == "home" ? null : RichInStatus)))
        {
            var bot = new PlayerBot(host, Strategy.Active, seed: 7);
            var homes = new HomeBuyer(bot);
            bot.PlayFor(3);
            if (purchase == "home")
                Assert.True(homes.Buy(0), "the home was not bought");
            else
            {
                homes.BuyStatusCards();
                Assert.True(homes.CardsBought > 0, "no status card was bought");
            }
            // Play goes on after the purchase, so the digest covers what the purchase leads to and
            // not only the frame of the press.
            bot.PlayFor(HomeBuyer.PurchaseSeconds);
            digest = host.Finish();
        }

        using var reader = new SessionReader(File.OpenRead(file));
        var player = new SessionPlayer(reader, Path.Combine(folder, "replay"));

        Assert.Equal(StateDigest.Text(digest), StateDigest.Text(player.RunToEnd()));
    }

    [Fact]
    public void Simulate_records_each_run_into_a_new_file_and_refuses_one_already_there()
    {
        // 0.01 hours is 36 simulated seconds. The folder is not created beforehand, so the command
        // has to make the whole path under it.
        string[] options = ["--hours", "0.01", "--strategy", "idle", "--seed", "4", "--out", Path.Combine(folder, "out"), "--record", Path.Combine(folder, "runs")];
        // The recording's path is built from the options: the --record folder, then the strategy's
        // name, then the seed.
        string file = Path.Combine(folder, "runs", "idle", "seed-4.ovrec");

        var first = new StringWriter();
        SimulateCommand.Run(options, first);
        // The bytes are taken before the second run, to replay the first recording from memory and
        // to show afterwards that the refused run left the file untouched.
        byte[] recorded = File.ReadAllBytes(file);
        var second = new StringWriter();
        int refused = SimulateCommand.Run(options, second);

        using (var reader = new SessionReader(new MemoryStream(recorded)))
        {
            var player = new SessionPlayer(reader, Path.Combine(folder, "replay"));
            // The digest printed by the first run must equal the one its recording replays to, so
            // the printed line can be used to check a replay.
            Assert.Contains($"into {file}; final state {StateDigest.Text(player.RunToEnd())}", first.ToString(), StringComparison.Ordinal);
        }
        Assert.Equal(2, refused);
        Assert.Contains("already exists", second.ToString(), StringComparison.Ordinal);
        Assert.Equal(recorded, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_raise_is_bought_only_by_a_press_the_row_catches(bool rowCatchesTheFinger, int raisesBought)
    {
        using var host = new SimulationHost(seed: 3, prepareDataFolder: (dir, clock) => StreetFixtures.Write("ledger", dir, clock, Rich));
        var bot = new PlayerBot(host, Strategy.Active, seed: 3);
        // The tabs take presses once the street has settled after its start.
        bot.PlayFor(3);
        Assert.True(bot.OpenTabNow(Game.LedgerTab));
        // The last owned store's row lies below the ledger's view: the player scrolls to it.
        int store = host.State.numberOfStoresCurrentlyOwned - 1;
        // Store numbers start at 0, so the last owned store is the count less one, and the same
        // number picks its ledger row and its raise counter.
        var row = host.Game.ledgerUpgradeButtonArray[store];
        // With raycastTarget off a press passes through the row. The bot goes through the same
        // motions in both cases, so a raise bought in the false case would show that it bypassed
        // the input.
        row.myImageComponent!.raycastTarget = rowCatchesTheFinger;
        int before = host.State.numOfUpgradesPurchased[store];

        bot.BuyRaises(row, LedgerPrices.RateOne);
        // Ten more frames let a press still under way reach the game before the counter is read.
        for (int i = 0; i < 10; i++)
            host.Step();

        Assert.Equal(before + raisesBought, host.State.numOfUpgradesPurchased[store]);
        // Checked in both cases: without it the false case could pass merely because the row was
        // never brought into view.
        Assert.True(SimulationHost.ListOf(row.SceneObject)?.ScrollOffset > 0, "the ledger was not scrolled down to the row");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_home_is_bought_through_the_realtor_only_by_presses_its_button_catches(bool buttonCatchesTheFinger, int homesBought)
    {
        using var host = new SimulationHost(seed: 5, prepareDataFolder: (dir, clock) => StreetFixtures.Write("near-home", dir, clock));
        var bot = new PlayerBot(host, Strategy.Active, seed: 5);
        var homes = new HomeBuyer(bot);
        bot.PlayFor(3);
        var button = host.Buttons.prestigePurchaseBtnScript!;
        // Only the realtor's purchase button is made deaf to the finger; the menus leading to it
        // still work, so the false case fails at the last press.
        button.purchaseButtonImage!.raycastTarget = buttonCatchesTheFinger;

        bool bought = homes.Buy(0);

        // The bot's answer, the game's counter and the buyer's own count must agree, so a missed
        // press is not reported as a purchase.
        Assert.Equal(homesBought == 1, bought);
        Assert.Equal(homesBought, host.State.numberOfTimesPrestiged);
        Assert.Equal(homesBought, homes.HomesBought);
        // Holds after a failed purchase too: the buyer has to close the checkout itself when its
        // press does nothing.
        Assert.False(host.Buttons.finalPrestigePopUp!.ActiveSelf, "the checkout was left open");
    }

    [Fact]
    public void Status_cards_are_pressed_one_after_another_and_each_purchase_is_counted_even_when_the_status_barely_moves()
    {
        using var host = new SimulationHost(seed: 6, prepareDataFolder: (dir, clock) => StreetFixtures.Write("after-home", dir, clock, RichInStatus));
        var bot = new PlayerBot(host, Strategy.Active, seed: 6);
        var homes = new HomeBuyer(bot);
        bot.PlayFor(3);
        int before = host.State.numberOfPrestigeCardsPurchased;

        homes.BuyStatusCards();

        // More than one card is needed to show that the buyer goes on after a purchase that leaves
        // the status's float unchanged.
        Assert.True(homes.CardsBought > 1, $"{homes.CardsBought} cards bought");
        // The game's counter is compared as a difference, since the fixture may start with cards
        // already bought.
        Assert.Equal(before + homes.CardsBought, host.State.numberOfPrestigeCardsPurchased);
        Assert.False(host.Game.uiTabTogglesArray[Game.UpgradesTab].IsOn, "the upgrades tab was left open");
    }

    /// <summary>Status far above the cards' prices: a card's purchase leaves the status's float as it was.</summary>
    private static void RichInStatus(DataCenter d)
    {
        d.playerStatusCurrency = 1;
        d.playerStatusCurrencyTier = 30;
    }

    private static void Rich(DataCenter d)
    {
        d.playerCash = 999;
        d.playerCashTier = 20;
    }
}
