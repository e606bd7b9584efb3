using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ArenaBrawl.Tests.Platform.Web;

/// <summary>
/// A web server on 127.0.0.1 that answers every request with a script of its own: a status and body, a
/// reset in the middle, silence. It counts the bytes it managed to send.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<Connection, Task> answer;
    private readonly CancellationTokenSource stopping = new();
    private readonly List<Task> connections = new();
    private long sent;

    private LoopbackServer(Func<Connection, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/check";

    public long BytesSent => Interlocked.Read(ref sent);

    public static LoopbackServer Answering(Func<Connection, Task> answer) => new(answer);

    /// <summary>An address where nothing listens, so a connection is refused.</summary>
    public static string RefusingUrl()
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}/check";
    }

    /// <summary>Waits until every answer begun so far has finished (the client hung up, or the script ended).</summary>
    public void WaitForAnswers()
    {
        Task[] running;
        lock (connections) running = connections.ToArray();
        Assert.True(Task.WaitAll(running, TimeSpan.FromSeconds(30)), "the server's answers did not end");
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (connections) connections.Add(Task.Run(() => Serve(client)));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var connection = new Connection(this, client, stopping.Token);
            try
            {
                await connection.ReadRequestHead();
                await answer(connection);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client hung up or the test ended: the answer stops here.
            }
        }
    }

    /// <summary>One accepted request and what the server does with it.</summary>
    internal sealed class Connection(LoopbackServer server, TcpClient client, CancellationToken stopping)
    {
        private readonly NetworkStream stream = client.GetStream();

        /// <summary>A status line and headers for a body of <paramref name="length"/> bytes.</summary>
        public Task Head(int status, long length) =>
            Send($"HTTP/1.1 {status} Status {status}\r\nContent-Type: text/html\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

        public async Task Page(int status, string body)
        {
            await Head(status, Encoding.UTF8.GetByteCount(body));
            await Send(body);
        }

        public async Task Send(string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            await stream.WriteAsync(bytes, stopping);
            await stream.FlushAsync(stopping);
            Interlocked.Add(ref server.sent, bytes.Length);
        }

        /// <summary>Sends <paramref name="length"/> bytes of page text, for as long as the client keeps reading.</summary>
        public async Task Filler(long length)
        {
            var chunk = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
            for (long left = length; left > 0; left -= chunk.Length)
            {
                int size = (int)Math.Min(chunk.Length, left);
                await stream.WriteAsync(chunk.AsMemory(0, size), stopping);
                Interlocked.Add(ref server.sent, size);
            }
        }

        /// <summary>Drops the connection with a reset rather than a proper close.</summary>
        public void Reset()
        {
            client.Client.LingerState = new LingerOption(true, 0);
            client.Client.Close();
        }

        /// <summary>Says nothing more until the test ends.</summary>
        public Task Silence() => Task.Delay(Timeout.Infinite, stopping);

        internal async Task ReadRequestHead()
        {
            var seen = new List<byte>();
            var one = new byte[1];
            while (seen.Count < 4 || !seen.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            {
                if (await stream.ReadAsync(one, stopping) == 0) throw new IOException("the client hung up before asking");
                seen.Add(one[0]);
            }
        }
    }
}
