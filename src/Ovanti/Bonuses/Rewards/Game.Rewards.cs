using System.Collections;
using System.Numerics;
using Ovanti.Bonuses.Rewards;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Reward effects: bills and coins flying to the cash counter, gems flying to the gem counter, the
/// burst thrown from a pressed ledger row, and the white flash. They only show rewards; the callers
/// add the amounts. The pieces' rules are in <see cref="RewardPieces"/>.
/// </summary>
public sealed partial class Game
{
    public const float WhiteFlashSeconds = 0.25f;
    public const float GemReleaseMinSeconds = 0.01f;
    public const float GemReleaseMaxSeconds = 0.02f;

    /// <summary>The flying pieces (coins, bills and gems).</summary>
    public ObjectPooler? gemOrCoinObjectPool;

    /// <summary>The bursts thrown from pressed ledger rows.</summary>
    public ObjectPooler? moneyBurstEffectPool;

    /// <summary>The full-screen layer the pieces fly in.</summary>
    public RectTransform? gemGiveCanvasRt;

    public SceneObject? whiteFlashEffect;

    /// <summary>Set by the welcome-back pop-up before its money effect: the pieces start scattered. Cleared once they are all out.</summary>
    public bool awardMoneyEffectIsReturnToGamePopUp;

    /// <summary>Pieces for an award: more for a bigger share of the cash per second, and a shower for a small one.</summary>
    public int CalculateAwardMoneyEffectMaxIterations(float amountToAward, int amountToAwardTier)
    {
        var s = State;
        return RewardPieces.MoneyPieceCount(TieredAmounts.Translate(amountToAward, amountToAwardTier, s.cashPerSecondTier), s.cashPerSecond);
    }

    /// <summary>Coins and bills fly from a world position to the cash counter, two released per frame.</summary>
    public IEnumerator AwardMoneyEffect(float amountToAward, int amountToAwardTier, Vector3 posToSpawnAt, bool scaleShouldBeHalf)
    {
        PlayEffect(Audio.staticAudioCenterScript!.moneyCollectSound);
        int n = CalculateAwardMoneyEffectMaxIterations(amountToAward, amountToAwardTier);
        for (int i = 0; i < n; i++)
        {
            if (gemOrCoinObjectPool is null)
                break;
            var o = gemOrCoinObjectPool.GetPooledObject();
            var piece = o.GetComponent<GemOrCoinScript>()!;
            piece.objectIsMoney = true;
            piece.SetObjectType(posToSpawnAt, scaleShouldBeHalf, false);
            o.SetActive(true);
            piece.myAnim?.Play(piece.selectedAnimation, 0, Engine.Random.Range(0f, 1f));
            if (i % 2 == 1)
                yield return null;
        }
        awardMoneyEffectIsReturnToGamePopUp = false;
    }

    /// <summary>Gems fly from a world position to the gem counter, one every 0.01 to 0.02 s.</summary>
    public IEnumerator AwardGemsEffect(int numberOfGemsToAward, Vector3 posToSpawnGems)
    {
        PlayEffect(Audio.staticAudioCenterScript!.gemGiveThreeSound);
        for (int i = 0; i < numberOfGemsToAward; i++)
        {
            if (gemOrCoinObjectPool is null)
                break;
            var o = gemOrCoinObjectPool.GetPooledObject();
            var piece = o.GetComponent<GemOrCoinScript>()!;
            piece.objectIsMoney = false;
            piece.SetObjectType(posToSpawnGems, false, false);
            o.SetActive(true);
            yield return Wait.Seconds(Engine.Random.Range(GemReleaseMinSeconds, GemReleaseMaxSeconds));
        }
    }

    /// <summary>The screen flashes white for a quarter of a second.</summary>
    public IEnumerator WhiteFlashCo()
    {
        whiteFlashEffect?.SetActive(true);
        yield return Wait.Seconds(WhiteFlashSeconds);
        whiteFlashEffect?.SetActive(false);
    }

    /// <summary>A world position in the effect layer, through the main camera's viewport.</summary>
    public Vector3 TranslateStartingPosition(Vector3 world)
    {
        var camera = Engine.MainCamera;
        if (camera is null || gemGiveCanvasRt is null)
            return Vector3.Zero;
        return RewardPieces.ViewportToLayer(camera.WorldToViewportPoint(world), gemGiveCanvasRt.Layout.Size);
    }

    /// <summary>Where an interface element stands in the effect layer (whose origin is its centre).</summary>
    public Vector3 EffectLayerPoint(RectTransform? element)
    {
        if (element is null || gemGiveCanvasRt is null)
            return Vector3.Zero;
        var p = element.Layout.PivotPosition - gemGiveCanvasRt.Layout.PivotPosition;
        return new Vector3(p, 0);
    }

    /// <summary>A burst from the pool, thrown from the pressed row's button.</summary>
    private void SpawnMoneyBurst(QorButtonLedger row)
    {
        if (moneyBurstEffectPool is null || row.myImageComponent is null)
            return;
        var o = moneyBurstEffectPool.GetPooledObject();
        o.SetActive(true);
        o.GetComponent<MoneyBurstEffectManager>()!.BeginMoneyPop(row.myImageComponent.RectTransform);
    }

    /// <summary>Every pooled burst put back at once, as when the ledger closes.</summary>
    private void ResetMoneyBursts()
    {
        if (moneyBurstEffectPool is null)
            return;
        foreach (var o in moneyBurstEffectPool.pooledObjects)
            o.GetComponent<MoneyBurstEffectManager>()!.ResetPiecePositionsAndSetInactive();
    }
}
