namespace IdleHero.Game.Online.Cloud;

/// <summary>What the cloud client reads from and writes into the player record and the shared statics.</summary>
public interface ICloudGameState
{
    /// <summary>The player's registered user name.</summary>
    string UserName { get; set; }

    /// <summary>The player's language, the flag sent with every ranking row.</summary>
    int UserLocale { get; }

    /// <summary>The statistics text sent with every ranking row.</summary>
    string Meta();

    /// <summary>A text of the text table.</summary>
    string Text(int id);

    /// <summary>Stores the player's own position and stored value found in a ranking answer.</summary>
    void StoreOwnRank(RankBoard board, int rank, int score, string? scoreText);

    /// <summary>Whether the server mailbox row holds items.</summary>
    void SetPostboxHasItems(bool hasItems);

    /// <summary>Id of the mailbox claim in progress, kept in the player record; empty when none.</summary>
    string PostboxClaim { get; set; }

    /// <summary>Id of the claim whose content was granted, saved together with the granted items.</summary>
    string PostboxClaimGranted { get; set; }

    /// <summary>Writes the player record now; false when it was not written.</summary>
    bool SaveNow();
}
