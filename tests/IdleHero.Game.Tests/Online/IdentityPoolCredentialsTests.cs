/*
 * Tests how identity pool credentials are fetched, cached and renewed, against FakeIdentityService
 * and a clock the tests set by hand. Create wires both into IdentityPoolCredentials with a
 * five-minute margin. The last two tests go through CloudConnection instead, to show that its
 * settings lead to the same sign-in or to a clear failure.
 */
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

public sealed class IdentityPoolCredentialsTests
{
    private const string Pool = "ap-northeast-2:pool-under-test";
    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly FakeIdentityService service = new();
    /// <summary>
    /// Create passes a lambda that reads this field, so assigning it moves the clock for
    /// credentials that already exist.
    /// </summary>
    private DateTime now = Start;

    [Fact]
    public async Task First_use_asks_for_an_identity_and_then_its_credentials_without_signing()
    {
        var credentials = Create();

        var got = await credentials.GetCredentialsAsync();

        Assert.Equal(("AK1", "secret1", "token1"), (got.AccessKey, got.SecretKey, got.Token));
        // The order is forced: the second call needs the identity id returned by the first. Both
        // go unsigned, since there are no keys to sign with yet.
        Assert.Equal(["AWSCognitoIdentityService.GetId", "AWSCognitoIdentityService.GetCredentialsForIdentity"], service.Requests.Select(r => r.Target));
        Assert.Equal(Pool, service.Requests[0].Body["IdentityPoolId"]!.GetValue<string>());
        Assert.Equal("ap-northeast-2:identity-1", service.Requests[1].Body["IdentityId"]!.GetValue<string>());
        Assert.DoesNotContain(service.Requests, r => r.Signed);
    }

    /// <summary>
    /// The fake's credentials expire at 13:00, an hour after Start, so with the margin they serve
    /// until 12:55. The first fetch costs two requests; a renewal adds only one, because the
    /// identity is kept and GetId is not repeated.
    /// </summary>
    [Theory]
    [InlineData(0, "AK1", 2)]
    [InlineData(54, "AK1", 2)]   // still more than the five-minute margin before expiry
    [InlineData(55, "AK2", 3)]   // inside the margin: fetched again, for the same identity
    [InlineData(120, "AK2", 3)]  // long expired
    public async Task Credentials_are_fetched_again_a_margin_before_they_expire(int minutesLater, string accessKey, int requests)
    {
        var credentials = Create();
        await credentials.GetCredentialsAsync();

        now = Start.AddMinutes(minutesLater);
        var got = await credentials.GetCredentialsAsync();

        Assert.Equal(accessKey, got.AccessKey);
        Assert.Equal(requests, service.Requests.Count);
        Assert.Equal(1, service.Requests.Count(r => r.Target.EndsWith("GetId", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_refusal_carries_the_services_reason_and_the_next_use_asks_again()
    {
        var credentials = Create();
        // The refusal hits the first call, GetId, so nothing has been issued or cached when the
        // next use starts over; that is why the key is still AK1.
        service.Refuse = "NotAuthorizedException";

        var refused = await Assert.ThrowsAsync<CloudIdentityException>(credentials.GetCredentialsAsync);
        service.Refuse = null;
        var got = await credentials.GetCredentialsAsync();

        Assert.Contains("NotAuthorizedException", refused.Message);
        Assert.Equal("AK1", got.AccessKey);
    }

    [Fact]
    public async Task Production_settings_sign_in_through_the_identity_pool()
    {
        var options = new CloudOptions { IdentityPoolId = Pool, IdentityServiceUrl = "http://identity.test/" };
        // The fake goes in as the connection's HTTP handler, so the made-up service address is
        // never resolved.
        using var connection = new CloudConnection(options, () => now, service);

        var got = await connection.Credentials.GetCredentialsAsync();

        Assert.Equal("token1", got.Token);
        Assert.Equal(Pool, service.Requests[0].Body["IdentityPoolId"]!.GetValue<string>());
    }

    [Fact]
    public void Production_settings_without_a_pool_id_fail_on_first_use()
    {
        // Building the connection must succeed even with empty settings; the problem surfaces when
        // Credentials is read, before any request is sent.
        using var connection = new CloudConnection(new CloudOptions(), () => now, service);

        Assert.Equal("Cloud:IdentityPoolId is empty", Assert.Throws<InvalidOperationException>(() => connection.Credentials).Message);
        Assert.Empty(service.Requests);
    }

    private IdentityPoolCredentials Create() => new(
        new IdentityServiceClient(new HttpClient(service), new Uri("http://identity.test/")), Pool, () => now, TimeSpan.FromMinutes(5));
}
