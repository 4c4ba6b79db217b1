/*
 * Appends each line to a list for its level, so the order between infos and warnings is lost.
 */
using Kestrune.Platform;

namespace Kestrune.TestSupport.Hosting;

/// <summary>A log that keeps its lines.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];

    public void Info(string line) => Infos.Add(line);

    public void Warn(string line) => Warnings.Add(line);
}
