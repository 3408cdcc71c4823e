/*
 * Answers HTTP over a plain TCP listener so that tests can call a real address without leaving the
 * machine. The constructor starts the listener and a background AcceptLoop, which hands each
 * connection to a Serve task of its own. Serve reads the request through ReadRequest, records its
 * first line and writes the response, or, in silent mode, parks the open connection. The two lists
 * are shared between these tasks and the test thread, each guarded by a lock on itself. Dispose
 * ends the loop, pending reads and writes through one cancellation token and closes the parked
 * connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.TestSupport;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers every request with one status, a test header, an optional date header
/// and a body, or never answers; a POST is answered with its own body. It keeps the request lines it saw.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system choose a free port, so servers can run side by side; Url reads the
    /// chosen one back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Holds the silent server's connections so that they stay open, and the client keeps waiting,
    /// until Dispose closes them.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly List<string> requests = [];
    private readonly int status;
    private readonly string body;
    private readonly string? date;
    private readonly bool silent;

    private LoopbackHttpServer(int status, string body, string? date, bool silent)
    {
        this.status = status;
        this.body = body;
        this.date = date;
        this.silent = silent;
        // The fields are set before this, because a request may be served as soon as the loop
        // runs.
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>The first line of each request, in arrival order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (requests)
            {
                // A copy, so the caller can enumerate it while Serve tasks go on adding lines.
                return [.. requests];
            }
        }
    }

    public static LoopbackHttpServer Answering(int status, string body = "", string? date = null) => new(status, body, date, silent: false);

    /// <summary>Accepts the connection and never answers.</summary>
    public static LoopbackHttpServer Silent() => new(0, string.Empty, null, silent: true);

    public void Dispose()
    {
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
                // Stopping surfaces here as one of these exceptions, and it ends the loop quietly.
                return;
            }
            // Not awaited, so a slow client does not hold up the next accept.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        if (silent)
        {
            lock (held)
            {
                held.Add(client);
            }
            return;
        }
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (head, content) = await ReadRequest(stream);
                // Recorded before the answer is written, so a test that has its response finds the
                // line in Requests.
                lock (requests)
                {
                    requests.Add(head.Split("\r\n")[0]);
                }
                var answer = head.StartsWith("POST", StringComparison.Ordinal) ? content : body;
                var bytes = Encoding.UTF8.GetBytes(answer);
                // Content-Length counts UTF-8 bytes, not characters: a body of "é" gives 2.
                var response = "HTTP/1.1 " + status + " X\r\nX-Test: " + Url + "\r\n" + (date is null ? string.Empty : "date: " + date + "\r\n") + "Content-Length: " + bytes.Length + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<(string Head, string Content)> ReadRequest(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var text = new StringBuilder();
        int end;
        // The blank line that ends the headers may be split across reads, so the whole text is
        // searched again after each one.
        while ((end = text.ToString().IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0)
        {
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0)
            {
                // The client closed before the blank line: what came so far counts as the head,
                // with no content.
                return (text.ToString(), string.Empty);
            }
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var head = text.ToString(0, end);
        var length = 0;
        foreach (var line in head.Split("\r\n"))
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(line["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        // Skips the four characters of the blank line. Content that came with the headers is kept:
        // with Content-Length 5 and "hel" already read, the loop below waits for two more.
        var content = text.ToString(end + 4, text.Length - end - 4);
        // ASCII decoding gives one character per byte, so this length can be compared with the
        // byte count in the header.
        while (content.Length < length)
        {
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0)
            {
                break;
            }
            content += Encoding.ASCII.GetString(buffer, 0, n);
        }
        return (head, content);
    }
}
