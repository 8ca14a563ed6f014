using System.Collections;
using System.Globalization;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Fetches the current UTC time from the time endpoint, the basis of every daily reset. Requests
/// time out after 10 s and report that as a failure; a request still running when the scene
/// unloads is dropped with it.
/// </summary>
[PlainService]
public sealed class UTime : Component
{
    /// <summary>Address of the time endpoint; a deployment setting, set at start-up.</summary>
    public static string TimeUrl { get; set; } = "";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Starts one GET; <paramref name="callback"/> (ok, error, UTC time) runs once, later, on the main thread.</summary>
    public void GetUtcTimeAsync(Action<bool, string?, DateTime> callback) =>
        StartCoroutine(Download(TimeUrl, result =>
        {
            if (!result.Ok)
                callback(false, result.Error, DateTime.MinValue);
            else if (TryParseUtc(result.Text, World.Clock.TimeZone, out var utc, out string error))
                callback(true, null, utc);
            else
                callback(false, error, DateTime.MinValue);
        }));

    /// <summary>Whether the endpoint answers without a transport error.</summary>
    public void HasConnection(Action<bool> callback) => StartCoroutine(Download(TimeUrl, result => callback(result.Ok)));

    /// <summary>Sends a GET, waits for it, then hands the finished result to <paramref name="handler"/>.</summary>
    public IEnumerator Download(string url, Action<WebResult> handler)
    {
        WebResult? result = null;
        World.Web.Get(url, Timeout, r => result = r, this);
        yield return new WaitUntil(() => result is not null);
        handler(result!.Value);
    }

    /// <summary>
    /// Reads a date-time body in the invariant culture and converts it to UTC; a body without a zone
    /// designator is taken as local time of <paramref name="localZone"/>.
    /// </summary>
    public static bool TryParseUtc(string body, TimeZoneInfo localZone, out DateTime utc, out string error)
    {
        utc = DateTime.MinValue;
        error = "";
        try
        {
            var text = body.Trim();
            var parsed = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            if (parsed.Kind == DateTimeKind.Unspecified)
            {
                utc = TimeZoneInfo.ConvertTimeToUtc(parsed, localZone);
            }
            else
            {
                // With a zone the offset in the text decides, never the machine's own zone.
                utc = DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;
            }
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
        catch (ArgumentException e)
        {
            error = e.Message; // a local time that the zone skips
            return false;
        }
    }
}
