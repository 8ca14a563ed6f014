using System.Globalization;
using System.Text;

namespace IdleHero.Engine;

public readonly record struct WebResult(bool Ok, string Text, string Error)
{
    public static WebResult Success(string text) => new(true, text, "");
    public static WebResult Failure(string error) => new(false, "", error);

    /// <summary>The failure of an answer longer than a caller accepts; it never quotes the answer.</summary>
    public static WebResult TooLarge(int maxBytes) =>
        Failure(string.Create(CultureInfo.InvariantCulture, $"the answer is larger than {maxBytes} bytes"));
}

/// <summary>HTTP GET returning text.</summary>
public interface IWebClient
{
    /// <summary>
    /// Sends the request and returns at once. <paramref name="done"/> runs later on the main thread,
    /// through the world's callback queue, and is dropped if <paramref name="owner"/> is gone by then.
    /// A request that takes longer than <paramref name="timeout"/> completes as a failure.
    /// </summary>
    void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner);

    /// <summary>
    /// <see cref="Get(string, TimeSpan, Action{WebResult}, object?)"/> for an answer of at most
    /// <paramref name="maxBytes"/> bytes; a longer one completes as a failure. A client that reads
    /// from the network stops reading there, so a huge or endless answer costs neither memory nor time.
    /// </summary>
    void Get(string url, TimeSpan timeout, int maxBytes, Action<WebResult> done, object? owner)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        Get(url, timeout, r => done(r.Ok && Encoding.UTF8.GetByteCount(r.Text) > maxBytes ? WebResult.TooLarge(maxBytes) : r), owner);
    }
}
