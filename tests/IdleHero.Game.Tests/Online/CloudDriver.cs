using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

internal static class CloudDriver
{
    /// <summary>
    /// Waits for the requests in flight, then runs their outcomes as the main thread would, until
    /// no request is left; outcomes may send follow-up requests.
    /// </summary>
    public static async Task SettleAsync(this CloudTableClient client, ManualMainQueue queue)
    {
        for (var round = 0; round < 50; round++)
        {
            await client.WhenSettled();
            if (queue.Drain() == 0 && !client.Busy)
                return;
        }
        throw new InvalidOperationException("cloud requests kept starting new ones");
    }
}
