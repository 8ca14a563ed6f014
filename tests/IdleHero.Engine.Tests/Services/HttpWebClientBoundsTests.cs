/*
 * Checks that the web client turns oversized, endless and faulting answers into a result for the
 * caller. A scripted message handler takes the place of the network and picks a body or an
 * exception by name. The request finishes outside the frame, so the test waits until a callback is
 * queued and then steps the world to run it. The body and the exception messages carry the same
 * marker text, which must not appear in the error.
 */
using System.Net;
using System.Text;

namespace IdleHero.Engine.Tests.Services;

/// <summary>
/// Answers that are too long, endless or that break the worker: each ends as a failure that
/// reaches the caller, and none quotes the body.
/// </summary>
public sealed class HttpWebClientBoundsTests
{
    /// <summary>
    /// Upper limit for the wait on the worker; longer than the request's own timeout of 10 seconds,
    /// so a timed-out request would still be seen as a result.
    /// </summary>
    private static readonly TimeSpan QueueBound = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Sixteen ASCII characters, so sixteen bytes: within the limit of 4096 and over the limit of
    /// 4.
    /// </summary>
    private const string Secret = "secret-body-text";

    /// <summary>
    /// Each row gives the handler's script, the byte limit, whether success is expected and the
    /// exact error text. For exceptions that text holds only the type name, not the message.
    /// </summary>
    public static TheoryData<string, int, bool, string> Answers() => new()
    {
        { "small", 4096, true, "" },
        { "small", 4, false, "the answer is larger than 4 bytes" },
        { "declared huge", 4096, false, "the answer is larger than 4096 bytes" },
        { "endless", 4096, false, "the answer is larger than 4096 bytes" },
        { "out of memory", 4096, false, "the request failed: OutOfMemoryException" },
        { "handler fault", 4096, false, "the request failed: InvalidOperationException" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_answer_ends_in_a_result_for_the_caller(string answer, int maxBytes, bool ok, string error)
    {
        using var web = new HttpWebClient(new ScriptedHandler(answer));
        var world = ServiceWorld.Create(web);
        web.Attach(world);
        WebResult? result = null;

        web.Get("http://127.0.0.1:9/time", TimeSpan.FromSeconds(10), maxBytes, r => result = r, owner: null);
        // Waits for the callback to be queued, not for result to be set, because the callback
        // can't run before the step below.
        Assert.True(SpinWait.SpinUntil(() => world.PendingCallbacks > 0, QueueBound), "no result was queued");
        world.Step();

        Assert.NotNull(result);
        Assert.Equal(ok, result.Value.Ok);
        if (ok)
            Assert.Equal(Secret, result.Value.Text);
        else
            Assert.Equal(error, result.Value.Error);
        Assert.DoesNotContain(Secret, result.Value.Error);
    }

    private sealed class ScriptedHandler(string answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The two throwing arms fail inside SendAsync itself, before any task is returned.
            // StringContent knows its length, 100,016 bytes for the huge one, while the endless
            // stream can't give one, so its limit can only be noticed while reading.
            HttpContent content = answer switch
            {
                "small" => new StringContent(Secret),
                "declared huge" => new StringContent(Secret + new string('x', 100_000)),
                "endless" => new StreamContent(new EndlessStream()),
                "out of memory" => throw new OutOfMemoryException(Secret),
                _ => throw new InvalidOperationException(Secret),
            };
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }

    /// <summary>A body that never ends, all of it the same secret text.</summary>
    private sealed class EndlessStream : Stream
    {
        private static readonly byte[] Text = Encoding.ASCII.GetBytes(Secret);
        private long position;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// With no length and no seeking, StreamContent can't work out a Content-Length header.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Always fills the whole request and so never returns 0 for a positive count, which is
        /// what would mark the end. Position carries the pattern across calls: after 20 bytes the
        /// next read starts at index 20 % 16 = 4 of the text.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            for (int i = 0; i < count; i++)
                buffer[offset + i] = Text[(position + i) % Text.Length];
            position += count;
            return count;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
