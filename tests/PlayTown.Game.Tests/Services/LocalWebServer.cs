/*
 * Serves canned answers over real HTTP so download code can be tested with its true timing and
 * failures. The constructor finds a port and starts the accept loop, which hands each request to
 * its own task, so a delayed answer does not hold up the others. Tests set routes with Serve, also
 * while the server runs, and read Requests afterwards. Dispose stops the loop and cancels pending
 * delays.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace PlayTown.Game.Tests.Services;

/// <summary>
/// A real HTTP server on the loopback address, on a free port, for the download tests. Each path
/// answers with a status and a body, optionally after a delay (a server that hangs).
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Keys are paths with one leading slash. The dictionary is concurrent because tests write
    /// routes while request tasks read them.
    /// </summary>
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, int DelayMs)> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LocalWebServer()
    {
        // A free port: ask the system for one, then listen there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        // Picks the private Serve without parameters, the accept loop; the public overloads only
        // store routes.
        _loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";
    public ConcurrentQueue<string> Requests { get; } = new();
    public int RequestCount(string path) => Requests.Count(p => p == "/" + path.TrimStart('/'));

    /// <summary>
    /// Setting a path again replaces its answer from the next lookup on, which lets a test repair a
    /// route between two runs.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, int delayMs = 0) =>
        _routes["/" + path.TrimStart('/')] = (status, body, delayMs);

    public void Serve(string path, string text, int status = 200, int delayMs = 0) =>
        Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status, delayMs);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes this wait throw, and that is how the loop ends during
            // Dispose.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                var path = ctx.Request.Url!.AbsolutePath;
                // Recorded before the lookup and the delay, so requests that end in 404 or hang
                // are counted too.
                Requests.Enqueue(path);
                try
                {
                    if (!_routes.TryGetValue(path, out var r)) r = (404, "not here"u8.ToArray(), 0);
                    if (r.DelayMs > 0) await Task.Delay(r.DelayMs, _stop.Token);
                    ctx.Response.StatusCode = r.Status;
                    ctx.Response.ContentLength64 = r.Body.Length;
                    await ctx.Response.OutputStream.WriteAsync(r.Body, _stop.Token);
                    ctx.Response.Close();
                }
                catch (Exception) { try { ctx.Response.Abort(); } catch (Exception) { } }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling first releases delayed answers, then stopping the listener ends the accept
        // loop, which gets at most two seconds to finish.
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); } catch (Exception) { }
        try { _loop.Wait(2000); } catch (Exception) { }
    }
}
