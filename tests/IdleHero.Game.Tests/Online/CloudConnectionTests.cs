/*
 * Checks who owns the table client that CloudConnection builds on first use. Both tests pass a
 * newClient factory that hands out TrackedClient, a real SDK client that remembers being disposed.
 * One disposes the connection from inside the factory, the other after normal use, and neither
 * calls a table operation.
 */
using Amazon.DynamoDBv2;
using Amazon.Runtime;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

public sealed class CloudConnectionTests
{
    [Fact]
    public void A_dispose_while_the_first_request_builds_the_client_leaves_no_client_behind()
    {
        // Declared before it is assigned because the factory lambda captures it; the factory runs
        // only when Client is first read, by which time the variable is set.
        CloudConnection? connection = null;
        TrackedClient? built = null;
        connection = new CloudConnection(LocalTableServer.LocalOptions("http://127.0.0.1:1"), () => LocalTableServer.FixedUtc,
            newClient: (credentials, config) =>
            {
                // The scene goes away while the worker is still inside the SDK's constructor.
                connection!.Dispose();
                return built = new TrackedClient(credentials, config);
            });

        Assert.Throws<ObjectDisposedException>(() => connection.Client);
        // The caller got an exception instead of the client, so the connection itself must dispose
        // it. A null here, meaning the factory never ran, fails the assertion too.
        Assert.True(built?.Disposed);
        Assert.Throws<ObjectDisposedException>(() => connection.Context);
    }

    [Fact]
    public void The_client_is_made_once_and_disposed_with_the_connection()
    {
        var made = new List<TrackedClient>();
        var connection = new CloudConnection(LocalTableServer.LocalOptions("http://127.0.0.1:1"), () => LocalTableServer.FixedUtc,
            newClient: (credentials, config) =>
            {
                var client = new TrackedClient(credentials, config);
                made.Add(client);
                return client;
            });

        Assert.Same(connection.Client, connection.Client);
        // Context must use the client already made; a second one would break the Assert.Single
        // below.
        _ = connection.Context;
        connection.Dispose();

        Assert.True(Assert.Single(made).Disposed);
    }

    private sealed class TrackedClient(AWSCredentials credentials, AmazonDynamoDBConfig config) : AmazonDynamoDBClient(credentials, config)
    {
        public bool Disposed { get; private set; }

        /// <summary>
        /// The SDK's public Dispose ends up here, so the flag is set however the client is
        /// disposed.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
