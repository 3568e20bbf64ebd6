using Ovanti.Platform;
using Ovanti.Replay;

namespace Ovanti.Desktop;

/// <summary>
/// The desktop's side of <c>--record FILE</c>: the file is made new (an existing file, or a link in
/// its place, is never written through), and at the end of the session the recording is closed with
/// the digest of the final state, which is printed so a replay can be checked against it.
/// </summary>
public static class SessionRecording
{
    /// <summary>A recorder writing into a new file, or null after saying in one line why the file cannot be made.</summary>
    public static SessionRecorder? Create(string file, IClock clock)
    {
        try
        {
            var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16);
            return new SessionRecorder(stream, new RecordingClock(clock));
        }
        catch (IOException) when (File.Exists(file) || Directory.Exists(file) || new FileInfo(file).LinkTarget is not null)
        {
            Log.Warn($"cannot record into {file}: something is already there; give a new file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot record into {file}: {e.Message}");
        }
        return null;
    }

    public static void Finish(GameHost host, string file)
    {
        ulong digest = host.EndRecording();
        Console.Out.WriteLine($"recorded {host.Recorder!.Frames} frames into {file}; final state {StateDigest.Text(digest)}");
    }
}
