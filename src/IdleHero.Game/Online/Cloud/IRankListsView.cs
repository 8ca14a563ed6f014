namespace IdleHero.Game.Online.Cloud;

/// <summary>The ranking panel's three lists and its header with the player's own standing.</summary>
public interface IRankListsView
{
    void ClearZMRRankI();

    void ClearZMRRankII();

    void ClearZMRRankIII();

    void AddZMRRankI_Item(int rank, string username, int level, int flag);

    void AddZMRRankII_Item(int rank, string username, string powerText, int flag);

    void AddZMRRankIII_Item(int rank, string username, int stage, int flag);

    /// <summary>Repositions a list after its last row was added.</summary>
    void RefreshRankI();

    void RefreshRankII();

    void RefreshRankIII();

    /// <summary>Redraws the header from the stored own standing.</summary>
    void CheckRankUI();
}
