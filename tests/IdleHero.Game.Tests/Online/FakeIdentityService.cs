/*
 * Plugs into HttpClient as its message handler, so the identity code under test runs its real
 * request path without a network. SendAsync reads the operation from the X-Amz-Target header,
 * records the call, and then either refuses it or answers with JSON. Tests steer it through Refuse
 * and ExpiresAt and read Requests afterwards.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace IdleHero.Game.Tests.Online;

/// <summary>Answers the identity service's two calls in memory and records what was asked.</summary>
internal sealed class FakeIdentityService : HttpMessageHandler
{
    /// <summary>
    /// Numbers the credentials handed out, so a test can tell a fresh set (AK2) from a cached one
    /// (AK1).
    /// </summary>
    private int issued;

    public List<(string Target, JsonObject Body, bool Signed)> Requests { get; } = [];

    /// <summary>
    /// Stays as set and does not move when credentials are issued again. It is sent as seconds
    /// since the Unix epoch: 13:00 on this day goes out as 1767272400.
    /// </summary>
    public DateTime ExpiresAt { get; set; } = new(2026, 1, 1, 13, 0, 0, DateTimeKind.Utc);

    /// <summary>When set, every call is refused with this error type.</summary>
    public string? Refuse { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var target = request.Headers.GetValues("X-Amz-Target").Single();
        var body = JsonNode.Parse(await request.Content!.ReadAsStringAsync(cancellationToken))!.AsObject();
        // Recorded before the refusal check, so refused calls are listed too; an Authorization
        // header is what counts as signed.
        Requests.Add((target, body, request.Headers.Authorization is not null));
        if (Refuse is { } type)
            return Answer(HttpStatusCode.BadRequest, new JsonObject { ["__type"] = type, ["message"] = "Unauthenticated access is not supported" });
        // Only the credentials call advances the counter, in AccessKeyId; the secret and token
        // below reuse that number, so the key must stay first.
        return target switch
        {
            "AWSCognitoIdentityService.GetId" => Answer(HttpStatusCode.OK, new JsonObject { ["IdentityId"] = "ap-northeast-2:identity-1" }),
            "AWSCognitoIdentityService.GetCredentialsForIdentity" => Answer(HttpStatusCode.OK, new JsonObject
            {
                ["IdentityId"] = body["IdentityId"]!.GetValue<string>(),
                ["Credentials"] = new JsonObject
                {
                    ["AccessKeyId"] = $"AK{++issued}",
                    ["SecretKey"] = $"secret{issued}",
                    ["SessionToken"] = $"token{issued}",
                    ["Expiration"] = (ExpiresAt - DateTime.UnixEpoch).TotalSeconds,
                },
            }),
            _ => Answer(HttpStatusCode.BadRequest, new JsonObject { ["__type"] = "UnknownOperationException" }),
        };
    }

    private static HttpResponseMessage Answer(HttpStatusCode status, JsonObject body) => new(status)
    {
        Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/x-amz-json-1.1"),
    };
}
