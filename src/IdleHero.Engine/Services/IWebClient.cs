namespace IdleHero.Engine;

public readonly record struct WebResult(bool Ok, string Text, string Error)
{
    public static WebResult Success(string text) => new(true, text, "");
    public static WebResult Failure(string error) => new(false, "", error);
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
}
