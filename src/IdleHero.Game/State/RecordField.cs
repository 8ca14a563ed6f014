using System.Text.Json;

namespace IdleHero.Game.State;

/// <summary>One persisted field of the player record: its JSON key and how its value is written and
/// read. Reading is tolerant: a null or a value of the wrong kind leaves the field as it was.</summary>
internal abstract class RecordField(string name)
{
    public string Name { get; } = name;

    public abstract void Write(Utf8JsonWriter writer, QvkCommon record);

    /// <summary>Overwrites the field from the element; false (field unchanged) when the element does not fit.</summary>
    public abstract bool Read(JsonElement element, QvkCommon record);
}

internal sealed class RecordField<T>(
    string name,
    Func<QvkCommon, T> get,
    Action<QvkCommon, T> set,
    Action<Utf8JsonWriter, T> write,
    RecordField<T>.Reader read) : RecordField(name)
{
    public delegate bool Reader(JsonElement element, out T value);

    public override void Write(Utf8JsonWriter writer, QvkCommon record)
    {
        writer.WritePropertyName(Name);
        write(writer, get(record));
    }

    public override bool Read(JsonElement element, QvkCommon record)
    {
        if (!read(element, out T value))
            return false;
        set(record, value);
        return true;
    }
}
