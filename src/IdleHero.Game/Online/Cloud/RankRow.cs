using System.Globalization;
using System.Text;
using Amazon.DynamoDBv2.Model;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// One row of a ranking as read from the shared table. Other clients write these tables too, so
/// nothing in a row is trusted: the name and texts are kept plain, the flag is kept in range.
/// </summary>
internal readonly record struct RankRow(string Username, string ShownName, int Value, string TextE, string TextK, int Flag)
{
    /// <summary>Flags exist for the eight languages 0..7; anything else shows the first.</summary>
    public const int FlagCount = 8;
    public const int DefaultFlag = 0;

    /// <summary>
    /// Reads one item; false when its ranked number is missing, not a 32-bit integer or not
    /// above zero, so the row is left out of the list.
    /// </summary>
    public static bool TryRead(RankBoard board, Dictionary<string, AttributeValue> item, out RankRow row)
    {
        row = default;
        if (!TryInt(item, RankBoards.ValueAttribute(board), out var value) || value <= 0)
            return false;
        var username = Text(item, nameof(ZMRRankEntityI.Username));
        var flag = TryInt(item, nameof(ZMRRankEntityI.Flag), out var f) && f >= 0 && f < FlagCount ? f : DefaultFlag;
        var textE = board == RankBoard.II ? Plain(Text(item, nameof(ZMRRankEntityII.BattlePowerStrE))) : "";
        var textK = board == RankBoard.II ? Plain(Text(item, nameof(ZMRRankEntityII.BattlePowerStrK))) : "";
        row = new RankRow(username, Plain(username), value, textE, textK, flag);
        return true;
    }

    /// <summary>
    /// Text as a label shows it literally: without control characters and without the brackets
    /// that would open an inline colour code.
    /// </summary>
    public static string Plain(string text)
    {
        var clean = true;
        foreach (var c in text)
        {
            if (!IsShown(c))
            {
                clean = false;
                break;
            }
        }
        if (clean)
            return text;
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (IsShown(c))
                kept.Append(c);
        }
        return kept.ToString();
    }

    private static bool IsShown(char c) => c != '[' && c != ']' && !char.IsControl(c);

    private static string Text(Dictionary<string, AttributeValue> item, string name) =>
        item.TryGetValue(name, out var value) && value.S is { } text ? text : "";

    private static bool TryInt(Dictionary<string, AttributeValue> item, string name, out int number)
    {
        number = 0;
        return item.TryGetValue(name, out var value) && value.N is { } text
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }
}
