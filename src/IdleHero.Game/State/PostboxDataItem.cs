namespace IdleHero.Game.State;

/// <summary>One local mailbox entry; persisted inside the player record.</summary>
public sealed class PostboxDataItem
{
    public int ItemAmount;
    public string ItemPrefix = "";
}
