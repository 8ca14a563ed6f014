/*
 * Passes ranking, mailbox and username requests from a scene to its cloud table client, which the
 * first call through the Client property builds. While GameState is unset that property gives
 * null, so a call here does nothing beyond one logged error per component. No method gives back a
 * result or a task, so a caller cannot tell from the call whether anything was sent.
 */
namespace IdleHero.Game.Online.Cloud;

// The operations the scenes call; each hands over to the client and returns at once.
public sealed partial class AWSManager
{
    public void LB_ZMRRankI_SendScore(string username, int charLv) => Client?.LB_ZMRRankI_SendScore(username, charLv);

    public void LB_ZMRRankI_SendScore_Create(string username, int charLv) => Client?.LB_ZMRRankI_SendScore_Create(username, charLv);

    public void LB_ZMRRankI_SendScore_Update(string username, int charLv) => Client?.LB_ZMRRankI_SendScore_Update(username, charLv);

    public void LB_ZMRRankII_SendScore(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        Client?.LB_ZMRRankII_SendScore(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);

    public void LB_ZMRRankII_SendScore_Create(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        Client?.LB_ZMRRankII_SendScore_Create(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);

    public void LB_ZMRRankII_SendScore_Update(string username, int battlePower, string battlePowerStr, string battlePowerStrE, string battlePowerStrK) =>
        Client?.LB_ZMRRankII_SendScore_Update(username, battlePower, battlePowerStr, battlePowerStrE, battlePowerStrK);

    public void LB_ZMRRankIII_SendScore(string username, int stage) => Client?.LB_ZMRRankIII_SendScore(username, stage);

    public void LB_ZMRRankIII_SendScore_Create(string username, int stage) => Client?.LB_ZMRRankIII_SendScore_Create(username, stage);

    public void LB_ZMRRankIII_SendScore_Update(string username, int stage) => Client?.LB_ZMRRankIII_SendScore_Update(username, stage);

    /// <summary>
    /// Starts two queries, the second for board II; calling LB_RankII_Fetch right after it would
    /// send that one again and discard the earlier answer.
    /// </summary>
    public void LB_RankI_Fetch() => Client?.LB_RankI_Fetch();

    public void LB_RankII_Fetch() => Client?.LB_RankII_Fetch();

    public void LB_RankIII_Fetch() => Client?.LB_RankIII_Fetch();

    /// <summary>
    /// A name under three characters, or the version row's, sends nothing; an answer without rows
    /// leaves pendingPostboxContent as it was.
    /// </summary>
    public void Postbox_Read(string username) => Client?.Postbox_Read(username);

    /// <summary>
    /// Does nothing while pendingPostboxContent is under 5 characters or a claim is running. What
    /// gets granted is the row's content at the claim, not the pending text.
    /// </summary>
    public void Postbox_Delete(string username) => Client?.Postbox_Delete(username);

    public void Postbox_Ver(bool isFromLobby) => Client?.Postbox_Ver(isFromLobby);

    public void Perform_TableUsername_IsExist(string username) => Client?.Perform_TableUsername_IsExist(username);

    public void Perform_TableUsername_Register(string username) => Client?.Perform_TableUsername_Register(username);

    /// <summary>Takes a name sent by mail when the registry has it free.</summary>
    public void Perform_TableUsername_Rename(string username) => Client?.Perform_TableUsername_Rename(username);
}
