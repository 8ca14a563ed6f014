using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace IdleHero.Game.State;

/// <summary>The player record's JSON text: one compact object, keys in declaration order.</summary>
public static class PlayerRecordFormat
{
    // The text is a file and a cloud payload, never embedded in a page: keep names and mail texts
    // readable instead of escaping every non-ASCII character.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static string ToJson(QvkCommon record) => Encoding.UTF8.GetString(ToUtf8(record));

    public static byte[] ToUtf8(QvkCommon record)
    {
        var buffer = new ArrayBufferWriter<byte>(8192);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var field in RecordFields.All)
                field.Write(writer, record);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Overwrites the record from a JSON text: every key present and readable replaces its field, absent
    /// keys, nulls, unknown keys and values of the wrong kind leave the record as it was. False, with
    /// the record untouched, when the text is not a JSON object.
    /// </summary>
    public static bool TryApply(string json, QvkCommon record) => TryApply(json, record, out _);

    /// <summary>As <see cref="TryApply(string, QvkCommon)"/>; <paramref name="knownKeys"/> counts the keys
    /// that name a field of the record.</summary>
    public static bool TryApply(string json, QvkCommon record, out int knownKeys)
    {
        knownKeys = 0;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException)
        {
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!RecordFields.ByName.TryGetValue(property.Name, out var field))
                    continue;
                knownKeys++;
                if (property.Value.ValueKind != JsonValueKind.Null)
                    field.Read(property.Value, record);
            }
        }
        return true;
    }

    /// <summary>As <see cref="TryApply(string, QvkCommon)"/> for a save file: a JSON object that names no
    /// field of the record (such as "{}") is not a save, so it is refused like a damaged one.</summary>
    public static bool TryApplySave(string json, QvkCommon record) =>
        TryApply(json, record, out int known) && known > 0;

    /// <summary>
    /// Overwrites the record only from a whole record: a JSON object holding every key the save writes,
    /// each with a value of its kind (arrays with every element of it). False, with the record untouched,
    /// for anything else.
    /// </summary>
    public static bool TryApplyWhole(string json, QvkCommon record)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException)
        {
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return false;
            var scratch = new QvkCommon();
            foreach (var field in RecordFields.All)
            {
                if (IsDeviceOnly(field.Name))
                    continue;
                if (!root.TryGetProperty(field.Name, out var value) || !field.Read(value, scratch))
                    return false;
            }
            foreach (var field in RecordFields.All)
            {
                if (!IsDeviceOnly(field.Name))
                    field.Read(root.GetProperty(field.Name), record);
            }
        }
        return true;
    }

    /// <summary>
    /// The mailbox claim under way on this device: a copy from another device (or an older copy of this
    /// one) neither needs these keys nor replaces them, or one claim could be granted on two devices.
    /// </summary>
    private static bool IsDeviceOnly(string key) => key is "POSTBOX_CLAIM" or "POSTBOX_CLAIM_GRANTED";

    /// <summary>Writes the in-memory big numbers into their persisted decimal texts.</summary>
    public static void StoreBigTexts(QvkCommon record)
    {
        record.S_ATK = record.ATK.ToString(CultureInfo.InvariantCulture);
        record.S_GOLD = record.GOLD.ToString(CultureInfo.InvariantCulture);
        record.S_XP = record.XP.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the big numbers from their texts; an empty or malformed text gives 0.</summary>
    public static void ParseBigTexts(QvkCommon record)
    {
        record.ATK = ParseBig(record.S_ATK);
        record.GOLD = ParseBig(record.S_GOLD);
        record.XP = ParseBig(record.S_XP);
    }

    /// <summary>
    /// Digits of the longest big-number text read back. No value the game can reach comes near it
    /// (gold and experience grow by at most about 3.4e38 a kill, attack by int upgrade steps), so a
    /// longer text is damage or tampering; it would otherwise take seconds to parse and minutes to save.
    /// </summary>
    public const int MaxBigDigits = 200;

    /// <summary>10^<see cref="MaxBigDigits"/> - 1, the magnitude a longer well-formed text is read as.</summary>
    public static readonly BigInteger MaxBig = BigInteger.Pow(10, MaxBigDigits) - 1;

    /// <summary>The decimal text as a big integer: 0 when empty or malformed; a well-formed text with
    /// more than <see cref="MaxBigDigits"/> significant digits reads as +/-<see cref="MaxBig"/>.</summary>
    public static BigInteger ParseBig(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return BigInteger.Zero;
        int start = text[0] is '-' or '+' ? 1 : 0;
        int first = start;
        while (first < text.Length && text[first] == '0')
            first++;
        if (text.Length - first <= MaxBigDigits)
        {
            // Leading zeros are dropped first: a text of a million of them parses no faster than its digits.
            if (first == text.Length)
                return BigInteger.Zero; // "0", "-000", or a sign alone
            var digits = text.AsSpan(first);
            if (!BigInteger.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var v))
                return BigInteger.Zero;
            return text[0] == '-' ? -v : v;
        }
        for (int i = first; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i]))
                return BigInteger.Zero;
        }
        return text[0] == '-' ? -MaxBig : MaxBig;
    }

    /// <summary>The local time stamp of the save, "yyyy-M-d H:m", in invariant digits. The stamp of
    /// the same minute as the last one is that same text: the play-minute tick writes one a minute.</summary>
    public static string FormatStamp(DateTime localNow)
    {
        long minute = localNow.Ticks / TimeSpan.TicksPerMinute;
        if (_lastStamp is { } last && last.Minute == minute) return last.Text;
        var made = new Stamp(minute, localNow.ToString("yyyy-M-d H:m", CultureInfo.InvariantCulture));
        _lastStamp = made;
        return made.Text;
    }

    // Read and written as one reference, so another thread sees a whole pair or the one before.
    private sealed record Stamp(long Minute, string Text);
    private static Stamp? _lastStamp;
}
