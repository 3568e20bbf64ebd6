/*
 * Checks the arithmetic of customer scheduling and walking without a running game: the tests call
 * CustomerSeries and CustomerWalk directly with plain lists, numbers and seeded generators. The
 * series tests keep one set of lists across calls, because each Build relies on what PrepareFirst
 * or the previous Build left in them. The walk tests pin the boundary values at which a customer's
 * start, arrival or pace changes.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Street.Customers;

namespace Ovanti.Tests.Street.Customers;

/// <summary>The customers' series and the distances and times of their walks.</summary>
public sealed class CustomerRulesTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    public void Every_series_holds_each_type_once_and_no_type_comes_twice_in_a_row(int types, int seed)
    {
        var random = new GameRandom(seed);
        var order = new List<int>();
        var valid = new List<int>();
        var work = new List<int>();
        // PrepareFirst lists the types that may open the first series, all but 0 and the last:
        // five types give 1, 2, 3 and a return of 4.
        int last = CustomerSeries.PrepareFirst(valid, types);
        Assert.Equal(Enumerable.Range(1, types - 2), valid);
        Assert.Equal(types - 1, last);
        var sent = new List<int>();
        // Type 0 is not among the first openers, so starting from 0 lets the inequality below hold
        // for the first series too.
        int previousFirst = 0;
        for (int series = 0; series < 300; series++)
        {
            int returned = CustomerSeries.Build(order, valid, work, types, random);
            Assert.Equal(Enumerable.Range(0, types), order.Order());
            Assert.Equal(order[^1], returned);
            // Stricter than the neighbour rule: two series running may not open with the same type
            // either.
            Assert.NotEqual(previousFirst, order[0]);
            previousFirst = order[0];
            sent.AddRange(order);
        }
        // The joined list also covers the seams, where one series ends and the next begins.
        for (int i = 1; i < sent.Count; i++)
            Assert.NotEqual(sent[i - 1], sent[i]);
        Assert.Empty(work);
    }

    [Fact]
    public void With_three_types_the_first_series_starts_with_type_one()
    {
        // With three types the opener list is 1 to 1, so no seed can change the first type.
        for (int seed = 0; seed < 20; seed++)
        {
            var valid = new List<int>();
            var order = new List<int>();
            CustomerSeries.PrepareFirst(valid, 3);
            CustomerSeries.Build(order, valid, [], 3, new GameRandom(seed));
            Assert.Equal(1, order[0]);
        }
    }

    [Fact]
    public void Shuffled_series_reach_every_order_of_the_types()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            var list = new List<int> { 0, 1, 2, 3 };
            CustomerSeries.Shuffle(list, random);
            seen.Add(string.Join(",", list));
        }
        // Four types have 4! = 24 orders; the fixed seed makes the 400 shuffles repeatable.
        Assert.Equal(24, seen.Count);
    }

    [Fact]
    public void A_store_needs_three_types()
    {
        // Two types would leave no opener between 0 and the last.
        Assert.Throws<ArgumentOutOfRangeException>(() => CustomerSeries.PrepareFirst([], 2));
    }

    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 0f)]
    [InlineData(2.5f, 0f)]
    public void A_customer_starts_where_its_walk_would_have_brought_it(float secondsPassed, float offset)
    {
        // The walk covers 8 units in one second, so 0.5 s leaves 4; later starts stay at 0 instead
        // of going negative.
        Assert.Equal(offset, CustomerWalk.StartOffset(secondsPassed), 5);
    }

    [Theory]
    [InlineData(0f, 4f, DoorArrival.WalkToDoor)]
    [InlineData(0.99f, 4f, DoorArrival.WalkToDoor)]
    [InlineData(1f, 4f, DoorArrival.AlreadyInside)]
    [InlineData(3.9f, 4f, DoorArrival.AlreadyInside)]
    [InlineData(4f, 4f, DoorArrival.None)]
    [InlineData(0.02f, 0.05f, DoorArrival.WalkToDoor)]
    public void A_door_customer_walks_up_is_already_inside_or_is_not_sent(float secondsPassed, float fillTime, DoorArrival arrival)
    {
        // One second is the walk's length: earlier customers walk, later ones are inside, and at
        // the full fill time none is sent. A 0.05 s cycle still gets a walker at 0.02 s.
        Assert.Equal(arrival, CustomerWalk.DoorArrivalFor(secondsPassed, fillTime));
    }

    [Theory]
    [InlineData(4f, 0f, 4f)]
    [InlineData(4f, 0.5f, 3.5f)]
    [InlineData(0.25f, 0f, 1f)]
    [InlineData(0.25f, 0.1f, 0.9f)]
    public void The_walk_to_the_stand_takes_the_rest_of_the_cycle_but_never_runs(float fillTime, float secondsPassed, float seconds)
    {
        // The cycle counts as at least one second before the passed time is taken off: 0.25 s with
        // 0.1 s passed gives 1 - 0.1 = 0.9.
        Assert.Equal(seconds, CustomerWalk.StandWalkSeconds(fillTime, secondsPassed), 5);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(1.57143f, 95)]
    public void A_timed_move_arrives_as_its_time_runs_out(float duration, int frames)
    {
        // 1.57143 s is 94.3 frames, so the 95th step runs past the duration and must still land on
        // the target.
        const float Dt = 1 / 60f;
        var target = new Vector3(-10.5f, 0.23f, 0);
        var p = Vector3.Zero;
        float counter = 0;
        for (int i = 0; i < frames; i++)
        {
            counter += Dt;
            p = CustomerWalk.MoveStep(p, target, counter, duration, Dt);
            // Halfway through the frames the move must be about half done, which rules out a jump
            // at the end.
            if (i == frames / 2 - 1)
                Assert.InRange(p.X, -10.5f * 0.55f, -10.5f * 0.45f);
        }
        Assert.Equal(target.X, p.X, 3);
        Assert.Equal(target.Y, p.Y, 3);
    }
}
