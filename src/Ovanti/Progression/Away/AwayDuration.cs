using System.Globalization;
using Ovanti.Platform.Text;

namespace Ovanti.Progression.Away;

/// <summary>The time away in words, in its two largest units: "3 h 12 min", "2 d 5 h", "45 s".</summary>
public static class AwayDuration
{
    private static readonly string[] EnglishUnits = ["d", "h", "min", "s"];

    private static readonly string[] PersianUnits = ["روز", "ساعت", "دقیقه", "ثانیه"];

    /// <summary>Persian joins the two parts with "and".</summary>
    private const string PersianAnd = " و ";

    /// <summary>
    /// The span in whole units, the largest one that is not zero and the next one below it when that is
    /// not zero either; less than a second reads "0 s". Persian uses Persian digits and comes shaped for
    /// display.
    /// </summary>
    public static string Words(TimeSpan span, bool persian)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        long[] parts = [(long)span.TotalDays, span.Hours, span.Minutes, span.Seconds];
        int first = Array.FindIndex(parts, p => p != 0);
        if (first < 0)
            first = parts.Length - 1;
        var units = persian ? PersianUnits : EnglishUnits;
        string text = Part(parts[first], units[first], persian);
        if (first + 1 < parts.Length && parts[first + 1] != 0)
            text += (persian ? PersianAnd : " ") + Part(parts[first + 1], units[first + 1], persian);
        return persian ? PersianTextShaper.Shape(text) : text;
    }

    private static string Part(long count, string unit, bool persian)
    {
        string digits = count.ToString(CultureInfo.InvariantCulture);
        if (persian)
            digits = string.Concat(digits.Select(c => (char)('\u06F0' + (c - '0'))));
        return digits + " " + unit;
    }
}
