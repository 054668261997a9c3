/*
 * Tests HttpText.GetAsync against a small server on the loopback address, so no outside network is
 * needed. Each test starts ServeOnce first, without awaiting it, then makes the request and checks
 * the status, text and error of the result. Failures come back as a result with an error text, not
 * as an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Platform;

namespace Engine.Tests;

public sealed class HttpTextTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpTextTests() => _server.Start();

    public void Dispose() => _server.Stop();

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/json";

    // Answers one request with a canned reply, or with silence when the reply is null.
    private async Task ServeOnce(string? reply)
    {
        using var client = await _server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // A request without a body ends at the first blank line, which may arrive over several
        // reads.
        while (!request.ToString().Contains("\r\n\r\n"))
            request.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
        // The connection stays open without an answer for far longer than the client's limit of
        // 200 ms, so the client has to give up by itself.
        if (reply is null)
        {
            await Task.Delay(TimeSpan.FromSeconds(5));
            return;
        }
        // The canned reply is split at its first blank line, and the length is counted in encoded
        // bytes: "missing" gives Content-Length: 7.
        var body = Encoding.UTF8.GetBytes(reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        var head = reply[..reply.IndexOf("\r\n\r\n", StringComparison.Ordinal)];
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{head}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }

    [Fact]
    public async Task A_successful_answer_gives_its_body_as_text()
    {
        var serving = ServeOnce("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n\r\n{\"country\":\"RU\"}");

        var result = await HttpText.GetAsync(Url);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("{\"country\":\"RU\"}", result.Text);
        // Awaited last, so that an error inside the server task fails the test instead of being
        // lost.
        await serving;
    }

    [Fact]
    public async Task An_error_status_is_a_failure_that_names_the_status()
    {
        var serving = ServeOnce("HTTP/1.1 404 Not Found\r\n\r\nmissing");

        var result = await HttpText.GetAsync(Url);

        Assert.False(result.Succeeded);
        Assert.Equal(404, result.StatusCode);
        Assert.Equal("HTTP/1.1 404 Not Found", result.Error);
        await serving;
    }

    [Fact]
    public async Task No_answer_within_the_time_limit_is_a_timeout()
    {
        // Not awaited, since that would hold the test for the server's whole five seconds.
        _ = ServeOnce(null);

        var result = await HttpText.GetAsync(Url, TimeSpan.FromMilliseconds(200));

        Assert.StartsWith("Request timeout", result.Error);
    }

    [Theory]
    [InlineData(false, "Cannot connect to destination host")]
    [InlineData(true, "'file:///etc/hosts' is not an http or https address")]
    public async Task No_server_or_a_bad_address_is_a_failure(bool badAddress, string error)
    {
        var url = badAddress ? "file:///etc/hosts" : Url;
        // The address is read before the stop, while the listener still knows its real port. After
        // it nothing listens there, so the connection fails.
        _server.Stop();

        var result = await HttpText.GetAsync(url);

        // No response was received in either case, so there is no status to report and the code
        // stays 0.
        Assert.Equal(0, result.StatusCode);
        Assert.StartsWith(error, result.Error);
    }
}
