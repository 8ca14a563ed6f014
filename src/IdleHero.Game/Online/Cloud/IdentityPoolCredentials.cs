using Amazon.Runtime;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// Anonymous credentials of an identity pool: the identity id is asked once and kept, the
/// temporary credentials are fetched again a margin before they expire. Safe to call from any
/// thread; concurrent requests share one refresh.
/// </summary>
internal sealed class IdentityPoolCredentials : AWSCredentials
{
    private readonly IdentityServiceClient service;
    private readonly string identityPoolId;
    private readonly Func<DateTime> utcNow;
    private readonly TimeSpan refreshMargin;
    private readonly SemaphoreSlim refresh = new(1, 1);
    private string? identityId;
    private Cached? current;

    public IdentityPoolCredentials(IdentityServiceClient service, string identityPoolId, Func<DateTime> utcNow, TimeSpan refreshMargin)
    {
        this.service = service;
        this.identityPoolId = identityPoolId;
        this.utcNow = utcNow;
        this.refreshMargin = refreshMargin;
    }

    /// <summary>The identity the pool gave this install, once known.</summary>
    public string? IdentityId => Volatile.Read(ref identityId);

    // The client only uses the asynchronous path; this one exists for the SDK's synchronous callers.
    public override ImmutableCredentials GetCredentials() => GetCredentialsAsync().GetAwaiter().GetResult();

    public override async Task<ImmutableCredentials> GetCredentialsAsync()
    {
        if (Fresh() is { } ready)
            return ready;
        await refresh.WaitAsync().ConfigureAwait(false);
        try
        {
            if (Fresh() is { } refreshedMeanwhile)
                return refreshedMeanwhile;
            identityId ??= await service.GetIdAsync(identityPoolId, CancellationToken.None).ConfigureAwait(false);
            var fetched = await service.GetCredentialsForIdentityAsync(identityId, CancellationToken.None).ConfigureAwait(false);
            var cached = new Cached(new ImmutableCredentials(fetched.AccessKeyId, fetched.SecretKey, fetched.SessionToken), fetched.ExpirationUtc);
            Volatile.Write(ref current, cached);
            return cached.Credentials;
        }
        finally
        {
            refresh.Release();
        }
    }

    private ImmutableCredentials? Fresh()
    {
        var known = Volatile.Read(ref current);
        return known is null || utcNow() >= known.ExpirationUtc - refreshMargin ? null : known.Credentials;
    }

    private sealed record Cached(ImmutableCredentials Credentials, DateTime ExpirationUtc);
}
