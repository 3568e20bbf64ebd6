using BenchmarkDotNet.Attributes;
using Ovanti.Bonuses.Rewards;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// The logic cost of the busiest frame the street has: the saved street with its ledger rows part-way,
/// all eleven stores owned and managed and paying in turn, the radio menu open and on air with the
/// money rain falling, their customers walking in and out, a flying object crossing the sky, and the
/// ledger menu open under it with four money bursts thrown before each measured stretch of frames (their throw is the press's cost, not the frames'). Each busy part is one
/// step of <see cref="Setup"/> (or of <see cref="ThrowBursts"/>, for what must be fresh each stretch);
/// a feature that adds work to a busy street adds its own step there. In this steady state a frame
/// should allocate nothing.
/// <para>
/// The set-up plays the peak for a few hundred stretches first: the runtime optimises a method in
/// steps as it keeps being called, and a frame's code is only fully optimised after some thousands of
/// frames, as it is a minute into a player's game. Measured sooner, the figure would be the
/// optimiser's progress rather than the frame's cost.
/// </para>
/// </summary>
[MemoryDiagnoser]
public class PeakFrameBenchmark
{
    private const int FramesPerOperation = 90;
    private const int Bursts = 4;
    private const int AdsWatched = 5;
    private const int WarmUpStretches = 400;

    private BenchStreet street = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.FromFixture("ledger", new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
        host = street.host;
        host.Step(600);
        BenchStreet.ManageEveryStore(host);
        OpenLedger();
        PutRadioOnAir();
        for (int i = 0; i < WarmUpStretches; i++)
        {
            ThrowBursts();
            Frame();
        }
        CheckEveryPartIsBusy();
    }

    private void OpenLedger()
    {
        host.Game.uiTabTogglesArray[Ovanti.Core.Game.LedgerTab].IsOn = true;
        host.Step(60);
    }

    private void PutRadioOnAir()
    {
        var buttons = ButtonManager.staticButtonManagerScript!;
        buttons.BTN_OpenAds();
        for (int video = 0; video < AdsWatched; video++)
            buttons.GiveAdReward();
    }

    /// <summary>Fails the run when a part of the peak is not on screen, so the figure never describes a quieter frame.</summary>
    private void CheckEveryPartIsBusy()
    {
        var game = host.Game;
        var state = host.DataCenter;
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (!Array.TrueForAll(state.hasAutoCollect, managed => managed) || state.hasAutoCollect.Length != 11)
            throw new InvalidOperationException("not every one of the eleven stores is managed");
        if (!buttons.AdsMenuIsOpen || buttons.moneyRainManagerScript is not { IsActiveAndEnabled: true })
            throw new InvalidOperationException("the radio menu is not open with the rain falling");
        if (!game.tabMenuArray[Ovanti.Core.Game.LedgerTab].ActiveInHierarchy)
            throw new InvalidOperationException("the ledger menu is not open");
        if (Array.FindAll(game.storeTypes, b => b.customersCurrentlyLinkedToStore.Count > 0).Length < game.storeTypes.Length)
            throw new InvalidOperationException("not every store has its customers");
        if (game.flyingObjectManagerScript is not { flyingObjectActive: true })
            throw new InvalidOperationException("no flying object is in the air");
    }

    /// <summary>
    /// Throws the bursts of a stretch, sends a flying object up if none is in the air, and holds the
    /// autosave off (the save's frame has a benchmark of its own).
    /// </summary>
    [IterationSetup]
    public void ThrowBursts()
    {
        var game = host.Game;
        game.secondsOfPlaySinceSave = 0;
        if (game.flyingObjectManagerScript is { flyingObjectActive: false } flying)
            flying.SelectRandomFlyingObjectAndBeginFlight(false);
        for (int i = 0; i < Bursts; i++)
        {
            var burst = game.moneyBurstEffectPool!.GetPooledObject();
            burst.SetActive(true);
            burst.GetComponent<MoneyBurstEffectManager>()!.BeginMoneyPop(game.ledgerUpgradeButtonArray[i].myImageComponent!.RectTransform);
        }
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    [InvocationCount(1)]
    public void Frame() => host.Step(FramesPerOperation);
}
