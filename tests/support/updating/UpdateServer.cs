using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Kestrune.Platform;

namespace Kestrune.TestSupport.Updating;

/// <summary>A real HTTP server on loopback that offers a build, honours ranges, and misbehaves when told to.</summary>
public sealed class UpdateServer : IDisposable
{
    public const int PackageSize = 200_000;

    private const string RangeHeader = "Range: bytes=";
    private static readonly TimeSpan DripsAtMost = TimeSpan.FromMinutes(1);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<int> _downloads = [];
    private int _checks;

    /// <summary>Starts by offering build 2.</summary>
    public UpdateServer()
    {
        new Random(1).NextBytes(Package);
        Manifest = Offer(2);
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(Listen);
    }

    public string Url { get; }

    /// <summary>A game that this server has an update for.</summary>
    public BuildInfo Build1 => new(1, Url);

    public byte[] Package { get; } = new byte[PackageSize];
    public Reply Manifest { get; set; }

    /// <summary>Alters the proper answer to a request for the package.</summary>
    public Func<Reply, Reply> Mischief { get; set; } = reply => reply;

    public int Checks => Volatile.Read(ref _checks);

    /// <summary>The byte from which each request for the package asked for it.</summary>
    public int[] Downloads => [.. _downloads];

    /// <summary>A manifest for the package, written out so that the format is pinned.</summary>
    public Reply Offer(int build, string apk = "builds/game.apk", string? sha256 = null, int size = PackageSize) =>
        Reply.Text($$"""
            { "versionCode": {{build}}, "apk": "{{apk}}", "notes": "Sharper axes", "size": {{size}},
              "sha256": "{{sha256 ?? Convert.ToHexString(SHA256.HashData(Package))}}" }
            """);

    public void Dispose() => _listener.Dispose();

    // A closed listener or a client that hangs up ends these tasks with an error that nobody needs.

    private async Task Listen()
    {
        while (true) _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        int from = 0;
        while (await reader.ReadLineAsync() is [_, ..] header)
        {
            if (header.StartsWith(RangeHeader) && header.EndsWith('-'))
                from = int.Parse(header[RangeHeader.Length..^1]);
        }

        var reply = Answer(path, from);
        string head = $"HTTP/1.1 {reply.Status} -\r\nConnection: close\r\n";
        if (!reply.Unsized) head += $"Content-Length: {reply.Body.Length}\r\n";
        if (reply.Location is not null) head += $"Location: {reply.Location}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + "\r\n"));
        if (reply.Drips is { } pause) await Drip(stream, reply.Body, pause);
        else await stream.WriteAsync(reply.Body.AsMemory(0, reply.StopsAfter ?? reply.Body.Length));
        if (reply.Hangs) await reader.ReadToEndAsync();
    }

    private static async Task Drip(Stream stream, byte[] body, TimeSpan pause)
    {
        var enough = Stopwatch.StartNew();
        for (int at = 0; at < body.Length && enough.Elapsed < DripsAtMost; at++)
        {
            await stream.WriteAsync(body.AsMemory(at, 1));
            await Task.Delay(pause);
        }
    }

    private Reply Answer(string path, int from)
    {
        if (path == "/android/version.json")
        {
            Interlocked.Increment(ref _checks);
            return Manifest;
        }

        if (path != "/builds/game.apk") return Reply.Text("No such file", 404);
        _downloads.Enqueue(from);
        if (from >= PackageSize) return Mischief(Reply.Text("No such range", 416));
        return Mischief(new Reply(from > 0 ? 206 : 200, Package[from..]));
    }
}
