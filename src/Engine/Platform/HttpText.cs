using System.Net;

namespace Engine.Platform;

/// <summary>GET requests whose answer is text, bounded in time; failures come back as results, never as exceptions.</summary>
public static class HttpText
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    // One client for the whole run: a client per request would leave a socket behind each time.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Answers requests instead of the network, for tests. Null uses the network.</summary>
    public static Func<string, CancellationToken, Task<HttpTextResult>>? Override { get; set; }

    /// <summary>Fetches <paramref name="url"/> (http or https) and reads the body as text.</summary>
    /// <remarks>An error status, no answer, or no answer within <paramref name="timeout"/> is a failed result.</remarks>
    public static async Task<HttpTextResult> GetAsync(string url, TimeSpan? timeout = null, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpTextResult.Failed($"'{url}' is not an http or https address");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(timeout ?? DefaultTimeout);
        try
        {
            if (Override is { } fake)
                return await fake(url, limit.Token).ConfigureAwait(false);
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, limit.Token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return HttpTextResult.Failed($"HTTP/{response.Version} {status} {response.ReasonPhrase}", status);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return new HttpTextResult(status, text, null);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return HttpTextResult.Failed($"Request timeout: no answer from '{url}' within {(timeout ?? DefaultTimeout).TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return HttpTextResult.Failed(e.HttpRequestError == HttpRequestError.ConnectionError
                ? $"Cannot connect to destination host: {e.Message}"
                : e.Message, (int)(e.StatusCode ?? 0));
        }
        catch (Exception e) when (e is IOException or WebException or InvalidOperationException)
        {
            return HttpTextResult.Failed(e.Message);
        }
    }
}
