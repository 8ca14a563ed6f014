using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Online;

/// <summary>The player's row in the cloud level ranking.</summary>
public interface ILevelRanking
{
    void SendLevelScore(string username, int level);
}

/// <summary>Sends the row through the scene's cloud client, when the scene has one.</summary>
public sealed class CloudLevelRanking(World world) : ILevelRanking
{
    public void SendLevelScore(string username, int level) =>
        world.FindObjectOfType<AWSManager>()?.LB_ZMRRankI_SendScore(username, level);
}
