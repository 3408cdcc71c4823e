/*
 * Gives HTTP client tests a real local endpoint with a fixed outcome. The constructor starts the
 * listener and a background accept loop, which handles one connection at a time: it reads up to
 * the blank line ending the headers, writes the canned reply and closes. In silent mode the loop
 * parks the connection in a list instead, so the client keeps waiting until Dispose closes it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.player;

/// <summary>A one-purpose HTTP server on 127.0.0.1: every request gets the same status and headers, or no answer at all.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the started listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Shared by the accept loop and Dispose, which run on different threads, so access is under
    /// its lock.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly int status;
    private readonly string? date;
    private readonly bool silent;

    private LoopbackHttpServer(int status, string? date, bool silent)
    {
        this.status = status;
        this.date = date;
        this.silent = silent;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Requests { get; private set; }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    public static LoopbackHttpServer Answering(int status, string? date = null) => new(status, date, silent: false);

    /// <summary>Accepts the connection and never answers.</summary>
    public static LoopbackHttpServer Silent() => new(0, null, silent: true);

    public void Dispose()
    {
        // Cancelling first ends a pending accept or read; the loop treats the resulting exception
        // from accept as its normal way out.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            held.ForEach(c => c.Dispose());
        }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Counted on accept, before anything is read, so silent connections count too.
            Requests++;
            if (silent)
            {
                lock (held)
                {
                    held.Add(client);
                }
                continue;
            }
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    // Zero bytes means the client has finished sending; the reply is still
                    // attempted.
                    if (n == 0)
                    {
                        break;
                    }
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                // The zero length and the close tell the client that no body follows. A null date
                // leaves that header out altogether.
                var head = "HTTP/1.1 " + status + " X\r\n" + (date is null ? string.Empty : "date: " + date + "\r\n") + "Content-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            }
        }
    }
}
