using Kestrune.Platform;

namespace Kestrune.TestSupport.Hosting;

/// <summary>An app made of callbacks, for running one part of the game without the rest.</summary>
public sealed class ScriptedApp : IApp
{
    public Action? OnStartScene { get; init; }
    public Action? OnUpdate { get; init; }
    public Action? OnLateUpdate { get; init; }
    public Action? OnBackground { get; init; }
    public Action? OnForeground { get; init; }

    public void StartScene() => OnStartScene?.Invoke();

    public void Update() => OnUpdate?.Invoke();

    public void LateUpdate() => OnLateUpdate?.Invoke();

    public void EnterBackground() => OnBackground?.Invoke();

    public void EnterForeground() => OnForeground?.Invoke();

    public bool MayClose() => true;
}
