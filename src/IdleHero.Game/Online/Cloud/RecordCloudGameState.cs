/*
 * Bridges the cloud client to two stores: name, locale and claim texts go to the given record,
 * while ranks, scores and the postbox flag go to process-wide QvConst statics. The setters here
 * call no save themselves; SaveNow is the separate step and returns whether it succeeded.
 */
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Cloud;

/// <summary>The cloud client's view of the scene's player record and the shared statics.</summary>
public sealed class RecordCloudGameState(QvkCommon record) : ICloudGameState
{
    public string UserName
    {
        get => record.USERNAME;
        set => record.USERNAME = value;
    }

    public int UserLocale => (int)record.USER_LOCALE;

    public string Meta() => QvUtil.GetMeta(record, System.Globalization.CultureInfo.InvariantCulture);

    public string Text(int id) => QvConst.GetText(id);

    public void StoreOwnRank(RankBoard board, int rank, int score, string? scoreText)
    {
        // The enum number is the array index, so RankBoard.II fills MyRanks[1].
        QvConst.MyRanks[(int)board] = rank;
        switch (board)
        {
            case RankBoard.I: QvConst.MyRankScoreI = score; break;
            case RankBoard.II:
                QvConst.MyRankScoreII = score;
                // Only this board keeps a text; null becomes "", replacing the previous one.
                QvConst.MyRankScoreIIText = scoreText ?? "";
                break;
            default: QvConst.MyRankScoreIII = score; break;
        }
    }

    public void SetPostboxHasItems(bool hasItems) => QvConst.PostboxHasItems = hasItems;

    public string PostboxClaim
    {
        get => record.POSTBOX_CLAIM;
        set => record.POSTBOX_CLAIM = value;
    }

    public string PostboxClaimGranted
    {
        get => record.POSTBOX_CLAIM_GRANTED;
        set => record.POSTBOX_CLAIM_GRANTED = value;
    }

    public bool SaveNow() => record.TrySaveLocal();
}
