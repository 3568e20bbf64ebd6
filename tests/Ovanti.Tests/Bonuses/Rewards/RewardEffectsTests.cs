/*
 * Runs the reward effects on a live headless street: money and gem pieces that fly from a pool to
 * their counter, the white flash, and the burst of bills and coins. The effects are sequences
 * advanced by frames, so the tests start one, step a set number of frames or seconds and look at
 * the pooled objects. As pieces are reused, the tests also check that they go back inactive and
 * with their changed properties restored.
 */
using System.Numerics;
using Ovanti.Bonuses.Rewards;
using Ovanti.Platform;

namespace Ovanti.Tests.Bonuses.Rewards;

public sealed class RewardEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's pieces or
    /// state; Dispose ends the host afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public RewardEffectsTests() => host.StepUntilStreetReady();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts whatever is active in the pool, so pieces still flying from an earlier award are
    /// included.
    /// </summary>
    private List<GemOrCoinScript> ActivePieces() =>
        host.Game.gemOrCoinObjectPool!.pooledObjects.Where(o => o.ActiveSelf).Select(o => o.GetComponent<GemOrCoinScript>()!).ToList();

    private void IncomePerSecond(float value)
    {
        host.State.cashPerSecond = value;
        host.State.cashPerSecondTier = 0;
    }

    /// <summary>Releases every piece of an award at once, without the frames between them.</summary>
    private List<GemOrCoinScript> ReleaseAll(float award, bool half)
    {
        // The sequence is driven by hand to its end. No frame runs in between, so the first pieces
        // have not moved or gone back when the last are released.
        var e = host.Game.AwardMoneyEffect(award, 0, Vector3.Zero, half);
        while (e.MoveNext())
        {
        }
        return ActivePieces();
    }

    [Fact]
    public void Money_pieces_leave_two_a_frame_fly_to_the_cash_counter_and_go_back_to_their_pool()
    {
        IncomePerSecond(1);
        host.Game.StartSequence(host.Game.AwardMoneyEffect(0.5f, 0, Vector3.Zero, false));
        // Starting the sequence runs it up to its first pause, so two pieces are out before any
        // frame; ten frames then add 20, making 22.
        Assert.Equal(2, ActivePieces().Count);
        Assert.Contains(host.Engine.Audio.Pending, e => e.Clip.Name == "moneyCollectSound");
        host.Step(10);
        Assert.Equal(22, ActivePieces().Count);
        Assert.All(ActivePieces(), p => Assert.True(p.objectIsMoney));
        // The counter's position in the effect layer, which is where the pieces have to end.
        var end = host.Game.EffectLayerPoint(host.Game.cashText!.RectTransform);
        host.StepSeconds(1.5f);
        Assert.Empty(ActivePieces());
        var arrived = host.Game.gemOrCoinObjectPool!.pooledObjects[0].GetComponent<GemOrCoinScript>()!;
        Assert.Equal(new Vector2(end.X, end.Y), arrived.myRt!.anchoredPosition);
        // A piece goes back with its animator off and its speed at 1 again, ready for the next
        // use.
        Assert.False(arrived.myAnim!.Enabled);
        Assert.Equal(1, arrived.myAnim.speed);
    }

    [Fact]
    public void About_a_quarter_of_the_money_pieces_are_bills_and_half_scale_halves_them()
    {
        IncomePerSecond(1);
        int bills = 0, all = 0;
        for (int round = 0; round < 4; round++)
        {
            foreach (var p in ReleaseAll(0.5f, true))
            {
                all++;
                bool bill = p.selectedAnimation == GemOrCoinScript.DollarAnimation;
                bills += bill ? 1 : 0;
                Assert.Equal(bill ? p.dollarSprite : p.coinSprite, p.myImg!.sprite);
            }
            // Gives the pieces time to return to the pool; any still active would be counted again
            // in the next round and break the total of 400.
            host.StepSeconds(1);
        }
        Assert.Equal(400, all);
        // Bills are chosen at random, so the count may stray widely around a quarter of 400, which
        // is 100.
        Assert.InRange(bills, 70, 140);
        var first = ReleaseAll(0.5f, true)[0];
        float expected = first.selectedAnimation == GemOrCoinScript.DollarAnimation ? 0.18f : 0.07f;
        Assert.Equal(expected, first.SceneObject.localScale.X, 4);
    }

    [Fact]
    public void A_welcome_back_award_scatters_its_pieces_and_clears_the_flag_once_all_are_out()
    {
        IncomePerSecond(1);
        host.Game.awardMoneyEffectIsReturnToGamePopUp = true;
        host.Game.StartSequence(host.Game.AwardMoneyEffect(10, 0, Vector3.Zero, false));
        Assert.True(host.Game.awardMoneyEffectIsReturnToGamePopUp);
        // With two pieces a frame, the start and nine frames release all 20. The flag is still set
        // then and is cleared only as the sequence goes on in the tenth frame.
        host.Step(9);
        Assert.True(host.Game.awardMoneyEffectIsReturnToGamePopUp);
        var starts = ActivePieces().Select(p => p.startingPosition).ToList();
        host.Step();
        Assert.False(host.Game.awardMoneyEffectIsReturnToGamePopUp);
        var centre = host.Game.TranslateStartingPosition(Vector3.Zero);
        Assert.Equal(20, starts.Count);
        // Each start lies within 128 units of the centre on both axes, and the check after it
        // makes sure they are not simply all at the centre.
        Assert.All(starts, p =>
        {
            Assert.InRange(p.X - centre.X, -128, 127);
            Assert.InRange(p.Y - centre.Y, -128, 127);
        });
        Assert.Contains(starts, p => p != centre);
    }

    [Fact]
    public void The_first_gem_to_arrive_unlocks_the_marketplace_and_a_gem_waits_unseen_for_its_sparkle()
    {
        Assert.False(host.State.gemMarketplaceUnlocked);
        host.Game.StartSequence(host.Game.AwardGemsEffect(3, Vector3.Zero));
        Assert.Contains(host.Engine.Audio.Pending, e => e.Clip.Name == "gemGiveThreeSound");
        host.StepSeconds(0.1f);
        var gems = ActivePieces();
        Assert.Equal(3, gems.Count);
        Assert.All(gems, g => Assert.False(g.objectIsMoney));
        // The white sprite and the unseen wait may last only a few frames, so they are looked for
        // in each frame and remembered. The limit of 120 frames keeps a stuck gem from looping for
        // ever.
        bool sawWhite = false, sawUnseen = false;
        for (int i = 0; i < 120 && ActivePieces().Count > 0; i++)
        {
            host.Step();
            foreach (var g in ActivePieces())
            {
                sawWhite |= g.myImg!.sprite == g.whiteGemSprite;
                // The gem has arrived and set off its events, but stays active with an alpha of
                // zero.
                sawUnseen |= g.finishLineEventsTriggered && g.myImg.color.A == 0;
            }
        }
        Assert.Empty(ActivePieces());
        Assert.True(sawWhite);
        Assert.True(sawUnseen);
        Assert.True(host.State.gemMarketplaceUnlocked);
        // The colour must be opaque white again, or the next award to take this gem from the pool
        // would show it unseen.
        Assert.All(gems, g => Assert.Equal(Color.White, g.myImg!.color));
    }

    [Fact]
    public void The_white_flash_lasts_a_quarter_second()
    {
        host.Game.StartSequence(host.Game.WhiteFlashCo());
        Assert.True(host.Game.whiteFlashEffect!.ActiveSelf);
        // The checks at 0.2 and 0.3 seconds lie on either side of the quarter second.
        host.StepSeconds(0.2f);
        Assert.True(host.Game.whiteFlashEffect.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(host.Game.whiteFlashEffect.ActiveSelf);
    }

    /// <summary>
    /// Takes a burst from the pool and activates it before starting the pop, aimed at the cash
    /// counter.
    /// </summary>
    private MoneyBurstEffectManager PopBurst()
    {
        var o = host.Game.moneyBurstEffectPool!.GetPooledObject();
        o.SetActive(true);
        var burst = o.GetComponent<MoneyBurstEffectManager>()!;
        burst.BeginMoneyPop(host.Game.cashText!.RectTransform);
        return burst;
    }

    [Fact]
    public void A_burst_throws_its_nine_pieces_up_and_resets_itself_once_all_have_fallen_out()
    {
        var burst = PopBurst();
        Assert.Equal(9, burst.dollarsObjects.Length + burst.coinsObjects.Length);
        var pieces = burst.dollarsObjects.Concat(burst.coinsObjects).ToList();
        // Early enough that the pieces are still above their start, spread to both sides.
        host.StepSeconds(0.3f);
        Assert.All(pieces, p => Assert.True(p.anchoredPosition.Y > 0));
        Assert.Contains(pieces, p => p.anchoredPosition.X < 0);
        Assert.Contains(pieces, p => p.anchoredPosition.X > 0);
        host.StepSeconds(4);
        Assert.False(burst.SceneObject.ActiveSelf);
        // The burst is reused, so place, scale, rotation, velocity and alpha all have to be back
        // at rest; bills rest at scale 0.4 and coins at 0.16.
        foreach (var p in burst.dollarsObjects)
            Assert.Equal((Vector2.Zero, 0.4f, 0f), (p.anchoredPosition, p.SceneObject.localScale.X, p.SceneObject.localRotation));
        foreach (var p in burst.coinsObjects)
            Assert.Equal((Vector2.Zero, 0.16f), (p.anchoredPosition, p.SceneObject.localScale.X));
        Assert.All(pieces, p => Assert.Equal(Vector2.Zero, p.SceneObject.GetComponent<Rigidbody2D>()!.velocity));
        Assert.All(pieces, p => Assert.Equal(1f, p.SceneObject.GetComponentInChildren<Image>()!.color.A));
    }

    [Fact]
    public void A_burst_whose_pieces_do_not_all_fall_out_stays_until_it_is_reset()
    {
        var burst = PopBurst();
        // Without physics this coin never falls out, so the count of fallen pieces stops at 8 of 9
        // and the burst does not reset itself.
        burst.coinsObjects[0].SceneObject.GetComponent<Rigidbody2D>()!.simulated = false;
        host.StepSeconds(5);
        Assert.True(burst.SceneObject.ActiveSelf);
        Assert.Equal(8, burst.selfDestructNumber);
        // The same reset can be called from outside and does not depend on the count; it also
        // brings back the coin that never fell.
        burst.ResetPiecePositionsAndSetInactive();
        Assert.False(burst.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, burst.coinsObjects[0].anchoredPosition);
    }
}
