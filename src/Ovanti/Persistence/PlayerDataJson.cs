using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// A record as one JSON object keyed by the 139 member names, for people to read: timestamps as ISO
/// 8601 local times, durations as seconds, arrays as JSON arrays, and the float values JSON has no
/// number for as the strings "NaN", "Infinity" and "-Infinity". Text is printed as it is (Persian
/// stays readable), except the direction controls (U+202A..U+202E, U+2066..U+2069), which are
/// written as \u escapes: printed raw, they would reorder what a terminal shows of the file.
/// </summary>
public static class PlayerDataJson
{
    public static string Write(PlayerData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            foreach (var m in PlayerDataLayout.Members)
            {
                json.WritePropertyName(m.name);
                WriteValue(json, m, record);
            }
            json.WriteEndObject();
        }
        return EscapeDirectionControls(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>The controls can only stand inside JSON strings, where an escape means the same character.</summary>
    private static string EscapeDirectionControls(string json)
    {
        if (json.AsSpan().IndexOfAnyInRange('\u202A', '\u202E') < 0 && json.AsSpan().IndexOfAnyInRange('\u2066', '\u2069') < 0)
            return json;
        var text = new StringBuilder(json.Length + 16);
        foreach (char c in json)
        {
            if (c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069')
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                text.Append(c);
        }
        return text.ToString();
    }

    private static void WriteValue(Utf8JsonWriter json, PlayerDataMember m, PlayerData record)
    {
        switch (m.kind)
        {
            case MemberKind.Boolean:
                json.WriteBooleanValue(((PlayerDataMember<bool>)m).get(record));
                break;
            case MemberKind.Int32:
                json.WriteNumberValue(((PlayerDataMember<int>)m).get(record));
                break;
            case MemberKind.Single:
                WriteSingle(json, ((PlayerDataMember<float>)m).get(record));
                break;
            case MemberKind.TimeSpan:
                json.WriteNumberValue(((PlayerDataMember<TimeSpan>)m).get(record).Ticks / (decimal)TimeSpan.TicksPerSecond);
                break;
            case MemberKind.DateTime:
                json.WriteStringValue(((PlayerDataMember<DateTime>)m).get(record).ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture));
                break;
            case MemberKind.String:
                WriteString(json, ((PlayerDataMember<string?>)m).get(record));
                break;
            case MemberKind.StringArray:
                WriteArray(json, ((PlayerDataMember<string[]?>)m).get(record), WriteString);
                break;
            case MemberKind.BooleanArray:
                WriteArray(json, ((PlayerDataMember<bool[]?>)m).get(record), (j, v) => j.WriteBooleanValue(v));
                break;
            case MemberKind.Int32Array:
                WriteArray(json, ((PlayerDataMember<int[]?>)m).get(record), (j, v) => j.WriteNumberValue(v));
                break;
            case MemberKind.SingleArray:
                WriteArray(json, ((PlayerDataMember<float[]?>)m).get(record), WriteSingle);
                break;
        }
    }

    private static void WriteSingle(Utf8JsonWriter json, float value)
    {
        if (float.IsNaN(value))
            json.WriteStringValue("NaN");
        else if (float.IsPositiveInfinity(value))
            json.WriteStringValue("Infinity");
        else if (float.IsNegativeInfinity(value))
            json.WriteStringValue("-Infinity");
        else
            json.WriteNumberValue(value);
    }

    private static void WriteString(Utf8JsonWriter json, string? value)
    {
        if (value is null)
            json.WriteNullValue();
        else
            json.WriteStringValue(value);
    }

    private static void WriteArray<T>(Utf8JsonWriter json, T[]? values, Action<Utf8JsonWriter, T> writeElement)
    {
        if (values is null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartArray();
        foreach (var v in values)
            writeElement(json, v);
        json.WriteEndArray();
    }
}
