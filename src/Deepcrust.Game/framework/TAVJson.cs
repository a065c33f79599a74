using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The JSON reader and writer of saved things. Reading gives plain values: objects as
/// <see cref="Dictionary{TKey,TValue}"/> of text to value (members in file order), arrays as
/// <see cref="List{T}"/>, strings, booleans, null, and numbers by their text: with a "." a
/// <see cref="double"/>, without one a <see cref="long"/> (a text that is no 64-bit integer, such as
/// one with only an exponent or one out of range, reads as 0). Writing takes the same values (and
/// any integer or real type, enums, other maps and sequences, and nested records through their
/// <c>getJSON</c>); a real with no fraction is written without a point, so it reads back as an integer.
/// </summary>
public static class TAVJson
{
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 256 };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        SkipValidation = false,
        MaxDepth = 256,
    };

    /// <summary>The value of the JSON text. Throws <see cref="JsonException"/> on text that is not JSON.</summary>
    public static object? parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), ReaderOptions);
        if (!reader.Read()) throw new JsonException("the text holds no JSON value");
        var value = readValue(ref reader);
        if (reader.Read()) throw new JsonException("the text goes on after its JSON value");
        return value;
    }

    /// <summary>The JSON object of the text; throws when the text is not JSON or its value is not an object.</summary>
    public static Dictionary<string, object?> parseObject(string text) =>
        parse(text) as Dictionary<string, object?> ?? throw new JsonException("the JSON value is not an object");

    /// <summary>The JSON text of the value (compact, UTF-8 characters unescaped where JSON allows).</summary>
    public static string serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writeValue(writer, value);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static object? readValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    map[name] = readValue(ref reader);
                }
                return map;
            }
            case JsonTokenType.StartArray:
            {
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(readValue(ref reader));
                return list;
            }
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return readNumber(ref reader);
            case JsonTokenType.True:
                return true;
            case JsonTokenType.False:
                return false;
            case JsonTokenType.Null:
                return null;
            default:
                throw new JsonException("unexpected JSON token " + reader.TokenType);
        }
    }

    private static object readNumber(ref Utf8JsonReader reader)
    {
        var raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan.ToArray();
        if (Array.IndexOf(raw, (byte)'.') >= 0) return reader.GetDouble();
        return reader.TryGetInt64(out var whole) ? whole : 0L;
    }

    private static void writeValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case char c:
                writer.WriteStringValue(c.ToString());
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case Enum e:
                writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            case float f:
                writer.WriteRawValue(realText(f.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(f)));
                break;
            case double d:
                writer.WriteRawValue(realText(d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d)));
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case JsonSerializableBase record:
                writeValue(writer, record.getJSON());
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    writeValue(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable sequence:
                writer.WriteStartArray();
                foreach (var item in sequence) writeValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                throw new JsonException("a " + value.GetType().Name + " cannot be written as JSON");
        }
    }

    /// <summary>
    /// Shortest round-trip text of a real. A real in exponent form gets a point ("1.0E+20") so it is
    /// read back as a real, not as an integer; NaN and the infinities have no JSON form and are written 0.
    /// </summary>
    private static string realText(string roundTrip, bool finite)
    {
        if (!finite) return "0";
        var exponent = roundTrip.IndexOf('E');
        if (exponent >= 0 && roundTrip.IndexOf('.') < 0) return roundTrip.Insert(exponent, ".0");
        return roundTrip;
    }
}
