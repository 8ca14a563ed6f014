using System.Globalization;
using Amazon.DynamoDBv2.Model;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// Score submissions: a row is created when the player has none, and otherwise only ever raised.
// A stored value that is negative was locked on the server and is never touched. Both cases are
// one conditional write that the server applies only when the stored value is absent or lower,
// so overlapping submissions (two devices, level-ups on consecutive frames) can never lower it;
// a refused condition simply means the new value was not higher.
internal sealed partial class CloudTableClient
{
    public void LB_ZMRRankI_SendScore(string username, int charLv)
    {
        if (username.Length < 2)
            return;
        LB_ZMRRankI_SendScore_Update(username, charLv);
    }

    public void LB_ZMRRankI_SendScore_Create(string username, int charLv) => RaiseScore(RankBoard.I, username, charLv, [], "level submission");

    public void LB_ZMRRankI_SendScore_Update(string username, int charLv) => RaiseScore(RankBoard.I, username, charLv, [], "level submission");

    public void LB_ZMRRankII_SendScore(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK)
    {
        if (username.Length < 2)
            return;
        LB_ZMRRankII_SendScore_Update(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);
    }

    public void LB_ZMRRankII_SendScore_Create(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        RaiseScore(RankBoard.II, username, battlePower, PowerTexts(battlePowerStr, battlePowerStrE, battlePowerStrK), "battle power submission");

    public void LB_ZMRRankII_SendScore_Update(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        RaiseScore(RankBoard.II, username, battlePower, PowerTexts(battlePowerStr, battlePowerStrE, battlePowerStrK), "battle power submission");

    public void LB_ZMRRankIII_SendScore(string username, int stage)
    {
        if (username.Length < 2)
            return;
        LB_ZMRRankIII_SendScore_Update(username, stage);
    }

    public void LB_ZMRRankIII_SendScore_Create(string username, int stage) => RaiseScore(RankBoard.III, username, stage, [], "stage submission");

    public void LB_ZMRRankIII_SendScore_Update(string username, int stage) => RaiseScore(RankBoard.III, username, stage, [], "stage submission");

    private static Dictionary<string, string> PowerTexts(string battlePowerStr, string battlePowerStrE, string battlePowerStrK) => new()
    {
        [nameof(ZMRRankEntityII.BattlePowerStr)] = battlePowerStr,
        [nameof(ZMRRankEntityII.BattlePowerStrE)] = battlePowerStrE,
        [nameof(ZMRRankEntityII.BattlePowerStrK)] = battlePowerStrK,
    };

    // Sets the value, the texts, Flag and Meta in one update, on condition that the row has no
    // value yet or a lower one that is not locked (negative).
    private void RaiseScore(RankBoard board, string username, int value, Dictionary<string, string> texts, string operation)
    {
        var names = new Dictionary<string, string>
        {
            ["#v"] = RankBoards.ValueAttribute(board),
            ["#flag"] = nameof(ZMRRankEntityI.Flag),
            ["#meta"] = nameof(ZMRRankEntityI.Meta),
        };
        var values = new Dictionary<string, AttributeValue>
        {
            [":v"] = Number(value),
            [":zero"] = Number(0),
            [":flag"] = Number(game.UserLocale),
            [":meta"] = new() { S = game.Meta() },
        };
        var set = "#v = :v, #flag = :flag, #meta = :meta";
        var i = 0;
        foreach (var (attribute, text) in texts)
        {
            names[$"#t{i}"] = attribute;
            values[$":t{i}"] = new() { S = text };
            set += $", #t{i} = :t{i}";
            i++;
        }
        var request = new UpdateItemRequest
        {
            TableName = RankBoards.Table(board),
            Key = new Dictionary<string, AttributeValue>
            {
                [nameof(ZMRRankEntityI.Pole)] = new() { S = CloudTableNames.Pole },
                [nameof(ZMRRankEntityI.Username)] = new() { S = username },
            },
            UpdateExpression = "SET " + set,
            ConditionExpression = "attribute_not_exists(#v) OR (#v < :v AND #v >= :zero)",
            ExpressionAttributeNames = names,
            ExpressionAttributeValues = values,
        };
        calls.Run(
            async cancel =>
            {
                try
                {
                    await connection.Client.UpdateItemAsync(request, cancel).ConfigureAwait(false);
                    return true;
                }
                catch (ConditionalCheckFailedException)
                {
                    return false; // not higher than the stored value, or locked
                }
            },
            result =>
            {
                if (!result.Ok)
                    Fail(operation, result.Error);
            });
    }

    private static AttributeValue Number(int value) => new() { N = value.ToString(CultureInfo.InvariantCulture) };
}
