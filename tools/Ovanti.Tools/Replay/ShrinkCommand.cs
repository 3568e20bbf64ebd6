using Ovanti.Replay;

namespace Ovanti.Tools.Replay;

/// <summary>
/// <c>shrink IN OUT</c>: cuts a recording whose replay throws (a crash a player sent in) down to a
/// short one that still throws, written to OUT as a new file.
/// </summary>
public static class ShrinkCommand
{
    public static int Run(string from, string to, TextWriter output)
    {
        if (File.Exists(to))
        {
            output.WriteLine($"{to} already exists; give a new file");
            return 2;
        }
        try
        {
            var result = RecordingShrinker.Shrink(File.ReadAllBytes(from), _ => false);
            using (var file = new FileStream(to, FileMode.CreateNew, FileAccess.Write))
                file.Write(result.Recording);
            output.WriteLine($"cut {result.FramesBefore} frames and {result.EventsBefore} events down to {result.FramesAfter} frames and {result.EventsAfter} events in {result.Replays} replays: {to}");
            return 0;
        }
        catch (SessionFormatException e)
        {
            output.WriteLine($"cannot read {from}: {e.Message}");
            return 1;
        }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"{from}: {e.Message}; there is nothing to cut");
            return 1;
        }
    }
}
