using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Kestrune.TestSupport;

/// <summary>What other than a file may stand at a name that the game reads.</summary>
public enum Odd
{
    Pipe,
    Socket,
    Folder,
    LinkToDevice,
}

/// <summary>
/// Something put where the game looks for one of its files, which it must neither read from nor put a file in the
/// place of: a pipe would hold it at the opening, a device would never end.
/// </summary>
public sealed class OddThing : IDisposable
{
    private readonly string _path;
    private readonly Socket? _socket;

    /// <param name="path">Where it stands. The folder that holds it must exist.</param>
    public OddThing(string path, Odd kind)
    {
        _path = path;
        switch (kind)
        {
            case Odd.Pipe:
                if (MakePipe(path, Convert.ToInt32("644", 8)) != 0)
                    throw new IOException($"No pipe could be made at {path}.");
                break;
            case Odd.Socket:
                _socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                _socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case Odd.Folder:
                Directory.CreateDirectory(path);
                break;
            case Odd.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        Before = Now;
    }

    /// <summary>What stood there when it was put there.</summary>
    public string Before { get; }

    /// <summary>What stands there now, without following a link.</summary>
    public string Now
    {
        get
        {
            var look = new ProcessStartInfo("stat", ["-c", "%F %N", _path]) { RedirectStandardOutput = true };
            using var stat = Process.Start(look)!;
            string said = stat.StandardOutput.ReadToEnd().Trim();
            stat.WaitForExit();
            return said;
        }
    }

    /// <summary>
    /// Runs the work, which must be done within a minute. A pipe that holds it is then opened at its other end, so
    /// that the test fails rather than wait for ever.
    /// </summary>
    public void Soon(Action work)
    {
        var done = Task.Run(work);
        if (!done.Wait(TimeSpan.FromMinutes(1)))
        {
            // Open for both, a pipe never waits; the one who waited is let go.
            using (File.Open(_path, FileMode.Open, FileAccess.ReadWrite)) done.Wait();
            throw new TimeoutException($"Meeting {Before}, the work waited for a minute.");
        }

        done.GetAwaiter().GetResult();
    }

    public void Dispose() => _socket?.Dispose();

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);
}
