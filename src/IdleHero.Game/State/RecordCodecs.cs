/*
 * Converts single values between the player record's field types and JSON. Each writer emits
 * exactly one JSON value, and its reader accepts that same shape back. The signatures fit the
 * write and read delegates of RecordField<T>, which sets its field only when the reader returns
 * true. A false result therefore keeps the field's old value, and the out value has meaning only
 * after true. Nothing here holds state, and array readers are built from the scalar ones.
 */
using System.Text.Json;

namespace IdleHero.Game.State;

/// <summary>Writers and tolerant readers of the value kinds the player record holds.</summary>
internal static class RecordCodecs
{
    public static void WriteBool(Utf8JsonWriter w, bool v) => w.WriteBooleanValue(v);
    public static void WriteInt(Utf8JsonWriter w, int v) => w.WriteNumberValue(v);
    public static void WriteLong(Utf8JsonWriter w, long v) => w.WriteNumberValue(v);
    /// <summary>
    /// Null goes out as an empty string because ReadString rejects a JSON null.
    /// </summary>
    public static void WriteString(Utf8JsonWriter w, string? v) => w.WriteStringValue(v ?? "");

    // JSON has no NaN or infinity; a value that is not finite is stored as 0.
    public static void WriteFloat(Utf8JsonWriter w, float v) => w.WriteNumberValue(float.IsFinite(v) ? v : 0f);

    public static void WriteBools(Utf8JsonWriter w, bool[]? values)
    {
        w.WriteStartArray();
        foreach (bool v in values ?? [])
            w.WriteBooleanValue(v);
        w.WriteEndArray();
    }

    public static void WriteInts(Utf8JsonWriter w, int[]? values)
    {
        w.WriteStartArray();
        foreach (int v in values ?? [])
            w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// The two property names must match those ReadPostbox looks up, or saved items come back with
    /// default values.
    /// </summary>
    public static void WritePostbox(Utf8JsonWriter w, List<PostboxDataItem>? items)
    {
        w.WriteStartArray();
        foreach (var item in items ?? [])
        {
            w.WriteStartObject();
            w.WriteNumber("ItemAmount", item.ItemAmount);
            w.WriteString("ItemPrefix", item.ItemPrefix ?? "");
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    public static bool ReadBool(JsonElement e, out bool v)
    {
        // A stored false and a misfit both give v = false; only the return value tells them apart.
        v = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    public static bool ReadInt(JsonElement e, out int v)
    {
        v = 0;
        // The kind is tested first because TryGetInt32 throws on a non-number. A fraction such as
        // 1.5 or an out-of-range 3000000000 returns false.
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
    }

    public static bool ReadLong(JsonElement e, out long v)
    {
        v = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out v);
    }

    public static bool ReadFloat(JsonElement e, out float v)
    {
        v = 0;
        // A number too large for a float, such as 1e39, can parse as infinity, so finiteness is
        // tested after parsing.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out v) && float.IsFinite(v);
    }

    public static bool ReadString(JsonElement e, out string v)
    {
        v = e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : "";
        return e.ValueKind == JsonValueKind.String;
    }

    /// <summary>A stored language outside the enumeration reads as English.</summary>
    public static bool ReadLang(JsonElement e, out QvConst.LANG v)
    {
        v = QvConst.LANG.ENG;
        // A non-integer fails and keeps the current language, while an undefined integer succeeds
        // and sets English.
        if (!ReadInt(e, out int raw))
            return false;
        if (QvConst.IsDefined((QvConst.LANG)raw))
            v = (QvConst.LANG)raw;
        return true;
    }

    public static bool ReadBools(JsonElement e, out bool[] v) => ReadArray(e, ReadBool, out v);

    public static bool ReadInts(JsonElement e, out int[] v) => ReadArray(e, ReadInt, out v);

    public static bool ReadPostbox(JsonElement e, out List<PostboxDataItem> v)
    {
        v = [];
        if (e.ValueKind != JsonValueKind.Array)
            return false;
        foreach (var item in e.EnumerateArray())
        {
            // One entry that is not an object rejects the list, but a missing or ill-typed
            // property only leaves that entry's default.
            if (item.ValueKind != JsonValueKind.Object)
                return false;
            var entry = new PostboxDataItem();
            if (item.TryGetProperty("ItemAmount", out var amount) && ReadInt(amount, out int n))
                entry.ItemAmount = n;
            if (item.TryGetProperty("ItemPrefix", out var prefix) && ReadString(prefix, out string s))
                entry.ItemPrefix = s;
            v.Add(entry);
        }
        return true;
    }

    private delegate bool ElementReader<T>(JsonElement e, out T v);

    // An array with any element of the wrong kind is rejected whole: a half-read array would shift
    // the fixed positions that readers index.
    private static bool ReadArray<T>(JsonElement e, ElementReader<T> readElement, out T[] values)
    {
        values = [];
        if (e.ValueKind != JsonValueKind.Array)
            return false;
        var result = new T[e.GetArrayLength()];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (!readElement(item, out result[i++]))
                return false;
        }
        // Assigned only once all elements have passed: [1, "x", 3] read as ints returns false with
        // values still empty.
        values = result;
        return true;
    }
}
