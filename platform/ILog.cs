namespace Kestrune.Platform;

/// <summary>Lines for the developer; the player never sees them.</summary>
public interface ILog
{
    void Info(string line);

    void Warn(string line);
}
