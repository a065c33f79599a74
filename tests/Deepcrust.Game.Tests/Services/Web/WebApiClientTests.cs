/*
 * Checks how the web client bounds the size of an answer, without any network. A message handler
 * passed to the client answers each request with a body that a stream generates while it is read,
 * so a huge answer costs the test no memory of its own. Both tests go through one helper that
 * sends a form request and returns the client's answer: one body exactly at the limit, one far
 * beyond it.
 */
using System.Net;

namespace Deepcrust.Game.Tests.Services.Web;

public sealed class WebApiClientTests
{
    /// <summary>Answers every request with 200 and as many bytes of body as it is told.</summary>
    private sealed class FixedAnswer(long bodyBytes) : HttpMessageHandler
    {
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new(HttpStatusCode.OK) { Content = new StreamContent(new RepeatingStream(bodyBytes)) };

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(Send(request, cancellationToken));
    }

    /// <summary>A body of the letter "a", of a given length, made as it is read.</summary>
    private sealed class RepeatingStream(long length) : Stream
    {
        private long position;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The minimum is taken as long and cannot exceed count, so the cast is lossless. With
            // length 10, position 8 and count 4096 it gives 2, and the next read gives 0, which
            // ends the body.
            var n = (int)Math.Min(count, length - position);
            Array.Fill(buffer, (byte)'a', offset, n);
            position += n;
            return n;
        }

        public override bool CanRead => true;
        /// <summary>
        /// Without seeking, StreamContent cannot work out a Content-Length, so the size only shows
        /// as the body is read.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    private static WebAnswer answerOf(long bodyBytes)
    {
        using var client = new WebApiClient(new WebApiSettings { baseAddress = new Uri("https://api.example.org/") }, new FixedAnswer(bodyBytes));
        return client.getForm("API_SAVES/gifts.php", 5000);
    }

    [Fact]
    public void An_answer_up_to_the_limit_is_read_whole()
    {
        var answer = answerOf(WebApiClient.MAX_ANSWER_BYTES);

        Assert.True(answer.ok);
        // The letter "a" is one byte in UTF-8, so characters and bytes count the same here.
        Assert.Equal(WebApiClient.MAX_ANSWER_BYTES, answer.text!.Length);
    }

    [Fact]
    public void An_answer_larger_than_the_limit_fails_and_none_of_its_text_is_kept()
    {
        var answer = answerOf(256L * 1024 * 1024);

        Assert.False(answer.ok);
        Assert.Null(answer.text);
        Assert.NotNull(answer.error);
    }
}
