using System.Net.Http.Headers;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's one HTTP client of a run, over the web API's settings. Every call blocks its caller (a
/// worker thread) until the answer or the time-out, and never throws: a failure (an answer longer than
/// <see cref="MAX_ANSWER_BYTES"/> among them) comes back as a failed <see cref="WebAnswer"/>. Only https
/// addresses are asked for.
/// </summary>
public sealed class WebApiClient : IDisposable
{
    /// <summary>The longest answer read (1 MiB): the web API answers with short texts and small JSON objects.</summary>
    public const int MAX_ANSWER_BYTES = 1024 * 1024;

    private readonly HttpClient client;

    public WebApiClient(WebApiSettings settings, HttpMessageHandler handler)
    {
        this.settings = settings;
        // Each request has its own time-out; an answer longer than the limit fails its request unread.
        client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MAX_ANSWER_BYTES };
    }

    public WebApiSettings settings { get; }

    /// <summary>Opens the page for reading and closes it at once: true when it opened (a 2xx status).</summary>
    public bool openPage(Uri page, int timeoutMs)
    {
        if (page.Scheme != Uri.UriSchemeHttps) return false;
        try
        {
            using var cancel = new CancellationTokenSource(timeoutMs);
            using var request = new HttpRequestMessage(HttpMethod.Get, page);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            return response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Posts the content to a path of the web API.</summary>
    public WebAnswer post(string pathAndQuery, HttpContent content, int timeoutMs) =>
        send(HttpMethod.Post, pathAndQuery, content, timeoutMs);

    /// <summary>Gets a path of the web API, saying the content type of a form.</summary>
    public WebAnswer getForm(string pathAndQuery, int timeoutMs)
    {
        var empty = new ByteArrayContent(Array.Empty<byte>());
        empty.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return send(HttpMethod.Get, pathAndQuery, empty, timeoutMs);
    }

    private WebAnswer send(HttpMethod method, string pathAndQuery, HttpContent content, int timeoutMs)
    {
        var address = settings.apiAddress(pathAndQuery);
        if (address == null) return WebAnswer.failed("No web address is set");
        try
        {
            using var cancel = new CancellationTokenSource(timeoutMs);
            using var request = new HttpRequestMessage(method, address) { Content = content };
            using var response = client.Send(request, HttpCompletionOption.ResponseContentRead, cancel.Token);
            using var reader = new StreamReader(response.Content.ReadAsStream(cancel.Token), System.Text.Encoding.UTF8);
            var text = reader.ReadToEnd();
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebAnswer(true, status, text, null)
                : new WebAnswer(false, status, text, "HTTP " + status + " " + response.ReasonPhrase);
        }
        catch (OperationCanceledException)
        {
            return WebAnswer.failed("The request timed out");
        }
        catch (Exception ex)
        {
            return WebAnswer.failed(ex.Message);
        }
        finally
        {
            content.Dispose();
        }
    }

    public void Dispose() => client.Dispose();
}
