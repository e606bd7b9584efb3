using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>
/// A loopback port in front of a server that a test can unplug: while it is down every connection, open or
/// new, is cut, as a server that cannot be reached; up again, connections go through to the server.
/// </summary>
public sealed class LoopbackGate : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Uri target;
    private readonly ConcurrentDictionary<TcpClient, byte> open = new();
    private readonly CancellationTokenSource stop = new();
    private volatile bool up = true;

    public LoopbackGate(Uri target)
    {
        this.target = target;
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Connections taken, up or down: a test of no traffic expects none.</summary>
    public int Connections;

    public void Down()
    {
        up = false;
        foreach (var client in open.Keys) client.Dispose();
    }

    public void Up() => up = true;

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient caller;
            try
            {
                caller = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            Interlocked.Increment(ref Connections);
            if (!up)
            {
                caller.Dispose();
                continue;
            }
            _ = Task.Run(() => ForwardAsync(caller));
        }
    }

    private async Task ForwardAsync(TcpClient caller)
    {
        using var server = new TcpClient();
        open[caller] = 0;
        open[server] = 0;
        try
        {
            await server.ConnectAsync(target.Host, target.Port);
            var a = caller.GetStream();
            var b = server.GetStream();
            await Task.WhenAny(a.CopyToAsync(b), b.CopyToAsync(a));
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            open.TryRemove(caller, out _);
            open.TryRemove(server, out _);
            caller.Dispose();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Down();
    }
}
