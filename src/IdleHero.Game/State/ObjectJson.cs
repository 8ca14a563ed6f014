using System.Reflection;
using System.Text.Json;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// The JSON text of a game object's state: the player record in its own format, anything else as an
/// object of its public fields and read-write properties (those declared above the engine's base
/// classes; references to scene objects and delegates are not state and are left out).
/// </summary>
internal static class ObjectJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] ToUtf8(object value)
    {
        if (value is QvkCommon record)
            return PlayerRecordFormat.ToUtf8(record);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var member in Members(value.GetType()))
            {
                writer.WritePropertyName(member.Name);
                JsonSerializer.Serialize(writer, member.Get(value), member.Type, Options);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Overwrites the target from a JSON object: present keys replace their members, absent and
    /// unknown keys change nothing, a value that does not fit its member is skipped. False, with the
    /// target untouched, when the text is not a JSON object or names none of the target's members.</summary>
    public static bool TryApply(string json, object target)
    {
        if (target is QvkCommon record)
            return PlayerRecordFormat.TryApplySave(json, record);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            var members = Members(target.GetType()).ToDictionary(m => m.Name, StringComparer.Ordinal);
            var reads = new List<(Member Member, object? Value)>();
            int known = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!members.TryGetValue(property.Name, out var member))
                    continue;
                known++;
                if (TryRead(property.Value, member.Type, out object? v))
                    reads.Add((member, v));
            }
            if (known == 0 && members.Count > 0)
                return false;
            foreach (var (member, v) in reads)
                member.Set(target, v);
        }
        return true;
    }

    private static bool TryRead(JsonElement element, Type type, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null && type.IsValueType)
            return false;
        try
        {
            value = element.Deserialize(type, Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

    private static IEnumerable<Member> Members(Type type)
    {
        for (var t = type; t is not null && t != typeof(object) && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                if (!f.IsInitOnly && IsState(f.FieldType))
                    yield return new Member(f.Name, f.FieldType, f.GetValue, f.SetValue);
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true && IsState(p.PropertyType))
                    yield return new Member(p.Name, p.PropertyType, p.GetValue, p.SetValue);
            }
        }
    }

    private static bool IsState(Type type) =>
        !typeof(Component).IsAssignableFrom(type) && type != typeof(GameObject) && !typeof(Delegate).IsAssignableFrom(type)
        && !(type.IsArray && IsSceneReference(type.GetElementType()!));

    private static bool IsSceneReference(Type type) => typeof(Component).IsAssignableFrom(type) || type == typeof(GameObject);
}
