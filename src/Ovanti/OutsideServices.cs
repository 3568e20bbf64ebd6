using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti;

/// <summary>
/// The services the game uses from outside itself, in one bundle handed to the host and the scenes:
/// the game-services platform (sign-in, cloud slots, leaderboards) and the opener of web links. A new
/// outside service is a new member here, not a new parameter on every constructor on the way.
/// </summary>
public sealed record OutsideServices(IGameServices GameServices, IUrlOpener UrlOpener)
{
    /// <summary>
    /// The stand-ins used when nothing else is given: game services that keep their cloud in the data
    /// folder (reading no slot larger than a save can be), and links recorded rather than opened.
    /// </summary>
    public static OutsideServices Local(string dataDirectory) =>
        new(new LocalGameServices(dataDirectory, SaveFormatLimits.MaxStreamLength, PlayTimeOf), new RecordingUrlOpener());

    /// <summary>The play time a cloud slot's bytes hold, or null when they hold no readable record.</summary>
    private static TimeSpan? PlayTimeOf(byte[] data)
    {
        try
        {
            return PlayerDataReader.Read(data).totalTimePlayed;
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }
}
