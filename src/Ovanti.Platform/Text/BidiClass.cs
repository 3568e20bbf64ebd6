namespace Ovanti.Platform.Text;

/// <summary>The bidirectional character types the line reordering works with.</summary>
internal enum BidiClass
{
    /// <summary>Strong left-to-right: Latin and most other letters.</summary>
    L,

    /// <summary>Strong right-to-left (Hebrew).</summary>
    R,

    /// <summary>Strong right-to-left Arabic-script letter; numbers after it are Arabic numbers.</summary>
    AL,

    /// <summary>European number: ASCII and Persian digits.</summary>
    EN,

    /// <summary>European separator: plus and minus.</summary>
    ES,

    /// <summary>European terminator: currency, percent, degree and number signs.</summary>
    ET,

    /// <summary>Arabic number: Arabic-Indic digits and the Arabic separators.</summary>
    AN,

    /// <summary>Common separator between numbers: comma, full stop, slash, colon.</summary>
    CS,

    /// <summary>A mark that takes the type of the character it sits on.</summary>
    NSM,

    /// <summary>Invisible controls that take no part in the ordering.</summary>
    BN,

    /// <summary>Whitespace.</summary>
    WS,

    /// <summary>Every other neutral: punctuation, symbols, inline sprites.</summary>
    ON,
}
