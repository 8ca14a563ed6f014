using System.Globalization;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// The user-name registry. Registering is one conditional put that only succeeds while the name
// is free, so two players racing for one name can never both get it. A name the lobby's filter
// would not keep whole is refused before anything is sent, whoever the caller.
internal sealed partial class CloudTableClient
{
    public void Perform_TableUsername_IsExist(string username)
    {
        if (RefusedName(username))
            return;
        ShowBusy(true);
        if (username == CloudTableNames.VersionRow)
        {
            NameTaken();
            return;
        }
        calls.Run(
            cancel => connection.Context.FromQueryAsync<ZMRUsernameEntity>(new QueryOperationConfig
            {
                // The registry has no range key, which the context's plain hash-key query requires.
                Filter = new QueryFilter(nameof(ZMRUsernameEntity.Username), QueryOperator.Equal, username),
                Limit = 1,
            }).GetNextSetAsync(cancel),
            result =>
            {
                if (!result.Ok)
                {
                    ShowBusy(false);
                    LobbyNotice(game.Text(TextNameCheckFailed));
                    Fail("user name check", result.Error);
                }
                else if (result.Value!.Count > 0)
                {
                    NameTaken();
                }
                else
                {
                    Perform_TableUsername_Register(username);
                }
            });
    }

    public void Perform_TableUsername_Register(string username)
    {
        if (RefusedName(username))
        {
            ShowBusy(false);
            return;
        }
        if (username == CloudTableNames.VersionRow)
        {
            NameTaken();
            return;
        }
        var registeredDate = utcNow().ToString("u", CultureInfo.InvariantCulture);
        calls.Run(
            cancel => RegisterAsync(username, registeredDate, cancel),
            result =>
            {
                if (!result.Ok)
                {
                    ShowBusy(false);
                    if (result.Failure is ConditionalCheckFailedException)
                    {
                        LobbyNotice(game.Text(TextNameTaken));
                        log.Warning($"cloud user name registration: \"{username}\" was taken meanwhile");
                    }
                    else
                    {
                        // Only a taken name is "not available"; anything else is a failed call.
                        LobbyNotice(game.Text(TextNameCheckFailed));
                        Fail("user name registration", result.Error);
                    }
                    return;
                }
                views.Find<IUsernamePanel>()?.TogglePanelUsername(false);
                game.UserName = username;
                LobbyNotice(string.Format(CultureInfo.InvariantCulture, "{0}, [00ff00]{1}!", game.Text(TextNameRegistered), username));
                ShowBusy(false);
            });
    }

    private bool RefusedName(string? username)
    {
        if (UsernameRule.IsAcceptable(username))
            return false;
        log.Warning($"cloud user name: \"{RankRow.Plain(username ?? "")}\" is not a user name; nothing sent");
        LobbyNotice(game.Text(TextNameRefused));
        return true;
    }

    /// <summary>
    /// A new name sent by mail: taken only when the registry still has it free, and then kept in
    /// the record at once. A taken name, or a failed request, leaves the player's name as it is.
    /// </summary>
    public void Perform_TableUsername_Rename(string username)
    {
        if (username == game.UserName)
            return;
        if (!UsernameRule.IsRegistrable(username))
        {
            log.Warning("cloud rename by mail: a name the name rules refuse; the name stays");
            return;
        }
        var registeredDate = utcNow().ToString("u", CultureInfo.InvariantCulture);
        calls.Run(
            cancel => RegisterAsync(username, registeredDate, cancel),
            result =>
            {
                if (!result.Ok)
                {
                    if (result.Failure is ConditionalCheckFailedException)
                        log.Warning($"cloud rename by mail: \"{username}\" is taken; the name stays");
                    else
                        Fail("rename by mail", result.Error);
                    return;
                }
                game.UserName = username;
                if (!game.SaveNow())
                    log.Error("cloud rename by mail: the new name is registered but the record could not be saved yet");
            });
    }

    // One conditional put: it succeeds only while the name is free.
    private async Task<bool> RegisterAsync(string username, string registeredDate, CancellationToken cancel)
    {
        await connection.Client.PutItemAsync(new PutItemRequest
        {
            TableName = CloudTableNames.Username,
            Item = new Dictionary<string, AttributeValue>
            {
                [nameof(ZMRUsernameEntity.Username)] = new() { S = username },
                [nameof(ZMRUsernameEntity.RegisteredDate)] = new() { S = registeredDate },
            },
            ConditionExpression = "attribute_not_exists(#name)",
            ExpressionAttributeNames = new Dictionary<string, string> { ["#name"] = nameof(ZMRUsernameEntity.Username) },
        }, cancel).ConfigureAwait(false);
        return true;
    }

    private void NameTaken()
    {
        LobbyNotice(game.Text(TextNameTaken));
        ShowBusy(false);
    }
}
