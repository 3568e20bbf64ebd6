namespace Ovanti.Street.Customers;

/// <summary>How a customer sent to a store with a door begins.</summary>
public enum DoorArrival
{
    /// <summary>The cycle is over (or the figure would only stand there): no customer is sent.</summary>
    None,

    /// <summary>The customer walks up to the door.</summary>
    WalkToDoor,

    /// <summary>The cycle began more than a second ago: the customer is already inside and comes out at its end.</summary>
    AlreadyInside,
}
