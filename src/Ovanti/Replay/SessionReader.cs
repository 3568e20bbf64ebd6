/*
 * Decodes a recorded session from a stream, front to back, and checks values before handing them
 * on. The constructor reads the whole start through ReadStart, so a finished reader stands at the
 * first entry. Each TryRead then takes one byte for kind and flag and leaves the entry's fields to
 * ReadEvent. Running out of bytes is an error in the start, but among the entries it only sets
 * CutShort and ends the reading.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui.Language;

namespace Ovanti.Replay;

/// <summary>
/// Reads a recording: its start at once (refused with <see cref="SessionFormatException"/> when it is
/// cut short, altered or not a recording), then its events one at a time. A recording whose last
/// entry was cut off (a session that crashed) ends at its last whole entry, with <see cref="CutShort"/>
/// set; an entry of no known kind is refused. Nothing is made from the file but numbers, text and bytes.
/// </summary>
public sealed class SessionReader : IDisposable
{
    /// <summary>
    /// Shared with the BinaryReader below. Mixing the two works because the reader's byte and
    /// number reads take no more than they need, so stream.Position stays exact.
    /// </summary>
    private readonly Stream stream;
    private readonly BinaryReader reader;

    /// <summary>
    /// Takes ownership of the stream: Dispose closes it. The catches turn library exceptions into
    /// SessionFormatException, while those ReadStart throws itself pass through unchanged.
    /// </summary>
    public SessionReader(Stream stream)
    {
        this.stream = stream;
        reader = new BinaryReader(stream, SessionFormat.Utf8, leaveOpen: false);
        try
        {
            Start = ReadStart();
        }
        catch (EndOfStreamException)
        {
            throw new SessionFormatException("the recording ends before its start is complete");
        }
        catch (FormatException)
        {
            throw new SessionFormatException("the recording's start is damaged");
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new SessionFormatException("the recording's start holds text that is not UTF-8");
        }
    }

    public SessionStart Start { get; }

    /// <summary>Where in the recording the next entry begins.</summary>
    public long Position => stream.Position;

    /// <summary>True once the events ran out in the middle of an entry.</summary>
    public bool CutShort { get; private set; }

    public static SessionReader Open(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Attributes.HasFlag(FileAttributes.Directory) || info.LinkTarget is not null)
            throw new SessionFormatException($"{file} is not a regular file");
        // FileShare.ReadWrite lets a recording be opened while another handle is writing it; the
        // 64 KiB buffer serves the many small reads.
        return new SessionReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16));
    }

    /// <summary>The next event, or false at the end of the recording.</summary>
    public bool TryRead(out SessionEvent e)
    {
        e = default;
        long at = stream.Position;
        int first = stream.ReadByte();
        // No byte at an entry's boundary is a plain end, so CutShort stays false. SessionPlayer
        // still counts a recording without an End entry as cut short.
        if (first < 0)
            return false;
        try
        {
            e = ReadEvent((byte)first, at);
            return true;
        }
        catch (EndOfStreamException)
        {
            CutShort = true;
            return false;
        }
        catch (FormatException)
        {
            // Comes from a malformed 7-bit integer in a Clock entry; the position named is the
            // entry's first byte.
            throw new SessionFormatException($"the recording is damaged at byte {at}");
        }
    }

    private SessionEvent ReadEvent(byte first, long at)
    {
        bool flag = (first & SessionFormat.FlagBit) != 0;
        // For example, 0x82 gives kind 2, Pointer, with the flag set: the pointer is pressed.
        var kind = (SessionEventKind)(first & ~SessionFormat.FlagBit);
        switch (kind)
        {
            case SessionEventKind.Clock:
                long zigzag = reader.Read7BitEncodedInt64();
                // Undoes zigzag coding, which keeps small steps of either sign short: 0, 1, 2, 3
                // become 0, -1, 1, -2. The cast to ulong keeps the shift from copying the sign bit
                // down.
                return new SessionEvent(kind, Ticks: (long)((ulong)zigzag >> 1) ^ -(zigzag & 1));
            case SessionEventKind.Pointer:
                // Arguments are evaluated left to right, so X must come before Y in the entry.
                return new SessionEvent(kind, flag, new Vector2(Finite(reader.ReadSingle(), at), Finite(reader.ReadSingle(), at)));
            case SessionEventKind.Wheel:
            case SessionEventKind.Aspect:
                return new SessionEvent(kind, Value: Finite(reader.ReadSingle(), at));
            case SessionEventKind.Key:
                byte key = reader.ReadByte();
                if (!Enum.IsDefined((Key)key))
                    throw new SessionFormatException($"the recording names an unknown key ({key}) at byte {at}");
                return new SessionEvent(kind, Key: (Key)key);
            case SessionEventKind.Focus:
                return new SessionEvent(kind, flag);
            case SessionEventKind.Frame:
                float seconds = reader.ReadSingle();
                // NaN fails the comparison and infinity the second test; a frame of zero seconds
                // is accepted.
                if (!(seconds >= 0 && float.IsFinite(seconds)))
                    throw new SessionFormatException($"the recording holds a frame of {seconds} s at byte {at}");
                return new SessionEvent(kind, Value: seconds, Digest: reader.ReadUInt32());
            case SessionEventKind.FrameSameLength:
                // Carries no length: SessionPlayer.RunFrame reuses the last one given and refuses
                // the entry if there was none.
                return new SessionEvent(kind, Digest: reader.ReadUInt32());
            case SessionEventKind.Quit:
                return new SessionEvent(kind);
            case SessionEventKind.End:
                return new SessionEvent(kind, FinalDigest: reader.ReadUInt64());
            default:
                throw new SessionFormatException($"the recording holds an entry of unknown kind {first} at byte {at}");
        }
    }

    /// <summary>
    /// Refuses NaN and both infinities before they reach the host; the position reported is the
    /// entry's, not the value's.
    /// </summary>
    private static float Finite(float value, long at) =>
        float.IsFinite(value) ? value : throw new SessionFormatException($"the recording holds a value that is not a number at byte {at}");

    /// <summary>
    /// Fields carry no names or tags, so the order of reads is the layout, and a change here must
    /// match whatever writes recordings.
    /// </summary>
    private SessionStart ReadStart()
    {
        Span<byte> magic = stackalloc byte[SessionFormat.Magic.Length];
        // Throws EndOfStreamException on fewer than five bytes, so such a file is reported as
        // incomplete and not as a foreign one.
        reader.BaseStream.ReadExactly(magic);
        if (!magic.SequenceEqual(SessionFormat.Magic))
            throw new SessionFormatException("this is not a recording of the game");
        byte layout = reader.ReadByte();
        if (layout != SessionFormat.LayoutVersion)
            throw new SessionFormatException($"the recording's layout {layout} is not the one this build reads ({SessionFormat.LayoutVersion})");
        string version = ReadText(SessionFormat.MaxVersionLength, "version");
        int seed = reader.ReadInt32();
        byte language = reader.ReadByte();
        if (!Enum.IsDefined((GameLanguage)language))
            throw new SessionFormatException($"the recording names an unknown language ({language})");
        byte flags = reader.ReadByte();
        long clockTicks = reader.ReadInt64();
        // Checked here because the DateTime constructor would throw an
        // ArgumentOutOfRangeException, which the constructor's catches do not translate.
        if (clockTicks < DateTime.MinValue.Ticks || clockTicks > DateTime.MaxValue.Ticks)
            throw new SessionFormatException("the recording's first clock reading is not a date");
        int count = reader.Read7BitEncodedInt();
        // Must precede the list, whose capacity is this count and may not be negative.
        if (count is < 0 or > SessionFormat.MaxFiles)
            throw new SessionFormatException($"the recording holds {count} files, more than the {SessionFormat.MaxFiles} it may");
        var files = new List<SessionFile>(count);
        long total = 0;
        for (int i = 0; i < count; i++)
        {
            string path = ReadText(SessionFormat.MaxPathLength, "file name");
            if (!SessionFormat.IsPlainRelativePath(path))
                throw new SessionFormatException($"the recording holds a file with the name '{path}', which is not a plain name inside the data folder");
            int length = reader.Read7BitEncodedInt();
            total += length;
            // Tested before ReadBytes allocates anything. Four files of 8 MiB reach the 32 MiB
            // total exactly and pass; one more byte is refused.
            if (length is < 0 or > SessionFormat.MaxFileBytes || total > SessionFormat.MaxTotalFileBytes)
                throw new SessionFormatException($"the recording's file {path} is larger than a recording may hold");
            var bytes = reader.ReadBytes(length);
            // ReadBytes returns a shorter array at the stream's end and does not throw, so the
            // shortage is raised here for the constructor to report.
            if (bytes.Length != length)
                throw new EndOfStreamException();
            files.Add(new SessionFile(path, bytes));
        }
        // Only the two lowest bits of flags are used: a value of 3 sets both booleans, and higher
        // bits are ignored.
        return new SessionStart(version, seed, (GameLanguage)language, (flags & 1) != 0, (flags & 2) != 0,
            new DateTime(clockTicks, DateTimeKind.Local), files);
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters. Invalid bytes make GetString throw
    /// DecoderFallbackException, which the constructor translates.
    /// </summary>
    private string ReadText(int maxBytes, string what)
    {
        int length = reader.Read7BitEncodedInt();
        if (length < 0 || length > maxBytes)
            throw new SessionFormatException($"the recording's {what} is longer than it may be");
        var bytes = reader.ReadBytes(length);
        if (bytes.Length != length)
            throw new EndOfStreamException();
        return SessionFormat.Utf8.GetString(bytes);
    }

    public void Dispose() => reader.Dispose();
}
