namespace IdleHero.Game.Online.Cloud;

/// <summary>The play scene's loot log, where mailbox outcomes are reported.</summary>
public interface ILootLogToast
{
    void showToast(string text);
}
