using Kestrune.Platform;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game;

/// <summary>The game as a host runs it. It holds whatever must outlive a scene reload.</summary>
public sealed class KestruneApp(Services services) : IApp
{
    public void StartScene() => services.Scene.Camera.Background = new Color(0.08f, 0.1f, 0.08f);

    public void Update()
    {
    }

    public void LateUpdate()
    {
    }

    public void EnterBackground()
    {
    }

    public void EnterForeground()
    {
    }
}
