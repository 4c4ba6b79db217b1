using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.TestSupport.Hosting;

/// <summary>The base of tests that build their own widgets on one empty canvas.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest(HostOptions? options = null)
    {
        Host = new WindowlessHost(options);
        Host.Launch(_ => new ScriptedApp());
        Canvas = Ui.AddCanvas("Canvas");
    }

    protected WindowlessHost Host { get; }
    protected UiSystem Ui => Host.Services.Ui;
    protected UiCanvas Canvas { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Puts a node at a rectangle measured from its parent's bottom left.</summary>
    protected static T At<T>(T node, float x, float y, float width, float height) where T : UiNode
    {
        node.PlaceBL(new Rect(x, y, width, height));
        return node;
    }

    /// <summary>Runs a frame and returns what the interface drew.</summary>
    protected Quad[] Drawn()
    {
        Host.Step();
        return Host.Picture.Interface.Quads.ToArray();
    }
}
