using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Web;
using Oskaree.Core.Config;

namespace Oskaree.Driver;

/// <summary>A real HTTP server on a free loopback port. A path that was given no reply answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Action<Stream>> replies = [];
    private readonly ConcurrentQueue<Request> requests = [];
    // The silent replies wait on it until the server stops: a monitor has nothing to dispose.
    private readonly object gate = new();
    private bool isStopped;

    public LoopbackServer()
    {
        listener.Start();
        Host = listener.LocalEndpoint.ToString()!;
        InBackground(AcceptAll);
    }

    /// <param name="Target">The path with its query, as sent.</param>
    public sealed record Request(string Method, string Target, string Body)
    {
        public string Path => Target.Split('?')[0];

        /// <summary>A field of the posted form.</summary>
        public string? this[string field] => HttpUtility.ParseQueryString(Body)[field];
    }

    /// <summary>As "address:port".</summary>
    public string Host { get; }

    /// <summary>Settings that give this server every role.</summary>
    public GameSettings Settings => new() { Hosts = ServerHosts.All(Host) };

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>Answers every request whose path ends with <paramref name="pathEnd"/>.</summary>
    public void Reply(string pathEnd, string text, int status = 200) => Reply(pathEnd, Encoding.UTF8.GetBytes(text), status);

    public void Reply(string pathEnd, byte[] body, int status = 200) => replies[pathEnd] = stream => Send(stream, status, body);

    /// <summary>Closes the connection without an answer.</summary>
    public void HangUp(string pathEnd) => replies[pathEnd] = _ => { };

    /// <summary>Keeps the connection open and never answers.</summary>
    public void StaySilent(string pathEnd) => replies[pathEnd] = _ => WaitUntilStopped();

    public void Dispose()
    {
        lock (gate)
        {
            isStopped = true;
            Monitor.PulseAll(gate);
        }

        listener.Dispose();
    }

    private void WaitUntilStopped()
    {
        lock (gate)
        {
            while (!isStopped)
                Monitor.Wait(gate);
        }
    }

    private static void InBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            // The server was stopped, or the game gave up on its request.
        }
    }) { IsBackground = true }.Start();

    private void AcceptAll()
    {
        while (true)
        {
            var client = listener.AcceptTcpClient();
            InBackground(() => Serve(client));
        }
    }

    private void Serve(TcpClient client)
    {
        // Forms are escaped, so that one byte is one character.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        using var connection = client;
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            return;

        var length = 0;
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            if (header.Split(':') is ["Content-Length", var value])
                length = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        }

        var body = new char[length];
        if (length > 0)
            reader.ReadBlock(body);

        var request = new Request(method, target, new string(body));
        requests.Enqueue(request);
        var pathEnd = replies.Keys.Where(end => request.Path.EndsWith(end, StringComparison.Ordinal)).MaxBy(end => end.Length);
        if (pathEnd == null)
            Send(reader.BaseStream, 404, []);
        else
            replies[pathEnd](reader.BaseStream);
    }

    private static void Send(Stream stream, int status, byte[] body)
    {
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(body);
    }
}
