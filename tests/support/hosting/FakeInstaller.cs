using Kestrune.Platform.Installing;

namespace Kestrune.TestSupport.Hosting;

/// <summary>An installer that answers as the test tells it, and keeps what it was asked.</summary>
public sealed class FakeInstaller : IInstaller
{
    public Func<bool> OnInstall { get; set; } = () => true;
    public Func<string?> OnStatus { get; set; } = () => null;
    public Action? OnShowPackage { get; set; }
    public bool HasSystemInstaller { get; set; } = true;
    public int SetAside { get; set; }

    /// <summary>Builds set aside at earlier launches.</summary>
    public HashSet<int> SetAsideBefore { get; } = [];

    public List<string> Sessions { get; } = [];

    /// <summary>The build that each session was told to expect.</summary>
    public List<int> Builds { get; } = [];
    public List<string> Shown { get; } = [];
    public int Confirmations { get; private set; }

    public bool Install(string packagePath, int build)
    {
        Sessions.Add(packagePath);
        Builds.Add(build);
        return OnInstall();
    }

    public bool IsSetAside(int build) => build == SetAside || SetAsideBefore.Contains(build);

    public string? Status() => OnStatus();

    public void LaunchPendingConfirmation() => Confirmations++;

    public void ShowPackage(string packagePath)
    {
        OnShowPackage?.Invoke();
        Shown.Add(packagePath);
    }
}
