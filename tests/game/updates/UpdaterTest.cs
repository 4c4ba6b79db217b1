/*
 * Gives derived tests an updater that runs inside a windowless host against a test server. A test
 * sets up files and server, calls Launch, then steps frames through AwaitReady or AwaitFailure.
 */
using Kestrune.Game.Updates;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.Updates;

/// <summary>The base of tests that run the updater of build 1 on its own, against a real server.</summary>
public abstract class UpdaterTest : IDisposable
{
    protected const string Package = "kestrune-update-2.apk";
    protected const string Part = Package + ".part";

    protected UpdaterTest()
    {
        // Server exists by now, because property initialisers run before the constructor body.
        Host = new WindowlessHost(new HostOptions { Build = Server.Build1 });
        Directory.CreateDirectory(Host.DataFolder);
    }

    protected UpdateServer Server { get; } = new();
    protected WindowlessHost Host { get; }
    /// <summary>
    /// Null until Launch has led to OnStartScene.
    /// </summary>
    protected Updater Updater { get; private set; } = null!;
    protected UpdateMoment Moment { get; set; } = UpdateMoment.Planning;
    protected Func<bool> SaveMatch { get; set; } = () => true;
    protected DataFolder Data => Host.Services.Storage;

    public void Dispose()
    {
        Server.Dispose();
        Host.Dispose();
    }

    /// <summary>
    /// Moment and SaveMatch are wrapped in lambdas that read the properties at each call, so a test
    /// can change either after launch.
    /// </summary>
    protected void Launch() => Host.Launch(services => new ScriptedApp
    {
        OnStartScene = () => Updater = new Updater(services, () => Moment, () => SaveMatch()),
        OnUpdate = () => Updater.Update(),
        OnBackground = () => Updater.OnBackground(),
        OnForeground = () => Updater.OnForeground(),
    });

    protected void AwaitReady() => Host.StepUntil(() => Updater.Ready);

    /// <summary>Runs frames until the next failure, and returns its line in the log.</summary>
    protected string AwaitFailure()
    {
        // Earlier lines are dropped first, or the wait would end at once. Single then throws if
        // one frame logs two lines.
        Host.Log.Infos.Clear();
        Host.StepUntil(() => Host.Log.Infos.Count > 0);
        return Host.Log.Infos.Single();
    }
}
