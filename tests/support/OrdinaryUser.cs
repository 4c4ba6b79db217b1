using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kestrune.TestSupport;

/// <summary>
/// Work done as a player who is not root. Root may open any file whatever its mode, so as root the work runs on a thread
/// of its own that reaches files as an ordinary user, which Linux allows; that user needs a way into the folders used.
/// </summary>
public static class OrdinaryUser
{
    /// <summary>Nobody's, on most systems.</summary>
    public const int Id = 65534;

    /// <summary>Whether work can be done so here, on a system that keeps the modes of files.</summary>
    public static bool Available =>
        OperatingSystem.IsLinux() || !OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess;

    [UnsupportedOSPlatform("windows")]
    public static void Run(Action work)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            work();
            return;
        }

        if (!OperatingSystem.IsLinux()) throw new PlatformNotSupportedException("Only Linux lets a thread be another user.");
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            SetFileSystemUser(Id);
            try
            {
                // An id that it cannot take only asks which it has.
                if (SetFileSystemUser(-1) != Id) throw new InvalidOperationException("The thread is still root.");
                work();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern int SetFileSystemUser(int user);
}
