using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

/// <summary>
/// The lobby's view of the player record for its cloud client: as the plain record view, except that a
/// registered name is saved at once, so a name the table now holds is never lost to a crash or a kill.
/// </summary>
public sealed class SavingCloudGameState(QvkCommon record) : ICloudGameState
{
    private readonly RecordCloudGameState inner = new(record);

    public string UserName
    {
        get => inner.UserName;
        set
        {
            inner.UserName = value;
            record.SaveLocal();
        }
    }

    public int UserLocale => inner.UserLocale;

    public string Meta() => inner.Meta();

    public string Text(int id) => inner.Text(id);

    public void StoreOwnRank(RankBoard board, int rank, int score, string? scoreText) => inner.StoreOwnRank(board, rank, score, scoreText);

    public void SetPostboxHasItems(bool hasItems) => inner.SetPostboxHasItems(hasItems);

    public string PostboxClaim
    {
        get => inner.PostboxClaim;
        set => inner.PostboxClaim = value;
    }

    public string PostboxClaimGranted
    {
        get => inner.PostboxClaimGranted;
        set => inner.PostboxClaimGranted = value;
    }

    public bool SaveNow() => inner.SaveNow();
}
