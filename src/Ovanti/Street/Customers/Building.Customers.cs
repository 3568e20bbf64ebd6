using System.Numerics;
using Ovanti.Platform;
using Ovanti.Street.Customers;

namespace Ovanti.Core;

/// <summary>
/// A store's customers: each cycle that starts sends one figure, its types in shuffled series so the
/// same figure never comes twice in a row. A store sends no more than <see cref="maximumCustomers"/> at
/// once: a managed store whose cycle is shorter than a customer's walk (five seconds and more) skips
/// the figure of a cycle that starts while that many are still on their way or inside, so its
/// customers never pile up and its pools stay that size. The cycle itself runs as always; the series
/// moves on only when a figure is sent.
/// </summary>
public sealed partial class Building
{
    /// <summary>The animator boolean that holds the door open.</summary>
    public const string CustomerEnteringDoorBool = "CustomerEnteringDoor";

    /// <summary>The animator state of the door at rest, closed.</summary>
    public const string DoorClosedState = "Closed";

    /// <summary>The most customers a store has on their way or inside at once.</summary>
    public const int MaximumCustomersPerStore = 3;

    /// <summary>One pool per customer type of this store (at least three).</summary>
    public ObjectPooler[] customerObjectPools = [];

    /// <summary>The current series: the pool index of each of its spawns.</summary>
    public List<int> orderToSpawnCustomers = [];

    /// <summary>Spawns so far in the current series.</summary>
    public int numberOfCustomersSpawned;

    /// <summary>Pool indexes allowed to start the next series.</summary>
    public List<int> validChoicesForFirstSlot = [];

    /// <summary>Work list for building a series.</summary>
    public List<int> dynamicRemainderOfChoices = [];

    /// <summary>The type that ends the current series.</summary>
    public int lastCustomerNumber;

    /// <summary>Customers of this store on their way or inside.</summary>
    public List<Customer> customersCurrentlyLinkedToStore = [];

    /// <summary>The store's door, in the customers' layer (x as on the street, y the walking line).</summary>
    public Vector3 doorPosition;

    /// <summary>The open doorway drawn over the store's closed door; transparent while the door is shut.</summary>
    public SpriteRenderer? doorImage;

    /// <summary>The door's picture at rest.</summary>
    public Sprite? myDoorSpriteZero;

    /// <summary>Holds the door open while its boolean is set.</summary>
    public Animator? myDoorAnimator;

    /// <summary>The random numbers of the customers, apart from the game's own so figures never shift the economy's draws.</summary>
    public GameRandom? customerRandom;

    public int maximumCustomers = MaximumCustomersPerStore;

    private bool customerSeriesReady;

    private GameRandom CustomerRandom => customerRandom ?? Engine.Random;

    /// <summary>Sets up the first series, once: later calls (the award label's refreshes) keep the series running.</summary>
    private void PrepareCustomerSeries()
    {
        if (customerSeriesReady || customerObjectPools.Length < CustomerSeries.MinimumTypes)
            return;
        customerSeriesReady = true;
        lastCustomerNumber = CustomerSeries.PrepareFirst(validChoicesForFirstSlot, customerObjectPools.Length);
        ShuffleCustomerOrder();
        numberOfCustomersSpawned = 0;
    }

    /// <summary>Builds the next series.</summary>
    public void ShuffleCustomerOrder() =>
        lastCustomerNumber = CustomerSeries.Build(orderToSpawnCustomers, validChoicesForFirstSlot, dynamicRemainderOfChoices, customerObjectPools.Length, CustomerRandom);

    /// <summary>Sends the series' next figure to the store, placed where it would be this far into the cycle.</summary>
    public void SpawnCustomer()
    {
        if (!customerSeriesReady || customersCurrentlyLinkedToStore.Count >= maximumCustomers)
            return;
        var s = DataCenter.staticDataCenterScript!;
        float fillTime = s.fillTimes[storeNumber];
        float e = s.fillAmounts[storeNumber] * fillTime;
        if (storeNumber == 0 ? e >= fillTime : CustomerWalk.DoorArrivalFor(e, fillTime) == DoorArrival.None)
            return;
        var o = customerObjectPools[orderToSpawnCustomers[numberOfCustomersSpawned]].GetPooledObject();
        var customer = o.GetComponent<Customer>()!;
        customer.doorSoundAudioSource = Game.staticGameScript!.audioCenterAudioSource;
        customersCurrentlyLinkedToStore.Add(customer);
        bool fromLeft = CustomerRandom.Range(0, 2) == 1;
        customer.SetFlip(fromLeft);
        float offset = CustomerWalk.StartOffset(e);
        o.localPosition = new Vector3(doorPosition.X + (fromLeft ? -offset : offset), doorPosition.Y, 0);
        o.localScale = Vector3.One;
        o.SetActive(true);
        if (storeNumber == 0)
            customer.BeginCustomerSpawnWalkNewspaper(this, e);
        else
            customer.BeginCustomerSpawnWalkDoor(this, e);
        if (++numberOfCustomersSpawned == customerObjectPools.Length)
        {
            ShuffleCustomerOrder();
            numberOfCustomersSpawned = 0;
        }
    }

    /// <summary>The door is held open or let go; every customer passing it sets and clears the one boolean.</summary>
    public void HoldDoorOpen(bool open) => myDoorAnimator?.SetBool(CustomerEnteringDoorBool, open);

    /// <summary>A door left showing open with nobody holding it returns to its closed picture.</summary>
    public void CheckIfDoorIsBugged()
    {
        if (doorImage is null || myDoorAnimator is null || myDoorAnimator.GetBool(CustomerEnteringDoorBool))
            return;
        if (doorImage.sprite == myDoorSpriteZero && doorImage.color.A == 0)
            return;
        ResetDoor();
    }

    /// <summary>Shuts the door at once: its picture at rest, the animator back to its closed state.</summary>
    public void ResetDoor()
    {
        if (myDoorAnimator is null || doorImage is null)
            return;
        var door = myDoorAnimator.SceneObject;
        door.SetActive(false);
        myDoorAnimator.SetBool(CustomerEnteringDoorBool, false);
        doorImage.sprite = myDoorSpriteZero;
        doorImage.color = doorImage.color.WithAlpha(0);
        door.SetActive(true);
        myDoorAnimator.Play(DoorClosedState, -1, 0);
    }

    /// <summary>Every customer of the store stops and goes back to its pool, and the door shuts (earnings while away, a home bought).</summary>
    public void ClearCustomers()
    {
        if (storeNumber != 0)
            ResetDoor();
        for (int i = customersCurrentlyLinkedToStore.Count - 1; i >= 0; i--)
            customersCurrentlyLinkedToStore[i].StopWalk();
        customersCurrentlyLinkedToStore.Clear();
    }
}
