using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The saved game's JSON writer. It writes exactly the text of <see cref="TAVJson.serialize"/> (the
/// same escaping, the same real-number text), but walks the number arrays of the save without boxing
/// each element, because the text is taken on the main thread at every save.
/// </summary>
internal static class SaveJsonWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        MaxDepth = 256,
    };

    public static string serialize(object? value)
    {
        // Sized for a whole save, so the text is written without growing the buffer.
        var output = new ArrayBufferWriter<byte>(64 * 1024);
        using (var writer = new Utf8JsonWriter(output, Options))
        {
            write(writer, value);
        }
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }

    private static void write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case byte n: writer.WriteNumberValue(n); break;
            case short n: writer.WriteNumberValue(n); break;
            case ushort n: writer.WriteNumberValue(n); break;
            case int n: writer.WriteNumberValue(n); break;
            case long n: writer.WriteNumberValue(n); break;
            case ulong n: writer.WriteNumberValue(n); break;
            case float f: writer.WriteRawValue(realText(f.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(f))); break;
            case double d: writer.WriteRawValue(realText(d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d))); break;
            case Array array:
                writeArray(writer, array);
                break;
            case Dictionary<string, object?> map:
                writer.WriteStartObject();
                foreach (var (key, item) in map)
                {
                    writer.WritePropertyName(key);
                    write(writer, item);
                }
                writer.WriteEndObject();
                break;
            case List<object?> list:
                writer.WriteStartArray();
                foreach (var item in list) write(writer, item);
                writer.WriteEndArray();
                break;
            case JsonSerializableBase record: write(writer, record.getJSON()); break;
            default:
                // Rarer shapes (text maps and lists, enums): the general writer's text, as it is.
                writer.WriteRawValue(TAVJson.serialize(value), skipInputValidation: true);
                break;
        }
    }

    private static void writeArray(Utf8JsonWriter writer, Array array)
    {
        // Exact types: the runtime lets a short[] pass as a ushort[] (and the other way round) in type tests.
        var type = array.GetType();
        if (type == typeof(byte[])) numbers(writer, (byte[])array, n => n);
        else if (type == typeof(short[])) numbers(writer, (short[])array, n => n);
        else if (type == typeof(ushort[])) numbers(writer, (ushort[])array, n => n);
        else if (type == typeof(int[])) numbers(writer, (int[])array, n => n);
        else if (type == typeof(long[])) numbers(writer, (long[])array, n => n);
        else writer.WriteRawValue(TAVJson.serialize(array), skipInputValidation: true);
    }

    private static void numbers<T>(Utf8JsonWriter writer, T[] values, Func<T, long> widen)
    {
        writer.WriteStartArray();
        foreach (var n in values) writer.WriteNumberValue(widen(n));
        writer.WriteEndArray();
    }

    /// <summary>A real in exponent form gets a point so it reads back as a real; NaN and the infinities are written 0.</summary>
    private static string realText(string roundTrip, bool finite)
    {
        if (!finite) return "0";
        var exponent = roundTrip.IndexOf('E');
        if (exponent >= 0 && roundTrip.IndexOf('.') < 0) return roundTrip.Insert(exponent, ".0");
        return roundTrip;
    }
}
