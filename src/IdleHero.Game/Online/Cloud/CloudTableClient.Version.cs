using Amazon.DynamoDBv2.DocumentModel;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// The version gate: the version row names the lowest app version allowed to run.
internal sealed partial class CloudTableClient
{
    /// <summary>
    /// Shows the loaded scene's force-update panel when the app is older than the version row.
    /// Either scene has its own panel, so the one found is the caller's.
    /// </summary>
    public void Postbox_Ver(bool isFromLobby)
    {
        calls.Run(
            cancel => connection.Context
                .QueryAsync<ZMRPosboxEntity>(CloudTableNames.Pole, QueryOperator.Equal, [CloudTableNames.VersionRow])
                .GetNextSetAsync(cancel),
            result =>
            {
                if (!result.Ok)
                {
                    Fail("version check", result.Error);
                    return;
                }
                if (result.Value!.Count == 0)
                    return;
                var required = AppVersion.Parse(result.Value[0].Content);
                if (required is null)
                {
                    log.Warning($"cloud version check: the version row holds \"{RankRow.Plain(result.Value[0].Content ?? "")}\", not a version; ignored");
                    return;
                }
                var running = AppVersion.Parse(appVersion);
                if (running is null)
                {
                    log.Warning($"cloud version check: the app version \"{appVersion}\" is not a version; ignored");
                    return;
                }
                if (AppVersion.Compare(running, required) < 0)
                    views.Find<IForceUpdatePanel>()?.TogglePanelForceUpdate(true);
            });
    }
}
