using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// The controller of the pop-ups' buttons, the home purchase and the rewarded videos. So far it holds
/// the starting cards: what the manager and status card columns are filled with again when a home is
/// bought. The layout gives the English names; a Persian build writes its own at start-up. Its
/// lifecycle hooks are here, as calls into the features (the radio's in Bonuses/Radio).
/// </summary>
public sealed partial class ButtonManager : Behaviour
{
    public const int StartingManagerCount = 15;
    public const int StartingStatusCardCount = 11;

    [ThreadStatic]
    public static ButtonManager? staticButtonManagerScript;

    /// <summary>The names of the fifteen manager cards of a fresh street.</summary>
    public string?[] startingManagerNamesArray = new string?[StartingManagerCount];

    /// <summary>The rest of the fifteen starting manager cards, by slot (store 11 = all stores).</summary>
    public int[] startingManagerLevelArray = new int[StartingManagerCount];
    public float[] startingManagerPriceArray = new float[StartingManagerCount];
    public int[] startingManagerPriceTierArray = new int[StartingManagerCount];
    public float[] startingManagerUpgradeRateArray = new float[StartingManagerCount];
    public int[] startingManagerStoreNumberArray = new int[StartingManagerCount];
    public int[] startingManagerGenderArray = new int[StartingManagerCount];
    public int[] startingManagerUpgradeEffectTypeArray = new int[StartingManagerCount];

    /// <summary>The names of the eleven status cards of a fresh street.</summary>
    public string?[] startingPrestigeUpgradeNameArray = new string?[StartingStatusCardCount];

    protected override void Awake()
    {
        staticButtonManagerScript ??= this;
        StartVideoService();
    }

    /// <summary>Every frame: the radio's air time runs down.</summary>
    protected override void Update() => RunDownAirTime();

    /// <summary>A focus change counts the radio's air time up to it; while the game is away the air time stands still.</summary>
    protected override void OnApplicationFocus(bool hasFocus) => CountAirTimeOnFocusChange(hasFocus);
}
