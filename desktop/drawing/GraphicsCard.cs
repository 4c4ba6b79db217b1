using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Drawing;

/// <summary>Tells a real graphics card from an emulated one, which is far slower than drawing for ourselves.</summary>
internal static unsafe class GraphicsCard
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "Software Rasterizer"];

    /// <summary>Draws with the card if it is real, or if SDL_RENDER_DRIVER insists on it.</summary>
    public static IRenderer ChooseRenderer(GameWindow window)
    {
        var renderer = SDL_CreateRenderer(window.Handle, (Utf8String)null);
        if (renderer is null) return new SoftwareRenderer(window);
        if (IsWorthUsing(renderer)) return new GpuRenderer(renderer, window.Screen);

        SDL_DestroyRenderer(renderer);
        return new SoftwareRenderer(window);
    }

    private static bool IsWorthUsing(SDL_Renderer* renderer) => SDL_GetRendererName(renderer) switch
    {
        "software" => false,
        "opengl" or "opengles2" => SDL_GetHint(SDL_HINT_RENDER_DRIVER) is not null || !IsGlEmulated(),
        _ => true,
    };

    private static bool IsGlEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is not null
            && Marshal.PtrToStringUTF8(getString(GlRendererName)) is { } name
            && Emulators.Any(name.Contains);
    }
}
