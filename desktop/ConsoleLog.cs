using Kestrune.Platform;

namespace Kestrune.Desktop;

/// <summary>Writes the log to the terminal that started the game.</summary>
internal sealed class ConsoleLog : ILog
{
    public void Info(string line) => Console.WriteLine(line);

    public void Warn(string line) => Console.Error.WriteLine($"warning: {line}");
}
