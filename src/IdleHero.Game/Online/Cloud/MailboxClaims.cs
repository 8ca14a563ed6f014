using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The three requests of a mailbox claim. Each is safe to repeat: a retry after a lost answer
/// meets the state its first attempt left and ends the same way. The mark is one extra attribute
/// on the player's mailbox row, present only while a claim is under way.
/// </summary>
internal static class MailboxClaims
{
    /// <summary>Attribute of a mailbox row that holds the id of the claim receiving it.</summary>
    public const string ClaimAttribute = "ClaimId";

    /// <summary>
    /// Marks the row with <paramref name="claim"/> and answers its content. With
    /// <paramref name="onlyOwnMark"/> the row must already carry that mark; otherwise a row without
    /// a mark is taken too. Null when there is no such row (gone, or marked by another claim).
    /// </summary>
    public static async Task<string?> MarkAsync(IAmazonDynamoDB client, string username, string claim, bool onlyOwnMark, CancellationToken cancel)
    {
        try
        {
            var response = await client.UpdateItemAsync(new UpdateItemRequest
            {
                TableName = CloudTableNames.Postbox,
                Key = Key(username),
                UpdateExpression = "SET #claim = :claim",
                ConditionExpression = onlyOwnMark
                    ? "#claim = :claim"
                    : "attribute_exists(#content) AND (attribute_not_exists(#claim) OR #claim = :claim)",
                ExpressionAttributeNames = Names(content: !onlyOwnMark),
                ExpressionAttributeValues = new Dictionary<string, AttributeValue> { [":claim"] = new() { S = claim } },
                ReturnValues = ReturnValue.ALL_NEW,
            }, cancel).ConfigureAwait(false);
            return response.Attributes is { } row && row.TryGetValue(nameof(ZMRPosboxEntity.Content), out var content)
                ? content.S ?? ""
                : "";
        }
        catch (ConditionalCheckFailedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Deletes the row if it still carries <paramref name="claim"/> and holds <paramref name="content"/>;
    /// false when it does not (already deleted by an earlier attempt, or rewritten since the mark).
    /// </summary>
    public static async Task<bool> DeleteAsync(IAmazonDynamoDB client, string username, string claim, string content, CancellationToken cancel)
    {
        try
        {
            await client.DeleteItemAsync(new DeleteItemRequest
            {
                TableName = CloudTableNames.Postbox,
                Key = Key(username),
                ConditionExpression = "#claim = :claim AND #content = :content",
                ExpressionAttributeNames = Names(content: true),
                ExpressionAttributeValues = new Dictionary<string, AttributeValue>
                {
                    [":claim"] = new() { S = claim },
                    [":content"] = new() { S = content },
                },
            }, cancel).ConfigureAwait(false);
            return true;
        }
        catch (ConditionalCheckFailedException)
        {
            return false;
        }
    }

    /// <summary>Takes the mark of <paramref name="claim"/> off the row, leaving its content as it is.</summary>
    public static async Task<bool> ReleaseAsync(IAmazonDynamoDB client, string username, string claim, CancellationToken cancel)
    {
        try
        {
            await client.UpdateItemAsync(new UpdateItemRequest
            {
                TableName = CloudTableNames.Postbox,
                Key = Key(username),
                UpdateExpression = "REMOVE #claim",
                ConditionExpression = "#claim = :claim",
                ExpressionAttributeNames = Names(content: false),
                ExpressionAttributeValues = new Dictionary<string, AttributeValue> { [":claim"] = new() { S = claim } },
            }, cancel).ConfigureAwait(false);
            return true;
        }
        catch (ConditionalCheckFailedException)
        {
            return false;
        }
    }

    private static Dictionary<string, AttributeValue> Key(string username) => new()
    {
        [nameof(ZMRPosboxEntity.Pole)] = new() { S = CloudTableNames.Pole },
        [nameof(ZMRPosboxEntity.Username)] = new() { S = username },
    };

    // Only the names an expression uses may be given; the server refuses unused ones.
    private static Dictionary<string, string> Names(bool content)
    {
        var names = new Dictionary<string, string> { ["#claim"] = ClaimAttribute };
        if (content)
            names["#content"] = nameof(ZMRPosboxEntity.Content);
        return names;
    }
}
