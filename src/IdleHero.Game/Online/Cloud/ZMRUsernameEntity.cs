using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>One registered user name and when it was taken.</summary>
[DynamoDBTable(CloudTableNames.Username)]
public sealed class ZMRUsernameEntity
{
    [DynamoDBHashKey]
    public string Username { get; set; } = "";

    public string RegisteredDate { get; set; } = "";
}
