using System.Net;
using Kestrune.Platform;
using Kestrune.Platform.Net;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.Updates;

/// <summary>Brings a package into the data folder, going on from whatever is there, and checks its digest.</summary>
internal sealed class PackageDownload(FrameTime time, UpdateFiles files, string channelBase)
{
    private string? _digestProblem;

    public bool Running { get; private set; }

    /// <summary>The bytes held, those of earlier attempts included.</summary>
    public long Have { get; private set; }

    /// <summary>0 while unknown.</summary>
    public long Total { get; private set; }

    /// <summary>Why the last run failed; null when it left a verified package.</summary>
    public string? Problem { get; private set; }

    /// <summary>Whether the last run asked the server for anything; a package kept whole needs nothing of it.</summary>
    public bool Fetched { get; private set; }

    /// <param name="kept">The package was whole when its install failed, and kept for the player to try again.</param>
    public IEnumerable<Wait> Run(Manifest build, bool kept)
    {
        (Running, Problem, Fetched) = (true, null, false);
        long held = files.Reopen(build);
        (Have, Total) = (held, Math.Max(build.Size, 0));
        // Its digest alone confirms a kept package. Asking for what follows its end would only have a server that
        // ignores ranges send the whole of it again, at every launch. One that is not whole any more is resumed.
        bool keptWhole = false;
        if (kept && held > 0)
        {
            foreach (var wait in CheckDigest(build)) yield return wait;
            keptWhole = _digestProblem is null;
        }

        if (!keptWhole)
        {
            Fetched = true;
            foreach (var wait in Transfer(build, held)) yield return wait;
            if (Problem is null)
            {
                foreach (var wait in CheckDigest(build)) yield return wait;
                if (_digestProblem is not null) files.Discard(build);
                Problem = _digestProblem;
            }
        }

        Problem ??= files.Complete(build);
        Running = false;
    }

    public void ShowForCapture(bool running, long have, long total) => (Running, Have, Total) = (running, have, total);

    private IEnumerable<Wait> Transfer(Manifest build, long held)
    {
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

        bool sentItAll = done && held > 0 && transfer.Status == HttpStatusCode.OK;
        if (hindrance is not null) Fail(hindrance);
        else if (transfer.Succeeded) Have = Total > 0 ? Total : Have;
        else if (sentItAll) Fail("the server sent the whole file, not the rest");
        else if (held == 0 || transfer.Status != HttpStatusCode.RequestedRangeNotSatisfiable) Fail(transfer.Error);

        // A server that ignores ranges can only ever send the whole file, and one that sends too much cannot be trusted
        // with what it sent before.
        if (sentItAll || (done && transfer.TooLong)) files.Discard(build);
    }

    /// <summary>Hashing tens of megabytes takes several frames, and a match may be running.</summary>
    private IEnumerable<Wait> CheckDigest(Manifest build)
    {
        var check = Task.Run(() => files.ProblemWithPart(build));
        yield return Wait.Until(() => check.IsCompleted);
        _digestProblem = check.Result;
    }

    private void Fail(string reason) => Problem = $"Update download failed: {reason}";
}
