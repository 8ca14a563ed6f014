/*
 * Checks two places where values cross into the game's static state. RecordCloudGameState passes
 * own ranks to QvConst and the user name to a QvkCommon record, and GameConfiguration.Apply passes
 * loaded settings to UTime, QvConst and AWSManager.
 */
using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Settings;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Online;

public class RecordCloudGameStateTests
{
    [Theory]
    [InlineData(RankBoard.I, 3, 120, null)]
    [InlineData(RankBoard.II, 7, 5000, "5.00A")]
    [InlineData(RankBoard.III, 1, 88, null)]
    public void Own_ranks_land_in_the_shared_rank_fields(RankBoard board, int rank, int score, string? text)
    {
        var record = GameObject.CreateTemplate("QvkCommon").AddComponent<QvkCommon>();
        var state = new RecordCloudGameState(record);
        state.StoreOwnRank(board, rank, score, text);
        // The ranks share one array indexed by the board's number, while each board has a score
        // field of its own, picked by the switch below.
        Assert.Equal(rank, QvConst.MyRanks[(int)board]);
        int stored = board switch { RankBoard.I => QvConst.MyRankScoreI, RankBoard.II => QvConst.MyRankScoreII, _ => QvConst.MyRankScoreIII };
        Assert.Equal(score, stored);
        // Board II alone has a text beside its score; the other cases pass null and leave the text
        // unchecked.
        if (board == RankBoard.II) Assert.Equal(text, QvConst.MyRankScoreIIText);

        state.UserName = "Hero";
        Assert.Equal("Hero", record.USERNAME);
    }

    [Fact]
    public void Settings_reach_the_links_the_time_request_and_the_cloud_client()
    {
        // Apply writes to static members that outlive this test, so their values are taken here
        // and put back by the last statement. Any further static that Apply sets and a test
        // changes belongs in both tuples.
        var saved = (UTime.TimeUrl, QvConst.InEuUrl, QvConst.StoreUrl, QvConst.PrivacyUrl, AWSManager.DefaultOptions);
        var settings = new GameSettings();
        settings.Links.TimeUrl = "http://127.0.0.1:1/utc";
        settings.Links.InEuUrl = "http://127.0.0.1:1/in_eu";
        settings.Cloud.LocalMode = true;
        settings.Cloud.ServiceUrl = "http://127.0.0.1:2";
        settings.Cloud.IdentityServiceUrl = "http://127.0.0.1:3/";
        settings.Cloud.MaxErrorRetry = 5;
        settings.Cloud.RequestTimeoutSeconds = 7;
        settings.Cloud.CredentialsRefreshMarginSeconds = 90;
        GameConfiguration.Apply(settings);
        Assert.Equal("http://127.0.0.1:1/utc", UTime.TimeUrl);
        Assert.Equal("http://127.0.0.1:1/in_eu", QvConst.InEuUrl);
        Assert.True(AWSManager.DefaultOptions.LocalMode);
        Assert.Equal("http://127.0.0.1:2", AWSManager.DefaultOptions.ServiceUrl);
        Assert.Equal("http://127.0.0.1:3/", AWSManager.DefaultOptions.IdentityServiceUrl);
        Assert.Equal(5, AWSManager.DefaultOptions.MaxErrorRetry);
        // The settings hold plain seconds and the options hold a TimeSpan, so 7 has to arrive as
        // seven seconds and 90 as a minute and a half.
        Assert.Equal(TimeSpan.FromSeconds(7), AWSManager.DefaultOptions.RequestTimeout);
        Assert.Equal(TimeSpan.FromSeconds(90), AWSManager.DefaultOptions.CredentialsRefreshMargin);
        // Null is the result for options without a complaint, so the values set above must also be
        // valid together.
        Assert.Null(AWSManager.DefaultOptions.Validate());
        (UTime.TimeUrl, QvConst.InEuUrl, QvConst.StoreUrl, QvConst.PrivacyUrl, AWSManager.DefaultOptions) = saved;
    }
}
