using System.Globalization;

namespace Ovanti.Persistence.Cloud;

/// <summary>The texts of the load-game choice's summary of a cloud game.</summary>
public static class CloudSummaryText
{
    /// <summary>What every summary line reads when there is no cloud game.</summary>
    public const string Missing = "---";

    /// <summary>The date pattern of the last save.</summary>
    public const string DatePattern = "MM/dd/yyyy";

    /// <summary>A begin date in year 1 (the zero date) means nothing was read: there is no cloud game.</summary>
    public static bool IsNoGame(DateTime begunOn) => begunOn.Year == 1;

    public static string Date(DateTime savedOn) => savedOn.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>Over a day: days, hours and minutes (2D5H30M); otherwise hours and minutes (5H30M).</summary>
    public static string PlayTime(TimeSpan played) =>
        played > TimeSpan.FromHours(24)
            ? $"{played.Days}D{played.Hours}H{played.Minutes}M"
            : $"{played.Hours + played.Days * 24}H{played.Minutes}M";
}
