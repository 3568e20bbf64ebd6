/*
 * Runs a headless game per test, follows a single customer through its walk and checks position,
 * step, fade and door at chosen moments. Own makes a store the player's with a given fill time; a
 * tap or a direct trigger then starts the cycle and sends the customer. The waits within a test
 * add up, so changing one shifts every later check against the cycle. Walking and Pooled read the
 * two ends of a customer's life: linked to its store, then inactive in its pool.
 */
using Ovanti.Core;
using Ovanti.Street.Customers;

namespace Ovanti.Tests.Street.Customers;

/// <summary>Customers walking to the newspaper stand and through the other stores' doors in a running game.</summary>
public sealed class CustomerWalkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CustomerWalkTests() => host.StepUntilStreetReady();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ownership and fill time go into the state before the buildings are spawned from it, and the
    /// building is looked up only afterwards.
    /// </summary>
    private Building Own(int store, float fillTime)
    {
        var s = host.State;
        s.buildingHasBeenPurchased[store] = true;
        s.fillTimes[store] = fillTime;
        host.Game.SpawnBuildingsAndLoadLedger();
        return host.Game.storeTypes[store];
    }

    /// <summary>
    /// Fails when the store has no customer and also when it has more than one.
    /// </summary>
    private static Customer Walking(Building store) => Assert.Single(store.customersCurrentlyLinkedToStore);

    /// <summary>
    /// True when no pooled object is active, which includes a pool that is still empty.
    /// </summary>
    private static bool Pooled(Building store) => store.customerObjectPools.All(p => p.pooledObjects.All(o => !o.ActiveSelf));

    [Fact]
    public void At_the_stand_a_customer_walks_up_pauses_and_walks_on_fading_back_to_its_pool()
    {
        var stand = Own(0, 2f);
        host.TapStore(0);
        var c = Walking(stand);
        float door = stand.doorPosition.X;
        float start = c.SceneObject.localPosition.X;
        // The walk begins 8 units from the door; the range allows for a little ground already
        // covered after the tap.
        Assert.InRange(MathF.Abs(start - door), 7.5f, 8f);
        // Either side may be the starting one, so the test compares with the side found: a
        // customer coming from the left is flipped.
        Assert.Equal(start < door, c.flipped);
        // The walk to the stand fills the whole 2 s cycle, so the customer arrives exactly now.
        host.StepSeconds(2f);
        Assert.Equal(CustomerStep.NewspaperStanding, c.currentStep);
        Assert.Equal(door, c.SceneObject.localPosition.X, 3);
        Assert.True(c.stoppedRunning);
        host.StepSeconds(0.5f + 1.3f);
        Assert.Equal(CustomerStep.NewspaperMoveAway, c.currentStep);
        Assert.InRange(c.Alpha, 0.1f, 0.99f);
        // It carries on in the same direction and ends up on the far side of the stand.
        Assert.Equal(start < door, c.SceneObject.localPosition.X > door);
        host.StepSeconds(0.35f);
        Assert.Empty(stand.customersCurrentlyLinkedToStore);
        Assert.False(c.SceneObject.ActiveSelf);
        // The fade is undone on return to the pool, so the object is opaque when it is next used.
        Assert.Equal(1, c.Alpha);
        Assert.True(Pooled(stand));
    }

    [Fact]
    public void At_a_door_the_customer_opens_it_steps_in_waits_for_the_cycle_comes_out_and_leaves()
    {
        var store = Own(3, 4f);
        var door = store.myDoorAnimator!;
        host.TapStore(3);
        var c = Walking(store);
        Assert.Equal(Customer.InFrontOrder, c.Order);
        // 1.05 s is just past the one-second walk, when the customer stands at the door and it
        // starts to open.
        host.StepSeconds(1.05f);
        Assert.Equal(CustomerStep.DoorOpenDoorToEnter, c.currentStep);
        Assert.Equal(store.doorPosition.X, c.SceneObject.localPosition.X, 3);
        Assert.True(door.GetBool(Building.CustomerEnteringDoorBool));
        // At 1.55 s the customer is drawn in the doorway instead of in front of the store.
        host.StepSeconds(0.5f);
        Assert.Equal(Customer.InDoorwayOrder, c.Order);
        Assert.True(store.doorImage!.color.A > 0.9f);
        // At 2.05 s the door is already told to shut while the customer is half faded on its way
        // in.
        host.StepSeconds(0.5f);
        Assert.Equal(CustomerStep.DoorMoveUpIntoStore, c.currentStep);
        Assert.False(door.GetBool(Building.CustomerEnteringDoorBool));
        Assert.InRange(c.Alpha, 0.3f, 0.7f);
        // At 2.4 s the customer is invisible and shrunk to about 0.83 of its size.
        host.StepSeconds(0.35f);
        Assert.Equal(CustomerStep.DoorInside, c.currentStep);
        Assert.Equal(0, c.Alpha);
        Assert.False(door.GetBool(Building.CustomerEnteringDoorBool));
        Assert.InRange(c.SceneObject.localScale.X, 0.829f, 0.831f);
        // 2.4 s have passed, so this wait reaches the end of the 4 s cycle, which brings the
        // customer back and opens the door again.
        host.StepSeconds(4f - 2.4f);
        Assert.Equal(CustomerStep.DoorPauseBeforeLeaving, c.currentStep);
        Assert.Equal(1, c.Alpha);
        Assert.True(door.GetBool(Building.CustomerEnteringDoorBool));
        host.StepSeconds(0.25f + 0.85f);
        Assert.Equal(CustomerStep.DoorMoveAwayFromDoor, c.currentStep);
        Assert.Equal(Customer.InFrontOrder, c.Order);
        Assert.Equal(1, c.SceneObject.localScale.X);
        host.StepSeconds(1.6f);
        Assert.Empty(store.customersCurrentlyLinkedToStore);
        Assert.True(Pooled(store));
        // The door image finishes fading only after the customer has gone back to its pool.
        host.StepSeconds(0.3f);
        Assert.Equal(0, store.doorImage.color.A);
    }

    [Fact]
    public void A_customer_sent_half_a_second_into_the_cycle_starts_halfway_and_still_arrives_at_one_second()
    {
        var store = Own(3, 4f);
        // The fill amount is a share of the cycle: 0.5 s of 4 s is 0.125. Half of the walk is then
        // over and about 4 of its 8 units remain.
        host.State.fillAmounts[3] = 0.5f / 4f;
        store.TiggerBuildingAndSpawnCustomer();
        var c = Walking(store);
        Assert.InRange(MathF.Abs(c.SceneObject.localPosition.X - store.doorPosition.X), 3.8f, 4f);
        // 0.5 + 0.45 = 0.95 s is still short of the door; the next 0.1 s passes the one-second
        // mark.
        host.StepSeconds(0.45f);
        Assert.Equal(CustomerStep.DoorMoveToDoorOpenAndEnter, c.currentStep);
        host.StepSeconds(0.1f);
        Assert.Equal(CustomerStep.DoorOpenDoorToEnter, c.currentStep);
    }

    [Fact]
    public void A_resumed_cycle_sends_a_customer_who_is_already_inside_and_comes_out_when_it_ends()
    {
        var store = Own(5, 10f);
        // Half of 10 s is 5 s, well past the one-second walk, so the customer starts inside.
        host.State.fillAmounts[5] = 0.5f;
        store.TiggerBuildingAndSpawnCustomer();
        var c = Walking(store);
        Assert.Equal(CustomerStep.DoorInside, c.currentStep);
        Assert.Equal(Customer.InDoorwayOrder, c.Order);
        Assert.True(c.flipped);
        // The two waits bracket the end of the cycle, at 9.9 s and 10.1 s.
        host.StepSeconds(4.9f);
        Assert.Equal(CustomerStep.DoorInside, c.currentStep);
        host.StepSeconds(0.2f);
        Assert.Equal(CustomerStep.DoorPauseBeforeLeaving, c.currentStep);
        host.StepSeconds(0.25f + 0.85f + 1.6f);
        // The flipped customer leaves to the right and is checked beyond 10 units from the door.
        Assert.True(c.SceneObject.localPosition.X > store.doorPosition.X + 10);
        Assert.Empty(store.customersCurrentlyLinkedToStore);
    }

    [Fact]
    public void A_cycle_already_over_sends_nobody()
    {
        var store = Own(2, 3f);
        // A full bar means the time passed equals the fill time, the case in which no customer is
        // sent.
        host.State.fillAmounts[2] = 1f;
        store.SpawnCustomer();
        Assert.Empty(store.customersCurrentlyLinkedToStore);
        Assert.True(Pooled(store));
    }

    [Theory]
    [InlineData(3, "doorOpeningSound", "doorCloseSound", 0.7f)]
    [InlineData(6, "slidingDoorOpenSound", "slidingDoorCloseSound", 1f)]
    public void Door_sounds_are_heard_only_at_the_store_the_camera_rests_at(int store, string open, string close, float volume)
    {
        Own(store, 4f);
        var other = Own(store + 1, 4f);
        // Only X moves to the tested store; the neighbour runs the same cycle, so a sound from it
        // would show up as an extra entry.
        host.State.mainCameraCurrentHomePosition = host.State.mainCameraCurrentHomePosition with { X = host.Game.storeTypes[store].SceneObject.Position.X };
        host.Game.storeTypes[store].TiggerBuildingAndSpawnCustomer();
        other.TiggerBuildingAndSpawnCustomer();
        host.Sounds.Clear();
        // 2.5 s cover the customer's entry with one opening and one closing, and stop before the
        // door opens again at 4 s.
        host.StepSeconds(2.5f);
        // Leaving off the first letter matches both "door" and "Door" in the clip names.
        var doors = host.Sounds.Where(e => e.Clip.Name.Contains("oor", StringComparison.Ordinal)).ToList();
        Assert.Equal([open, close], doors.Select(e => e.Clip.Name));
        Assert.All(doors, e => Assert.Equal(volume, e.Volume, 4));
    }

    [Fact]
    public void Each_store_sends_its_kinds_in_series_with_no_figure_twice_in_a_row()
    {
        var store = Own(4, 0.5f);
        host.State.hasAutoCollect[4] = true;
        store.UnlockAutoCollect();
        var kinds = new List<string>();
        var before = new List<Customer>();
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            host.Step();
            // A customer not linked in the previous frame has just been sent; the name of its
            // parent object serves as its kind.
            foreach (var c in store.customersCurrentlyLinkedToStore)
                if (!before.Contains(c))
                    kinds.Add(c.SceneObject.Parent!.name);
            before.Clear();
            before.AddRange(store.customersCurrentlyLinkedToStore);
        }
        // Guards the pair check below, which would pass on an empty list.
        Assert.True(kinds.Count > 20);
        for (int i = 1; i < kinds.Count; i++)
            Assert.NotEqual(kinds[i - 1], kinds[i]);
        Assert.Equal(CustomerBuilder.TypesPerStore, kinds.Distinct().Count());
    }

    [Fact]
    public void Coming_back_after_a_while_clears_the_customers_of_stores_without_a_manager_and_shuts_their_doors()
    {
        var store = Own(3, 4f);
        host.TapStore(3);
        // At 1.2 s the customer is at the opening door, so there is something to clear up on
        // return.
        host.StepSeconds(1.2f);
        Assert.True(store.myDoorAnimator!.GetBool(Building.CustomerEnteringDoorBool));
        var c = Walking(store);
        host.LeaveFor(TimeSpan.FromMinutes(10));
        Assert.Empty(store.customersCurrentlyLinkedToStore);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.Equal(CustomerStep.None, c.currentStep);
        Assert.False(store.myDoorAnimator.GetBool(Building.CustomerEnteringDoorBool));
        Assert.Equal(0, store.doorImage!.color.A);
    }
}
