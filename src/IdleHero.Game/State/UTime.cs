using System.Collections;
using System.Globalization;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Fetches the current UTC time from the time endpoint, the basis of every daily reset. Requests
/// time out after 10 s and report that as a failure; a request still running when the scene
/// unloads is dropped with it. The answer is bounded: one longer than <see cref="MaxAnswerBytes"/>
/// fails unread, so parsing it on the main thread stays short, and no error text quotes it.
/// </summary>
[PlainService]
public sealed class UTime : Component
{
    /// <summary>Address of the time endpoint; a deployment setting, set at start-up.</summary>
    public static string TimeUrl { get; set; } = "";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Largest answer read; a date-time text is a few dozen bytes.</summary>
    public const int MaxAnswerBytes = 4096;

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
        try
        {
            World.Web.Get(url, Timeout, MaxAnswerBytes, r => result = r, this);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            result = WebResult.Failure(e.Message);
        }
        yield return new WaitUntil(() => result is not null);
        handler(result!.Value);
    }

    /// <summary>
    /// Reads a date-time body in the invariant culture and converts it to UTC; a body without a zone
    /// designator is taken as local time of <paramref name="localZone"/>. The error names what went
    /// wrong without quoting the body, which comes from outside.
    /// </summary>
    public static bool TryParseUtc(string body, TimeZoneInfo localZone, out DateTime utc, out string error)
    {
        utc = DateTime.MinValue;
        error = "";
        if (body.Length > MaxAnswerBytes)
        {
            error = WebResult.TooLarge(MaxAnswerBytes).Error;
            return false;
        }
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
        catch (FormatException)
        {
            error = string.Create(CultureInfo.InvariantCulture, $"the time answer ({body.Length} characters) is not a date and time");
            return false;
        }
        catch (ArgumentException)
        {
            error = "the time answer is a local time that the time zone skips";
            return false;
        }
    }
}
