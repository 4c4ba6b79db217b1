using Kestrune.Platform.Hosting;

namespace Kestrune.Desktop.Drawing;

/// <summary>Draws the frame loop's pictures in the window.</summary>
internal interface IRenderer : IDisposable
{
    void Show(Picture picture);
}
