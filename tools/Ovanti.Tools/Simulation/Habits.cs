namespace Ovanti.Tools.Simulation;

/// <summary>What the player does with the welcome-back pop-up's offers.</summary>
public enum WelcomeBackChoice
{
    Collect,
    VideoSevenTimes,
    GemsFiveTimesElseCollect,
}

/// <summary>
/// How one kind of player plays, in a day of 24 hours: visits of <see cref="VisitSeconds"/> every
/// <see cref="VisitEverySeconds"/> while awake (the first <see cref="AwakeSeconds"/> of the day),
/// away otherwise; a visit lasts until some owned store has a manager (the first one, and the first
/// after a home), since nothing earns unwatched before that, and never leaves a tutorial step waiting. While there the player taps (if <see cref="Taps"/>), buys, keeps the radio's
/// air time at <see cref="RadioAirTimeSeconds"/> or more by watching ads, and answers the welcome-back
/// pop-up with <see cref="WelcomeBack"/>.
/// </summary>
public sealed record Habits(
    double VisitSeconds,
    double VisitEverySeconds,
    double AwakeSeconds,
    bool Taps,
    bool BuysRaises,
    bool BuysProfitCards,
    double RadioAirTimeSeconds,
    WelcomeBackChoice WelcomeBack)
{
    public const double Day = 24 * 3600;

    /// <summary>
    /// <list type="bullet">
    /// <item>active: plays 8 hours straight every day (the other 16 away); taps, buys everything,
    /// keeps more than six hours of air time (×3) by watching an ad whenever less than eight are left,
    /// one ad every two hours of play after the first four, and takes the 7× video when coming back each morning;</item>
    /// <item>casual: a 5-minute visit every hour for 16 hours a day (80 minutes of play); taps and buys
    /// as the active player while there, watches an ad when less than two hours of air time are left
    /// (×2, about one ad every two visits), and takes the 7× video at each return;</item>
    /// <item>idle: a 2-minute look every 3 hours for 16 hours a day; buys only stores and hires, taps
    /// nothing once a manager runs a store, watches no ads, and takes the 5× for gems when it has ten,
    /// else collects.</item>
    /// </list>
    /// </summary>
    public static Habits Of(Strategy strategy) => strategy switch
    {
        Strategy.Active => new(8 * 3600, Day, 8 * 3600, Taps: true, BuysRaises: true, BuysProfitCards: true, 8 * 3600, WelcomeBackChoice.VideoSevenTimes),
        Strategy.Casual => new(5 * 60, 3600, 16 * 3600, Taps: true, BuysRaises: true, BuysProfitCards: true, 2 * 3600, WelcomeBackChoice.VideoSevenTimes),
        _ => new(2 * 60, 3 * 3600, 16 * 3600, Taps: false, BuysRaises: false, BuysProfitCards: false, 0, WelcomeBackChoice.GemsFiveTimesElseCollect),
    };

    /// <summary>Whether the player is there at this moment of the run (seconds since the first start, which is at the start of a day).</summary>
    public bool Present(double seconds)
    {
        double inDay = seconds % Day;
        return inDay < AwakeSeconds && inDay % VisitEverySeconds < VisitSeconds;
    }

    /// <summary>The next moment, from <paramref name="seconds"/> on, at which a visit begins.</summary>
    public double NextVisit(double seconds)
    {
        double dayStart = Math.Floor(seconds / Day) * Day;
        double inDay = seconds - dayStart;
        double next = Math.Ceiling(inDay / VisitEverySeconds) * VisitEverySeconds;
        return next < AwakeSeconds ? dayStart + next : dayStart + Day;
    }

    /// <summary>The end of the visit that holds <paramref name="seconds"/>.</summary>
    public double VisitEnd(double seconds) =>
        Math.Floor(seconds / VisitEverySeconds) * VisitEverySeconds + VisitSeconds;
}
