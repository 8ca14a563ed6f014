/*
 * Writes a version row to the postbox table, lets a client with a given app version read it, and
 * checks whether the scene is told to force an update and whether anything was logged. Unlike the
 * unique names of other tests, this row has one fixed key, so the test reads the existing row
 * first and puts it back at the end.
 */
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

[Collection(LocalTableServerCollection.Name)]
public sealed class VersionGateTests(LocalTableServer server)
{
    /// <summary>
    /// These markers are not stored as versions: one makes the test delete the row, the other
    /// writes it without its Content.
    /// </summary>
    private const string NoRow = "<no row>";
    private const string NoContent = "<no content>";

    /// <summary>
    /// Parts compare as numbers and missing ones count as zero, so "1.0" equals "1.0.0". An
    /// unreadable version on either side, or a part as large as 99999999999, is logged and forces
    /// nothing; a missing row is not even logged.
    /// </summary>
    [SkippableTheory]
    [InlineData("1.2.3", "1.2.2", true, false)]
    [InlineData("1.2.3", "1.2.3", false, false)]
    [InlineData("1.2.3", "1.2.4", false, false)]
    [InlineData("1.1.0", "1.0.10", true, false)]
    [InlineData("1.0.10", "1.1.0", false, false)]
    [InlineData("2", "1.9.9", true, false)]
    [InlineData("1.0", "1.0.0", false, false)]
    [InlineData("", "1.0.0", false, true)]
    [InlineData(NoContent, "1.0.0", false, true)]
    [InlineData("1.x.0", "1.0.0", false, true)]
    [InlineData("99999999999.0", "1.0.0", false, true)]
    [InlineData("1.2.3", "dev", false, true)]
    [InlineData(NoRow, "1.0.0", false, false)]
    public async Task An_app_older_than_the_version_row_must_update_and_a_bad_row_locks_no_one_out(string row, string app, bool mustUpdate, bool logged)
    {
        server.SkipWhenAbsent();
        var key = LocalTableServer.PoleKey(CloudTableNames.VersionRow);
        var original = await server.GetAsync(CloudTableNames.Postbox, key);
        try
        {
            if (row == NoRow)
            {
                await server.Raw.DeleteItemAsync(CloudTableNames.Postbox, key);
            }
            else
            {
                // The key attributes double as the new item, so without Content the row still
                // exists but holds nothing to read.
                var item = LocalTableServer.PoleKey(CloudTableNames.VersionRow);
                if (row != NoContent)
                    item["Content"] = new() { S = row };
                await server.PutAsync(CloudTableNames.Postbox, item);
            }
            var scene = new RecordingCloudScene();
            var queue = new ManualMainQueue();
            using var client = server.NewClient(scene, queue, app);

            client.Postbox_Ver(true);
            await client.SettleAsync(queue);

            Assert.Equal(mustUpdate ? ["force update True"] : [], scene.Calls);
            Assert.Equal(logged, scene.Logged.Count > 0);
        }
        finally
        {
            // Being in the finally block, this restores an existing row after a failed assertion
            // too, so a case's version does not replace it for later tests.
            if (original is not null)
                await server.PutAsync(CloudTableNames.Postbox, original);
        }
    }
}
