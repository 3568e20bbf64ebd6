namespace Ovanti.Platform.Services;

/// <summary>How a saved-game request to the game-services platform ended.</summary>
public enum GameServicesStatus
{
    Success,

    /// <summary>The local player is not signed in.</summary>
    AuthenticationError,

    /// <summary>The platform failed on its side (for the local stand-in: the files could not be read or written).</summary>
    InternalError,

    /// <summary>The platform did not answer in time.</summary>
    TimeoutError,

    /// <summary>The request itself was wrong: an invalid slot name, a handle the platform never gave out.</summary>
    BadInputError,

    /// <summary>The slot changed after it was opened and the other version was kept.</summary>
    ConflictError,
}
