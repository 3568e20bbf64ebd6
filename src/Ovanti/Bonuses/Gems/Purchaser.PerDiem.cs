using System.Collections;
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The per diem: three free gems, then a day's cooldown shown as a countdown on the card. The card
/// greys over a quarter of a second when taken and brightens the same way when it is ready again.
/// <para>
/// The card becomes ready when the marketplace is opened after the day has passed, and also while
/// the marketplace stays open when the countdown runs out, so a player watching it never sees the
/// countdown stop at zero with the card still grey.
/// </para>
/// </summary>
public sealed partial class Purchaser
{
    public const string EnterCoolDownTrigger = "enterCoolDown";
    public const string ExitCoolDownTrigger = "exitCoolDown";
    public const string OnCoolDownState = "Gem Marketplace PerDiem onCD";
    public const string OffCoolDownState = "Gem Marketplace PerDiem offCD";

    public const int PerDiemGems = 3;
    public const int PerDiemPieces = 3;

    /// <summary>The card's colour while cooling down, in 8-bit channels.</summary>
    public static readonly Color CoolingDownColor = new(187 / 255f, 187 / 255f, 187 / 255f, 1);

    /// <summary>The greying and brightening: how much each colour channel changes, over how long.</summary>
    public const float TintChange = 0.25f;

    public const float TintSeconds = 0.5f;

    private const float WholeStepSlack = 1e-3f;

    /// <summary>The countdown shows after the card has greyed; the ready card hides it after this.</summary>
    public const float TimerShowDelaySeconds = 0.5f;

    public const float TimerHideDelaySeconds = 0.25f;

    public const string ReadyCountdownText = "00:00:00";

    public Image? perDiemBtnImg;
    public Animator? perDiemAnimator;
    public Label? perDiemTimerText;

    /// <summary>The plate the countdown sits on, shown and hidden with it.</summary>
    public SceneObject? perDiemTimerPill;

    private void ShowPerDiemTimer(bool show) => (perDiemTimerPill ?? perDiemTimerText?.SceneObject)?.SetActive(show);

    /// <summary>24 hours less the time since the per diem was taken.</summary>
    public TimeSpan perDiemTimeLeft;

    /// <summary>The ready sequence is running; it runs once per cooldown.</summary>
    private bool perDiemReadying;

    /// <summary>The per-diem card: ignored while the gems of the day are taken.</summary>
    public void Get3Gems()
    {
        if (State.dailyFreeGemsCollected)
            return;
        StartSequence(TimerActivationCo());
        StartSequence(PerDiemAwardCo());
    }

    private IEnumerator PerDiemAwardCo()
    {
        var s = State;
        var game = GameScript;
        posToSpawnGems = CardWorldPosition(GemProducts.PerDiemCard);
        game.StartSequence(game.AwardGemsEffect(PerDiemPieces, posToSpawnGems));
        s.playerGems = GemProducts.AddGems(s.playerGems, PerDiemGems);
        s.dailyFreeGemsCollected = true;
        s.dateAndTimeFreeGemsCollected = Engine.Clock.Now;
        game.RefreshGemText();
        perDiemAnimator?.SetTrigger(EnterCoolDownTrigger);
        yield return TintCardCo(-1);
    }

    private IEnumerator TimerActivationCo()
    {
        yield return Wait.Seconds(TimerShowDelaySeconds);
        ShowPerDiemTimer(true);
        WritePerDiemCountdown();
    }

    /// <summary>While the gems of the day are taken, the countdown is kept up to date; run out with the marketplace open, the card is ready.</summary>
    private void UpdatePerDiemCountdown()
    {
        if (!State.dailyFreeGemsCollected)
            return;
        WritePerDiemCountdown();
        if (MarketplaceOpen && PerDiemRules.IsReady(State.dateAndTimeFreeGemsCollected, Engine.Clock.Now))
            StartPerDiemReady();
    }

    private static bool MarketplaceOpen => Ui.ButtonManager.staticButtonManagerScript?.gemMarketplaceAlreadyClicked == true;

    /// <summary>The countdown: 24 hours less the time since the gems were taken, never below zero or above a day.</summary>
    private void WritePerDiemCountdown()
    {
        var s = State;
        var now = Engine.Clock.Now;
        s.dateAndTimeFreeGemsCollected = PerDiemRules.CountedFrom(s.dateAndTimeFreeGemsCollected, now);
        perDiemTimeLeft = PerDiemRules.TimeLeft(s.dateAndTimeFreeGemsCollected, now);
        if (perDiemTimerText is null)
            return;
        Span<char> time = stackalloc char[CountdownTime.AllHoursRoom];
        Span<char> persian = stackalloc char[CountdownTime.AllHoursRoom + 2];
        perDiemTimerText.SetText(GameScript.FilterNumbersForPersianLanguage(time[..PerDiemRules.CountdownText(perDiemTimeLeft, time)], persian));
    }

    /// <summary>The marketplace opens: the per-diem card shows whether the gems of the day are taken, and a day past, it is ready again.</summary>
    public void ShowPerDiemOnOpening()
    {
        var s = State;
        if (!s.dailyFreeGemsCollected)
        {
            perDiemAnimator?.Play(OffCoolDownState, 0, 1f);
            return;
        }
        if (perDiemBtnImg is not null)
            perDiemBtnImg.color = CoolingDownColor;
        ShowPerDiemTimer(true);
        WritePerDiemCountdown();
        if (PerDiemRules.IsReady(s.dateAndTimeFreeGemsCollected, Engine.Clock.Now))
            StartPerDiemReady();
        else
            perDiemAnimator?.Play(OnCoolDownState, 0, 1f);
    }

    private void StartPerDiemReady()
    {
        if (perDiemReadying)
            return;
        perDiemReadying = true;
        StartSequence(PerDiemReadyCo());
    }

    private IEnumerator PerDiemReadyCo()
    {
        State.dailyFreeGemsCollected = false;
        if (perDiemTimerText is not null)
            perDiemTimerText.text = GameScript.FilterNumbersForPersianLanguage(ReadyCountdownText, false);
        yield return Wait.Seconds(TimerHideDelaySeconds);
        ShowPerDiemTimer(false);
        perDiemAnimator?.SetTrigger(ExitCoolDownTrigger);
        perDiemReadying = false;
        yield return TintCardCo(+1);
    }

    /// <summary>
    /// Greys (<paramref name="direction"/> −1) or brightens (+1) the card by about a quarter in each
    /// colour channel over half a second of steps, in as many equal steps as the first frame's length
    /// allows (at least one, so a long first frame makes one step rather than an endless one).
    /// </summary>
    private IEnumerator TintCardCo(int direction)
    {
        float d = Engine.Time.DeltaTime;
        float r = PerDiemTintStep(d);
        for (float t = 0; t < TintSeconds; t += Engine.Time.DeltaTime / TintSeconds)
        {
            if (perDiemBtnImg is not null)
            {
                var c = perDiemBtnImg.color;
                float k = direction * r;
                perDiemBtnImg.color = new Color(Math.Clamp(c.R + k, 0, 1), Math.Clamp(c.G + k, 0, 1), Math.Clamp(c.B + k, 0, 1), c.A);
            }
            yield return null;
        }
    }

    /// <summary>
    /// The change per frame: a quarter, shared among the frames of the tint at the first frame's length
    /// (15 at 60 frames a second; a count a float lands just short of, as 14.9999, counts whole).
    /// </summary>
    public static float PerDiemTintStep(float firstFrameSeconds)
    {
        if (!(firstFrameSeconds > 0))
            return TintChange;
        float steps = MathF.Floor(TintSeconds / (firstFrameSeconds / TintSeconds) + WholeStepSlack);
        return TintChange / Math.Max(1f, steps);
    }
}
