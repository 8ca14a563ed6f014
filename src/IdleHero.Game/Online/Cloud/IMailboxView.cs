namespace IdleHero.Game.Online.Cloud;

/// <summary>The mailbox panel's handling of a server mailbox content string.</summary>
public interface IMailboxView
{
    /// <summary>Shows the items of a content string that was read.</summary>
    void LoadPostboxUI_FromAWS(string content);

    /// <summary>Grants the items of a content string whose row was deleted.</summary>
    void ReceivePostboxItemsAWS(string content);
}
