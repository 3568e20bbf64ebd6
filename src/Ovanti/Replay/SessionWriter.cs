using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Replay;

/// <summary>
/// Writes a recording as the session goes: the start at once, then each event as it happens, and the
/// whole of it handed to the file after every frame, so a session that is cut off leaves a recording
/// of every frame it finished.
/// </summary>
public sealed class SessionWriter : IDisposable
{
    private readonly Stream stream;
    private readonly BinaryWriter writer;
    private float lastFrameLength = float.NaN;

    public SessionWriter(Stream stream, SessionStart start)
    {
        this.stream = stream;
        writer = new BinaryWriter(stream, SessionFormat.Utf8, leaveOpen: true);
        writer.Write(SessionFormat.Magic);
        writer.Write(SessionFormat.LayoutVersion);
        WriteText(start.Version);
        writer.Write(start.Seed);
        writer.Write((byte)start.Language);
        writer.Write((byte)((start.StartAtLoadingScene ? 1 : 0) | (start.FailingAds ? 2 : 0)));
        writer.Write(start.Clock.Ticks);
        writer.Write7BitEncodedInt(start.Files.Count);
        foreach (var file in start.Files)
        {
            WriteText(file.Path);
            writer.Write7BitEncodedInt(file.Bytes.Length);
            writer.Write(file.Bytes);
        }
        Flush();
    }

    public void Clock(long ticksSinceLast)
    {
        writer.Write((byte)SessionEventKind.Clock);
        writer.Write7BitEncodedInt64((ticksSinceLast << 1) ^ (ticksSinceLast >> 63));
    }

    public void Pointer(bool down, Vector2 at)
    {
        writer.Write((byte)((byte)SessionEventKind.Pointer | (down ? SessionFormat.FlagBit : 0)));
        writer.Write(at.X);
        writer.Write(at.Y);
    }

    public void Wheel(float notches)
    {
        writer.Write((byte)SessionEventKind.Wheel);
        writer.Write(notches);
    }

    public void Key(Key key)
    {
        writer.Write((byte)SessionEventKind.Key);
        writer.Write((byte)key);
    }

    public void Focus(bool focused) => writer.Write((byte)((byte)SessionEventKind.Focus | (focused ? SessionFormat.FlagBit : 0)));

    public void Aspect(float aspect)
    {
        writer.Write((byte)SessionEventKind.Aspect);
        writer.Write(aspect);
    }

    /// <summary>A frame of the given length ran and left the state with the given digest; the recording is handed to the file.</summary>
    public void Frame(float seconds, uint digest)
    {
        if (BitConverter.SingleToInt32Bits(seconds) == BitConverter.SingleToInt32Bits(lastFrameLength))
            writer.Write((byte)SessionEventKind.FrameSameLength);
        else
        {
            writer.Write((byte)SessionEventKind.Frame);
            writer.Write(seconds);
            lastFrameLength = seconds;
        }
        writer.Write(digest);
        Flush();
    }

    public void Quit() => writer.Write((byte)SessionEventKind.Quit);

    public void End(ulong digest)
    {
        writer.Write((byte)SessionEventKind.End);
        writer.Write(digest);
        Flush();
    }

    /// <summary>Writes an event read from another recording, as it was.</summary>
    public void Write(SessionEvent e)
    {
        switch (e.Kind)
        {
            case SessionEventKind.Clock: Clock(e.Ticks); break;
            case SessionEventKind.Pointer: Pointer(e.Flag, e.Position); break;
            case SessionEventKind.Wheel: Wheel(e.Value); break;
            case SessionEventKind.Key: Key(e.Key); break;
            case SessionEventKind.Focus: Focus(e.Flag); break;
            case SessionEventKind.Aspect: Aspect(e.Value); break;
            case SessionEventKind.Frame: Frame(e.Value, e.Digest); break;
            case SessionEventKind.FrameSameLength: Frame(lastFrameLength, e.Digest); break;
            case SessionEventKind.Quit: Quit(); break;
            case SessionEventKind.End: End(e.FinalDigest); break;
        }
    }

    private void WriteText(string text)
    {
        var bytes = SessionFormat.Utf8.GetBytes(text);
        writer.Write7BitEncodedInt(bytes.Length);
        writer.Write(bytes);
    }

    private void Flush()
    {
        writer.Flush();
        stream.Flush();
    }

    public void Dispose()
    {
        Flush();
        writer.Dispose();
        stream.Dispose();
    }
}
