using Ovanti.Bonuses.Gems;
using Ovanti.Core;
using Ovanti.Progression.Boosters;
using Ovanti.Ui;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The player's gems: the per diem taken whenever it is ready (the marketplace opened with its button,
/// the card pressed, the marketplace closed with Escape), and boosters bought when worth it (the
/// boosters tab opened, the booster pressed, the pop-up's YES, the tab closed), every press by the
/// player's hands (<see cref="PlayerBot.PressNow"/>).
/// <para>
/// A booster's worth is counted in seconds of the street's present income: a time jump of d days is
/// worth d days; a multiplier of factor m adds (m − 1) times the income for as long as the player
/// plays, counted as <see cref="MultiplierHorizon"/>. Of the boosters the gems cover, the one worth
/// most per gem is bought, unless a booster worth more per gem would be covered within
/// <see cref="WaitForBetter"/> of gems earned (the per diem and the flying objects): then the gems wait for it.
/// </para>
/// <para>
/// A time jump pays days of the income it is bought at, so while the income still grows fast it is
/// worth more later: it is offered only once the managed stores' income has grown by less than
/// <see cref="SettledGrowth"/> over the last <see cref="GrowthWindow"/>, and not fallen (a street
/// just traded in for a home starts again from little). A multiplier scales all later
/// income and is worth as much now as later.
/// </para>
/// </summary>
public sealed class GemSpender(PlayerBot bot)
{
    private readonly SimulationHost host = bot.Host;

    /// <summary>How long a multiplier is counted to pay: a week of play.</summary>
    public static readonly TimeSpan MultiplierHorizon = TimeSpan.FromDays(7);

    /// <summary>The longest the player saves up for a better booster.</summary>
    public static readonly TimeSpan WaitForBetter = TimeSpan.FromDays(1);

    /// <summary>The income counts as settled once it grows by less than this factor over <see cref="GrowthWindow"/>.</summary>
    public const double SettledGrowth = 1.5;

    public static readonly TimeSpan GrowthWindow = TimeSpan.FromHours(1);

    /// <summary>The managed income now and then, oldest first, reaching back one window.</summary>
    private readonly Queue<(double seconds, double income)> incomes = new();

    private Game Game => host.Game;

    private DataCenter State => host.State;

    public int PerDiemsTaken { get; private set; }

    /// <summary>The boosters bought, by their title, in order.</summary>
    public List<string> Bought { get; } = [];

    /// <summary>Takes the per diem if ready, then buys the booster worth it, if any; returns what was bought, if anything.</summary>
    public string? Spend()
    {
        TakePerDiem();
        return BuyBooster();
    }

    private void TakePerDiem()
    {
        var s = State;
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (!s.gemMarketplaceUnlocked || (s.dailyFreeGemsCollected && !PerDiemRules.IsReady(s.dateAndTimeFreeGemsCollected, host.Host.Engine.Clock.Now)))
            return;
        if (buttons.gemMarketplaceCanvas is not { ActiveInHierarchy: true } opener || !bot.PressNow(opener) || !buttons.gemMarketplaceAlreadyClicked)
            return;
        var card = buttons.purchaserScript!.gemStoreBtnRtArray[GemProducts.PerDiemCard]!.SceneObject;
        if (!s.dailyFreeGemsCollected && bot.PlayUntil(() => card.ActiveInHierarchy) && bot.PressNow(card) && s.dailyFreeGemsCollected)
            PerDiemsTaken++;
        bot.PressKeyNow(Platform.Key.Escape);
    }

    private string? BuyBooster()
    {
        int gems = State.playerGems;
        bool settled = IncomeSettled();
        var offered = Game.boosterUpgradeButtonArray.Where(b => settled || !b.IsTimeJump).ToArray();
        var best = offered.Where(b => b.boosterCost <= gems).MaxBy(WorthPerGem);
        if (best is null)
            return null;
        int within = gems + (int)(GemBalance.GemsPerDay * WaitForBetter.TotalDays);
        if (offered.Any(b => b.boosterCost > gems && b.boosterCost <= within && WorthPerGem(b) > WorthPerGem(best)))
            return null;
        return Buy(best) ? best.currentBoosterTitle : null;
    }

    /// <summary>The boosters tab opened, the booster pressed, the pop-up's YES pressed, the tab closed; whether the gems were spent.</summary>
    private bool Buy(QorButtonBooster booster)
    {
        int gems = State.playerGems;
        if (!bot.OpenTabNow(Game.BoostersTab))
            return false;
        if (bot.PressNow(booster.SceneObject, PlayerBot.FindInMenuSeconds)
            && Game.boosterPopUpScript?.SceneObject.GetComponentInChildren<QorButtonBoosterFORSURE>() is { } yes
            && bot.PlayUntil(() => yes.SceneObject.ActiveInHierarchy))
            bot.PressNow(yes.SceneObject);
        if (Game.boosterPopUpShadowAnimator is { SceneObject.ActiveInHierarchy: true })
            bot.PressKeyNow(Platform.Key.Escape);
        bot.CloseTabNow(Game.BoostersTab);
        if (State.playerGems >= gems)
            return false;
        Bought.Add(booster.currentBoosterTitle);
        return true;
    }

    /// <summary>Whether the managed income has grown, by less than <see cref="SettledGrowth"/>, over the last window; never within the first window.</summary>
    private bool IncomeSettled()
    {
        var (managed, managedTier) = Game.ManagedCashPerSecond();
        double now = host.Seconds, income = Amounts.Of(managed, managedTier);
        incomes.Enqueue((now, income));
        while (incomes.Count > 1 && now - incomes.ElementAt(1).seconds >= GrowthWindow.TotalSeconds)
            incomes.Dequeue();
        var (then, before) = incomes.Peek();
        return now - then >= GrowthWindow.TotalSeconds && before > 0 && income >= before && income < before * SettledGrowth;
    }

    /// <summary>Seconds of the present income a booster is worth, per gem it costs.</summary>
    public static double WorthPerGem(QorButtonBooster b) =>
        (b.IsTimeJump ? b.awardNumber * BoosterRules.DaySeconds : (b.awardNumber - 1) * MultiplierHorizon.TotalSeconds) / b.boosterCost;
}
