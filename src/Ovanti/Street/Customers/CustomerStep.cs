namespace Ovanti.Street.Customers;

/// <summary>The step of its walk a customer is in.</summary>
public enum CustomerStep
{
    /// <summary>Not walking: in its pool, or stopped.</summary>
    None,

    /// <summary>Walking up to the newspaper stand over the rest of the cycle.</summary>
    NewspaperMoveTowards,

    /// <summary>Standing at the stand.</summary>
    NewspaperStanding,

    /// <summary>Walking on past the stand, fading.</summary>
    NewspaperMoveAway,

    /// <summary>Walking up to the door.</summary>
    DoorMoveToDoorOpenAndEnter,

    /// <summary>Standing at the door while it opens.</summary>
    DoorOpenDoorToEnter,

    /// <summary>Stepping up into the store and out of sight.</summary>
    DoorMoveUpIntoStore,

    /// <summary>Inside, unseen, until the cycle ends.</summary>
    DoorInside,

    /// <summary>Back at the open door, about to step out.</summary>
    DoorPauseBeforeLeaving,

    /// <summary>Stepping down out of the store.</summary>
    DoorMoveDownOutOfStore,

    /// <summary>Walking away from the door, fading.</summary>
    DoorMoveAwayFromDoor,
}
