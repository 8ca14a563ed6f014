/*
 * Sends JSON POSTs to one endpoint and turns the answers into an identity id or a set of temporary
 * credentials. Both public methods go through CallAsync, which yields a JSON object or throws, and
 * then check the fields they need before returning. Nothing is kept between calls:
 * IdentityPoolCredentials stores the id from the first call, passes it to the second and decides
 * when to fetch again. HTTP error statuses and unusable answers surface as CloudIdentityException.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The two public calls of the identity service that an unauthenticated player needs: get an
/// identity id for the pool, then get temporary credentials for that id. Neither call is signed.
/// </summary>
internal sealed class IdentityServiceClient
{
    private const string JsonType = "application/x-amz-json-1.1";
    private const string TargetPrefix = "AWSCognitoIdentityService.";

    private readonly HttpClient http;
    private readonly Uri endpoint;

    public IdentityServiceClient(HttpClient http, Uri endpoint)
    {
        this.http = http;
        this.endpoint = endpoint;
    }

    public static Uri PublicEndpoint(string region) => new($"https://cognito-identity.{region}.amazonaws.com/");

    public async Task<string> GetIdAsync(string identityPoolId, CancellationToken cancel)
    {
        var answer = await CallAsync("GetId", new JsonObject { ["IdentityPoolId"] = identityPoolId }, cancel).ConfigureAwait(false);
        return RequireText(answer, "IdentityId");
    }

    public async Task<IdentityCredentials> GetCredentialsForIdentityAsync(string identityId, CancellationToken cancel)
    {
        var answer = await CallAsync("GetCredentialsForIdentity", new JsonObject { ["IdentityId"] = identityId }, cancel).ConfigureAwait(false);
        if (answer["Credentials"] is not JsonObject credentials)
            throw new CloudIdentityException("the identity service sent no credentials");
        // The expiry must be a JSON number of seconds since the Unix epoch, fractions allowed: 1.5
        // becomes 1970-01-01 00:00:01.5. UnixEpoch is of UTC kind, so the result can be compared
        // with the caller's UTC clock.
        var expiration = credentials["Expiration"] is JsonValue value && value.TryGetValue(out double seconds)
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : throw new CloudIdentityException("the identity service sent credentials without an expiry");
        return new IdentityCredentials(
            RequireText(credentials, "AccessKeyId"),
            RequireText(credentials, "SecretKey"),
            RequireText(credentials, "SessionToken"),
            expiration);
    }

    private async Task<JsonObject> CallAsync(string operation, JsonObject body, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint);
        // Both operations post to the same address; this header alone tells the service which one
        // is meant.
        request.Headers.Add("X-Amz-Target", TargetPrefix + operation);
        request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8);
        // Replaces the text/plain type that StringContent sets by default, since the service
        // expects its own JSON type.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonType);
        using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        JsonObject? json = null;
        try
        {
            // A body that is valid JSON but not an object, such as an array, also leaves json
            // null, the same as a parse failure.
            json = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            // Reported below with the status code; the body is not echoed since it is not ours.
        }
        if (!response.IsSuccessStatusCode)
        {
            var kind = json?["__type"]?.GetValue<string>() ?? "";
            var message = json?["message"]?.GetValue<string>() ?? json?["Message"]?.GetValue<string>() ?? "";
            // Without a kind and message the format ends in "400 : ", which TrimEnd cuts back to
            // "400"; with only a kind it ends at the kind.
            throw new CloudIdentityException(string.Format(CultureInfo.InvariantCulture,
                "identity service {0} failed with {1} {2}: {3}", operation, (int)response.StatusCode, kind, message).TrimEnd(' ', ':'));
        }
        return json ?? throw new CloudIdentityException($"identity service {operation} sent an unreadable answer");
    }

    /// <summary>
    /// A missing field, a JSON null, a non-string and an empty string all throw; the message
    /// carries only the field's name, so no credential value reaches a log through it.
    /// </summary>
    private static string RequireText(JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue(out string? text) && !string.IsNullOrEmpty(text)
            ? text
            : throw new CloudIdentityException($"the identity service left out {name}");
}

/// <summary>Temporary credentials of an anonymous identity, valid until <see cref="ExpirationUtc"/>.</summary>
internal sealed record IdentityCredentials(string AccessKeyId, string SecretKey, string SessionToken, DateTime ExpirationUtc);

/// <summary>The identity service refused or answered something unusable.</summary>
public sealed class CloudIdentityException(string message) : Exception(message);
