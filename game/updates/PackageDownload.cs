using System.Net;
using Kestrune.Platform;
using Kestrune.Platform.Net;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.Updates;

/// <summary>Brings a package into the data folder, going on from whatever is there, and checks its digest.</summary>
internal sealed class PackageDownload(FrameTime time, UpdateFiles files, string channelBase)
{
    public bool Running { get; private set; }

    /// <summary>The bytes held, those of earlier attempts included.</summary>
    public long Have { get; private set; }

    /// <summary>0 while unknown.</summary>
    public long Total { get; private set; }

    /// <summary>Why the last run failed; null when it left a verified package.</summary>
    public string? Problem { get; private set; }

    public IEnumerable<Wait> Run(Manifest build)
    {
        (Running, Problem) = (true, null);
        foreach (var wait in Transfer(build)) yield return wait;
        if (Problem is null)
        {
            // Hashing tens of megabytes takes several frames, and a match may be running.
            var check = Task.Run(() => files.ProblemWithPart(build));
            yield return Wait.Until(() => check.IsCompleted);
            if (check.Result is not null) files.Discard(build);
            Problem = check.Result ?? files.Complete(build);
        }

        Running = false;
    }

    public void ShowForCapture(bool running, long have, long total) => (Running, Have, Total) = (running, have, total);

    private IEnumerable<Wait> Transfer(Manifest build)
    {
        long held = files.Reopen(build);
        (Have, Total) = (held, Math.Max(build.Size, 0));

        // A reload disposes the routine, and with it the transfer, before the next scene looks at the file.
        using var transfer = HttpTransfer.Download(
            channelBase + build.Apk, files.PartPath(build), held, UpdatePolicy.PackageBytesAllowed(build.Size));
        var pace = new DownloadPace(time.RealNow, held);
        bool done;
        string? hindrance;
        do
        {
            yield return Wait.NextFrame;
            done = transfer.IsDone;
            Have = held + transfer.BytesReceived;
            Total = UpdatePolicy.TotalBytes(build.Size, held, transfer.ContentLength);
            hindrance = done ? null : pace.Hindrance(time.RealNow, Have);
        }
        while (!done && hindrance is null);

        if (hindrance is not null) Fail(hindrance);
        else if (transfer.Succeeded) Have = Total > 0 ? Total : Have;
        else if (held == 0 || transfer.Status != HttpStatusCode.RequestedRangeNotSatisfiable) Fail(transfer.Error);

        // A server that ignores ranges can only ever send the whole file, and one that sends too much cannot be trusted
        // with what it sent before.
        if (done && (transfer.TooLong || (held > 0 && transfer.Status == HttpStatusCode.OK))) files.Discard(build);
    }

    private void Fail(string reason) => Problem = $"Update download failed: {reason}";
}
