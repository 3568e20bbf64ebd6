using Ovanti.Config;
using Ovanti.Replay;

namespace Ovanti.Desktop;

/// <summary>
/// Plays a recorded session back: in a new folder of its own under the temporary folder (never the
/// player's, and removed afterwards; its picture cache lives there too), in the window at the
/// recording's pace or headless as fast as it goes. It says in one line why a recording cannot be
/// replayed (damaged, of another build) or where the replay went another way, and prints the digest
/// of the final state, which is the one the recorded session printed on its quit.
/// </summary>
public static class ReplayRunner
{
    public static int Run(DesktopOptions options, string assetFolder)
    {
        string file = options.Replay!;
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var reader = SessionReader.Open(file);
            if (reader.Start.Version != GameVersion.Text)
                return Refuse($"{file} was recorded by version {reader.Start.Version} of the game, and this is version {GameVersion.Text}: replay it with that version");
            var player = new SessionPlayer(reader, folder);
            int code = options.Headless
                ? RunHeadless(player)
                : WindowRunner.Run(player.Host, options, UserFolders.InDataFolder(folder), assetFolder, player);
            ulong digest = StateDigest.Final(player.Host);
            if (player.CutShort)
                Log.Warn($"the recording stops after frame {player.Frames} without its end: the session was cut off there");
            Console.Out.WriteLine($"replayed {player.Frames} frames; final state {StateDigest.Text(digest)}");
            return code;
        }
        catch (SessionFormatException e)
        {
            return Refuse($"cannot replay {file}: {e.Message}");
        }
        catch (SessionDivergedException e)
        {
            return Refuse($"{e.Message}; the recording was made by another build or the game's rules have changed");
        }
        catch (IOException e)
        {
            return Refuse($"cannot replay {file}: {e.Message}");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static int RunHeadless(SessionPlayer player)
    {
        while (player.Next())
            player.Host.Engine.Audio.Clear();
        return 0;
    }

    private static int Refuse(string message)
    {
        Log.Warn(message);
        return Program.CannotRun;
    }
}
