/*
 * Stands in for the network under an HTTP client: SendAsync returns a 200 response at once, and
 * its content stream yields one byte and then blocks. The streams are kept in a list guarded by a
 * lock, so that disposing the handler can complete their pending waits, which then end in an
 * IOException. Awaiting Answered tells a test that a request has reached the handler and the stall
 * is about to begin.
 */
using System.Net;
using System.Text;

namespace IdleHero.Game.Tests.Online;

/// <summary>
/// A table server that answers every request with its headers and the first byte of a body,
/// then sends nothing more, as a stalled or hostile server does. Disposing it ends every body.
/// </summary>
internal sealed class TricklingServer : HttpMessageHandler
{
    private readonly List<EndlessBody> bodies = [];
    /// <summary>
    /// Continuations run asynchronously, or code awaiting Answered could run inside TrySetResult,
    /// before SendAsync has returned its response.
    /// </summary>
    private readonly TaskCompletionSource answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the first answer's headers went out.</summary>
    public Task Answered => answered.Task;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = new EndlessBody();
        // Requests may arrive on several threads at once, and List does not allow concurrent adds.
        lock (bodies)
            bodies.Add(body);
        var response = new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(body), RequestMessage = request };
        response.Content.Headers.TryAddWithoutValidation("Content-Type", "application/x-amz-json-1.0");
        // Only the first request completes the task; SetResult would throw on the second.
        answered.TrySetResult();
        return Task.FromResult(response);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (bodies)
            {
                foreach (var body in bodies)
                    body.Dispose();
            }
        }
        base.Dispose(disposing);
    }

    private sealed class EndlessBody : Stream
    {
        private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private bool sentFirst;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (First(buffer.Span) is { } n)
                return n;
            // Cancelling ends only this read; closed stays pending for other readers.
            await closed.Task.WaitAsync(cancellationToken);
            throw new IOException("the connection closed");
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (First(buffer.AsSpan(offset, count)) is { } n)
                return n;
            // A synchronous read has no token, so its thread stays blocked until the stream is
            // disposed.
            closed.Task.Wait();
            throw new IOException("the connection closed");
        }

        protected override void Dispose(bool disposing)
        {
            // Both the response and the handler can dispose the same stream, so a second call must
            // not throw.
            closed.TrySetResult();
            base.Dispose(disposing);
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>
        /// Gives 1 after writing the single byte, or null when the caller has to wait. An empty
        /// buffer also gives null but leaves sentFirst unset, so the byte is still there for the
        /// next read.
        /// </summary>
        private int? First(Span<byte> buffer)
        {
            if (sentFirst || buffer.Length == 0)
                return null;
            sentFirst = true;
            buffer[0] = Encoding.ASCII.GetBytes("{")[0];
            return 1;
        }
    }
}
