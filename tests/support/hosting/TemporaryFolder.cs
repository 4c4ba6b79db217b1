namespace Kestrune.TestSupport.Hosting;

/// <summary>An empty folder that is deleted with all it holds when the test is done.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("kestrune-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
