using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zarvo.Tests.Fakes;

/// <summary>An HTTP server on 127.0.0.1 that gives every request the same reply, or keeps it waiting for ever.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _serving;

    /// <param name="body">The reply's body; null accepts each request and never answers it.</param>
    public LoopbackServer(int status, string contentType, string? body)
    {
        Url = $"http://127.0.0.1:{FreePort()}/json/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _serving = Serve(status, contentType, body);
    }

    public string Url { get; }

    public void Dispose()
    {
        _listener.Close();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
            // Closing the listener ends the waiting accept with an error; that is how serving stops.
        }
    }

    private async Task Serve(int status, string contentType, string? body)
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            if (body is null)
                continue;
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
