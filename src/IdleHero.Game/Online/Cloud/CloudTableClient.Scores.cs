using Amazon.DynamoDBv2.DocumentModel;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// Score submissions: a row is created when the player has none, and otherwise only ever raised.
// A stored value that is negative was locked on the server and is never touched.
internal sealed partial class CloudTableClient
{
    public void LB_ZMRRankI_SendScore(string username, int charLv)
    {
        if (username.Length < 2)
            return;
        WithOwnRow<ZMRRankEntityI>(username, "level submission", exists =>
        {
            if (exists)
                LB_ZMRRankI_SendScore_Update(username, charLv);
            else
                LB_ZMRRankI_SendScore_Create(username, charLv);
        });
    }

    public void LB_ZMRRankI_SendScore_Create(string username, int charLv) => Save(new ZMRRankEntityI
    {
        Username = username,
        CharLv = charLv,
        Flag = game.UserLocale,
        Meta = game.Meta(),
    }, "level submission");

    public void LB_ZMRRankI_SendScore_Update(string username, int charLv) =>
        LoadThen<ZMRRankEntityI>(username, "level submission", row =>
        {
            if (row.CharLv < 0 || row.CharLv >= charLv)
                return;
            row.Username = username;
            row.CharLv = charLv;
            row.Flag = game.UserLocale;
            row.Meta = game.Meta();
            Save(row, "level submission");
        });

    public void LB_ZMRRankII_SendScore(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK)
    {
        if (username.Length < 2)
            return;
        WithOwnRow<ZMRRankEntityII>(username, "battle power submission", exists =>
        {
            if (exists)
                LB_ZMRRankII_SendScore_Update(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);
            else
                LB_ZMRRankII_SendScore_Create(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);
        });
    }

    public void LB_ZMRRankII_SendScore_Create(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        Save(new ZMRRankEntityII
        {
            Username = username,
            BattlePower = battlePower,
            BattlePowerStr = battlePowerStr,
            BattlePowerStrE = battlePowerStrE,
            BattlePowerStrK = battlePowerStrK,
            Flag = game.UserLocale,
            Meta = game.Meta(),
        }, "battle power submission");

    public void LB_ZMRRankII_SendScore_Update(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        LoadThen<ZMRRankEntityII>(username, "battle power submission", row =>
        {
            if (row.BattlePower < 0 || row.BattlePower >= battlePower)
                return;
            row.Username = username;
            row.BattlePower = battlePower;
            row.BattlePowerStr = battlePowerStr;
            row.BattlePowerStrE = battlePowerStrE;
            row.BattlePowerStrK = battlePowerStrK;
            row.Flag = game.UserLocale;
            row.Meta = game.Meta();
            Save(row, "battle power submission");
        });

    public void LB_ZMRRankIII_SendScore(string username, int stage)
    {
        if (username.Length < 2)
            return;
        WithOwnRow<ZMRRankEntityIII>(username, "stage submission", exists =>
        {
            if (exists)
                LB_ZMRRankIII_SendScore_Update(username, stage);
            else
                LB_ZMRRankIII_SendScore_Create(username, stage);
        });
    }

    public void LB_ZMRRankIII_SendScore_Create(string username, int stage) => Save(new ZMRRankEntityIII
    {
        Username = username,
        Stage = stage,
        Flag = game.UserLocale,
        Meta = game.Meta(),
    }, "stage submission");

    public void LB_ZMRRankIII_SendScore_Update(string username, int stage) =>
        LoadThen<ZMRRankEntityIII>(username, "stage submission", row =>
        {
            if (row.Stage < 0 || row.Stage >= stage)
                return;
            row.Username = username;
            row.Stage = stage;
            row.Flag = game.UserLocale;
            row.Meta = game.Meta();
            Save(row, "stage submission");
        });

    private void WithOwnRow<T>(string username, string operation, Action<bool> next)
        where T : class =>
        calls.Run(
            async cancel => (await connection.Context
                .QueryAsync<T>(CloudTableNames.Pole, QueryOperator.Equal, [username])
                .GetNextSetAsync(cancel).ConfigureAwait(false)).Count > 0,
            result =>
            {
                if (result.Ok)
                    next(result.Value);
                else
                    Fail(operation, result.Error);
            });

    private void LoadThen<T>(string username, string operation, Action<T> next)
        where T : class =>
        calls.Run(
            cancel => connection.Context.LoadAsync<T>(CloudTableNames.Pole, username, cancel),
            result =>
            {
                if (!result.Ok)
                    log.Warning($"cloud {operation}: load failed: {result.Error}");
                else if (result.Value is { } row)
                    next(row);
            });

    private void Save<T>(T row, string operation)
        where T : class =>
        calls.Run(
            async cancel =>
            {
                await connection.Context.SaveAsync(row, cancel).ConfigureAwait(false);
                return true;
            },
            result =>
            {
                if (!result.Ok)
                    log.Warning($"cloud {operation}: save failed: {result.Error}");
            });
}
