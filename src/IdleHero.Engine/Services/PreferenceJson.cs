/*
 * Converts preference entries to and from JSON, with the kind of each JSON value carrying its
 * type, so a bool, int or string comes back as what it was written as. Read passes each property
 * through ValueOf, and one unsupported value rejects the whole input.
 */
using System.Text.Json;

namespace IdleHero.Engine;

/// <summary>The preferences file: one JSON object whose values are booleans, 32-bit integers or strings.</summary>
internal static class PreferenceJson
{
    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, object>> entries)
    {
        // Disposing the writer flushes the buffered JSON but leaves the stream open for the caller
        // to close.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case bool b: writer.WriteBoolean(key, b); break;
                case int i: writer.WriteNumber(key, i); break;
                case string s: writer.WriteString(key, s); break;
                default: throw new InvalidOperationException($"preference {key} holds a {value.GetType().Name}");
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>The entries of the file; <see cref="JsonException"/> when it is not such an object.</summary>
    public static List<KeyValuePair<string, object>> Read(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the file does not hold a JSON object");
        var entries = new List<KeyValuePair<string, object>>();
        // A repeated name yields one entry per occurrence, in file order; PreferenceStore.Load
        // then keeps the last.
        foreach (var p in doc.RootElement.EnumerateObject())
            entries.Add(new(p.Name, ValueOf(p)));
        return entries;
    }

    /// <summary>
    /// The number 2147483647 is read as an int, but 2147483648 or 1.5 fails TryGetInt32 and reaches
    /// the throw, as null, arrays and nested objects do.
    /// </summary>
    private static object ValueOf(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => p.Value.GetString()!,
        JsonValueKind.Number when p.Value.TryGetInt32(out int i) => i,
        _ => throw new JsonException($"preference {p.Name} is not a boolean, an int or a string"),
    };
}
