using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// The server mailbox. What is granted is exactly what the delete took off the server, so mail
// added after the read is not lost and a row is granted at most once.
internal sealed partial class CloudTableClient
{
    /// <summary>Shortest content worth deleting and granting.</summary>
    private const int MinGrantedContent = 5;

    /// <summary>The content of the mailbox row read last, waiting for the receive-all button.</summary>
    public string pendingPostboxContent = "";

    public void Postbox_Read(string username)
    {
        if (username.Length < 3 || username == CloudTableNames.VersionRow)
            return;
        calls.Run(
            cancel => connection.Context
                .QueryAsync<ZMRPosboxEntity>(CloudTableNames.Pole, QueryOperator.Equal, [username])
                .GetNextSetAsync(cancel),
            result =>
            {
                if (!result.Ok)
                {
                    log.Warning($"cloud mailbox read: {result.Error}");
                    return;
                }
                var rows = result.Value!;
                game.SetPostboxHasItems(rows.Count > 0);
                if (rows.Count == 0)
                    return;
                pendingPostboxContent = rows[0].Content ?? "";
                views.Find<IMailboxView>()?.LoadPostboxUI_FromAWS(pendingPostboxContent);
            });
    }

    public void Postbox_Delete(string username)
    {
        if (pendingPostboxContent.Length < MinGrantedContent || username == CloudTableNames.VersionRow)
            return;
        calls.Run(
            async cancel =>
            {
                var response = await connection.Client.DeleteItemAsync(new DeleteItemRequest
                {
                    TableName = CloudTableNames.Postbox,
                    Key = new Dictionary<string, AttributeValue>
                    {
                        [nameof(ZMRPosboxEntity.Pole)] = new() { S = CloudTableNames.Pole },
                        [nameof(ZMRPosboxEntity.Username)] = new() { S = username },
                    },
                    ReturnValues = ReturnValue.ALL_OLD,
                }, cancel).ConfigureAwait(false);
                return response.Attributes is { } old && old.TryGetValue(nameof(ZMRPosboxEntity.Content), out var content)
                    ? content.S
                    : null;
            },
            result =>
            {
                if (!result.Ok)
                {
                    ShowBusy(false);
                    LootLog(TextMailFailed);
                    Fail("mailbox delete", result.Error);
                    return;
                }
                pendingPostboxContent = "";
                if (result.Value is { Length: > 0 } taken)
                {
                    views.Find<IMailboxView>()?.ReceivePostboxItemsAWS(taken);
                    LootLog(TextMailReceived);
                }
                else
                {
                    log.Warning("cloud mailbox delete: the row was already gone; nothing granted");
                }
                ShowBusy(false);
            });
    }
}
