using Amazon.Runtime;

namespace IdleHero.Game.Online.Cloud;

/// <summary>What a cloud request came back with: a value, or the failure that stopped it.</summary>
internal readonly struct CloudResult<T>
{
    private CloudResult(bool ok, T? value, Exception? failure)
    {
        Ok = ok;
        Value = value;
        Failure = failure;
    }

    public bool Ok { get; }

    public T? Value { get; }

    public Exception? Failure { get; }

    /// <summary>The failure as one log line; the service's own message where it sent one.</summary>
    public string Error => Failure switch
    {
        null => "",
        AmazonServiceException service when !string.IsNullOrEmpty(service.ErrorCode) => $"{service.ErrorCode}: {service.Message}",
        AggregateException { InnerException: { } inner } => inner.Message,
        { } other => other.Message,
    };

    public static CloudResult<T> Succeeded(T value) => new(true, value, null);

    public static CloudResult<T> Failed(Exception failure) => new(false, default, failure);
}
