namespace Ovanti.Ui.Language;

/// <summary>The words of the amount tiers: entry n − 1 names 1000^n.</summary>
public static class TierWords
{
    /// <summary>The 111 English tier words, from thousand ("K") to 10^333.</summary>
    public static readonly IReadOnlyList<string> English =
    [
        "K", "M", "B", "Trillion", "Quadrillion", "Quintillion", "Sextillion", "Septillion", "Octillion",
        "Nonillion", "Decillion", "Undecillion", "Duodecillion", "Tredecillion", "Quattuordecillion",
        "Quindecillion", "Sexdecillion", "Septendecillion", "Octodecillion", "Novemdecillion",
        "Vigintillion", "Unvigintillion", "Duovigintillion", "Trevigintillion", "Quattuorvigintillion",
        "Quinvigintillion", "Sexvigintillion", "Septenvigintillion", "Octovigintillion", "Novemvigintillion",
        "Trigintillion", "Untrigintillion", "Duotrigintillion", "Tretrigintillion", "Quattuortrigintillion",
        "Quintrigintillion", "Sextrigintillion", "Septentrigintillion", "Octotrigintillion",
        "Novemtrigintillion", "Quadragintillion", "Unquadragintillion", "Duoquadragintillion",
        "Trequadragintillion", "Quattuorquadragintillion", "Quinquadragintillion", "Sexquadragintillion",
        "Septenquadragintillion", "Octoquadragintillion", "Novemquadragintillion", "Quinquagintillion",
        "Unquinquagintillion", "Duoquinquagintillion", "Trequinquagintillion", "Quattuorquinquagintillion",
        "Quinquinquagintillion", "Sexquinquagintillion", "Septenquinquagintillion", "Octoquinquagintillion",
        "Novemquinquagintillion", "Sexagintillion", "Unsexagintillion", "Duosexagintillion",
        "Tresexagintillion", "Quattuorsexagintillion", "Quinsexagintillion", "Sexsexagintillion",
        "Septensexagintillion", "Octosexagintillion", "Novemsexagintillion", "Septuagintillion",
        "Unseptuagintillion", "Duoseptuagintillion", "Treseptuagintillion", "Quattuorseptuagintillion",
        "Quinseptuagintillion", "Sexseptuagintillion", "Septenseptuagintillion", "Octoseptuagintillion",
        "Novemseptuagintillion", "Octogintillion", "Unoctogintillion", "Duooctogintillion",
        "Treoctogintillion", "Quattuoroctogintillion", "Quinoctogintillion", "Sexoctogintillion",
        "Septenoctogintillion", "Octooctogintillion", "Novemoctogintillion", "Nonagintillion",
        "Unnonagintillion", "Duononagintillion", "Trenonagintillion", "Quattuornonagintillion",
        "Quinnonagintillion", "Sexnonagintillion", "Septennonagintillion", "Octononagintillion",
        "Novemnonagintillion", "Centillion", "Uncentillion", "Duocentillion", "Trecentillion",
        "Quattuorcentillion", "Quincentillion", "Sexcentillion", "Septencentillion", "Octocentillion",
        "Novencentillion", "Decicentillion"
    ];
}
