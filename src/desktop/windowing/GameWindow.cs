using Silk.NET.OpenGL;
using static SDL.SDL3;
using SDL;

namespace Roadworks.Desktop.Windowing;

/// <summary>The desktop window with its OpenGL 3.3 core context; sizes are in drawing pixels.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <summary>Opens a resizable, high-density window; throws <see cref="StartupFault"/> naming what is missing.</summary>
    public GameWindow(string title, int width, int height)
    {
        // Fingers arrive as fingers; a mouse made up from them would press everything twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupFault($"no display to open a window on ({SDL_GetError()})");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                    SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            var error = SDL_GetError();
            SDL_Quit();
            throw new StartupFault($"OpenGL 3.3 core is not available for a window ({error})");
        }
        context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new StartupFault($"OpenGL 3.3 core is not available ({error})");
        }
        SDL_GL_MakeCurrent(window, context);
        VsyncOffered = SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_StartTextInput(window);
    }

    public GL Gl { get; }

    /// <summary>False when the system refused to tie swaps to the display, as a virtual display does.</summary>
    public bool VsyncOffered { get; }

    public uint Id => (uint)SDL_GetWindowID(window);

    public (int width, int height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Drawing pixels per screen point: 2 on a high-density display.</summary>
    public float PixelDensity
    {
        get
        {
            var d = SDL_GetWindowPixelDensity(window);
            return d > 0 ? d : 1f;
        }
    }

    /// <summary>Dots per inch, taking 96 as the density of an unscaled desktop.</summary>
    public float Dpi
    {
        get
        {
            var scale = SDL_GetWindowDisplayScale(window);
            return 96f * (scale > 0 ? scale : 1f);
        }
    }

    /// <summary>The refresh rate of the window's display, 60 when the system does not say.</summary>
    public double RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 1f ? mode->refresh_rate : 60.0;
        }
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_StopTextInput(window);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
