using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cinderkeep.Desktop;

/// <summary>The resizable window, with its OpenGL surface and its queue of input events.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private const int StencilBits = 8;
    private const long ScratchBytes = 32 << 20;
    private const float LargestShareOfDesktop = 0.88f;
    private const string NoOpenGl =
        "OpenGL is not available: install your graphics driver, or Mesa (libgl1 and libgl1-mesa-dri).";

    // What the renderers that draw on the processor's cores call themselves, in part: Mesa's, Windows' and macOS's.
    private static readonly string[] RenderersOnTheCores =
        ["llvmpipe", "softpipe", "lavapipe", "software", "GDI Generic", "Basic Render Driver", "SwiftShader"];

    private readonly SDL_Window* window;
    private readonly GRContext gpu;
    private readonly Renderer renderer;
    private SKSurface? surface;
    private (int Width, int Height) surfaceSize;

    public GameWindow(bool benchmarking)
    {
        // The click that focuses the window counts in the game as well.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display: start the game from a desktop session, or set DISPLAY.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var size = benchmarking ? Screen.Size : SizeThatFits();
        window = SDL_CreateWindow("烬堡", (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null || SDL_GL_CreateContext(window) is null)
        {
            throw new StartupException(NoOpenGl);
        }

        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
        SDL_GL_SetSwapInterval(benchmarking ? 0 : 1);
        RastersOnTheCores = RendererName() is { } name
            && RenderersOnTheCores.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

        // Under GLX every name resolves to something, and calling the EGL ones crashes.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        gpu = (gl is null ? null : GRContext.CreateGl(gl)) ?? throw new StartupException(NoOpenGl);
        gpu.SetResourceCacheLimit(ScratchBytes);
        renderer = new Renderer(TimeSpan.FromMilliseconds(20), gpu);
    }

    public bool WasClosed { get; private set; }

    /// <summary>
    /// Whether OpenGL draws on the processor's cores, spread over all of them, rather than on a graphics card. Such a
    /// renderer does its work as the frame is flushed and as it is shown; a card's driver works beside the processor,
    /// and may wait in either for the display.
    /// </summary>
    public bool RastersOnTheCores { get; }

    /// <summary>Called on the frame thread just before each frame is shown: a seam for the tests.</summary>
    internal static Action? Presenting { get; set; }

    /// <summary>Does what the window's close button does. Any thread may call it.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Reads the event queue, never the polled state: a tap goes down and up within one frame.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            WasClosed |= e.Type == SDL_EventType.SDL_EVENT_QUIT;
            if (Translate(e) is { } input)
            {
                Input.Post(input);
            }
        }

        // Text input is on only while a field wants it, or an input method would swallow the keys.
        var wantsText = Input.Focus is not null;
        if (wantsText != SDL_TextInputActive(window))
        {
            _ = wantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// Draws the frame and shows it. Only the drawing counts as such for the work beside the frames
    /// (<see cref="Background.Drawing"/>): the display may keep the frame thread waiting to show it for most of a frame.
    /// </summary>
    public void Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (width == 0 || height == 0 || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
        {
            return;
        }

        using (Background.Drawing())
        {
            if (surface is null || surfaceSize != (width, height))
            {
                surface?.Dispose();
                using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
                (surface, surfaceSize) =
                    (SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), (width, height));
                renderer.WarmUp(surface, width, height);
                gpu.Flush();
            }

            var start = Stopwatch.GetTimestamp();
            renderer.Draw(surface, width, height);
            FrameProfile.Time("draw calls", start);
            if (RastersOnTheCores)
            {
                // The cores raster what the frame was given as it is flushed and as it is shown: wait until they are done,
                // so that what is left to the swap is to show it.
                Flush(synchronous: true);
            }
        }

        if (!RastersOnTheCores)
        {
            // A graphics card's driver may wait here for a buffer that the display still shows.
            Flush(synchronous: false);
        }

        var swapping = Stopwatch.GetTimestamp();
        Presenting?.Invoke();
        SDL_GL_SwapWindow(window);
        FrameProfile.Time("swap", swapping);
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
        gpu.Dispose();
        SDL_DestroyWindow(window);
    }

    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    private void Flush(bool synchronous)
    {
        var start = Stopwatch.GetTimestamp();
        gpu.Flush(submit: true, synchronous);
        FrameProfile.Time("flush", start);
    }

    private static Vector2 SizeThatFits()
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? new Vector2(desktop.w, desktop.h)
            : Screen.Size;
        var fit = room * LargestShareOfDesktop / Screen.Size;
        return new Vector2(16, 9) * MathF.Floor(Screen.Width / 16f * MathF.Min(fit.X, fit.Y));
    }

    private InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.Move(ToScreen(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.Press(ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.Release(ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(e.wheel.y - e.wheel.x),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusLost(),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key && (!e.key.repeat || key == Key.Backspace) =>
            new InputEvent.KeyDown(key),
        _ => null,
    };

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_E => Key.E,
        SDL_Keycode.SDLK_G => Key.G,
        SDL_Keycode.SDLK_P => Key.P,
        SDL_Keycode.SDLK_Q => Key.Q,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN => Key.Enter,
        _ => null,
    };

    private Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return Screen.FromWindow(new Vector2(x, y), new Vector2(width, height));
    }
}
