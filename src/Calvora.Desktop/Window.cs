using SkiaSharp;

namespace Calvora.Desktop;

/// <summary>A resizable window with an OpenGL canvas. The game fills the largest 16:9 part of it.</summary>
public sealed unsafe class Window : IDisposable
{
    /// <summary>The size at which it opens.</summary>
    public static readonly SKSizeI FirstSize = new(1280, 720);

    private const float Aspect = 16f / 9;
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    // Left alone, Skia keeps 256 MB of the textures through which tiles were once uploaded.
    private const long SpareTextureBytes = 32 << 20;

    // With stencils, Skia draws a smoothed line or clip into a texture of its own and samples it in the same frame,
    // which stalls software OpenGL for a millisecond or more. Without, it uses masks that it uploads, as the atlas does.
    private static readonly GRContextOptions Options = new() { AvoidStencilBuffers = true };

    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _gl;
    private readonly delegate* unmanaged<void> _finish;
    private readonly Housekeeper _housekeeper = new();
    private readonly GlTextures _textures;
    private SKSurface? _surface;
    private SKSizeI _size;

    /// <param name="isOffscreen">Needs no display and does not wait for one: for measuring.</param>
    /// <exception cref="DisplayException">There is no display, or no OpenGL.</exception>
    public Window(string title, bool isOffscreen = false)
    {
        if (isOffscreen && OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
        // The game tells fingers from the mouse itself, and says when the screen must stay awake.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || HasFallenBackToNoDisplay())
            throw new DisplayException($"{title} needs a display, and none could be opened.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (isOffscreen
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        Handle = SDL_CreateWindow(title, FirstSize.Width, FirstSize.Height, flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        // Asked for EGL's functions under X11, the driver hands out ones that crash.
        var gl = _context is null ? null : GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (gl is null || GRContext.CreateGl(gl, Options) is not { } gpu)
            throw new DisplayException($"{title} needs OpenGL, which this computer's graphics driver does not offer.");

        (_gl, Gpu, _textures) = (gl, gpu, new GlTextures(gpu));
        gpu.SetResourceCacheLimit(SpareTextureBytes);
        _finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish"u8);
        SDL_GL_SetSwapInterval(isOffscreen ? 0 : 1);
        SDL_SetWindowMinimumSize(Handle, 640, 360);
        SDL_SetWindowAspectRatio(Handle, Aspect, Aspect);
    }

    public GRContext Gpu { get; }

    /// <summary>Where the game is drawn, in the window's pixels.</summary>
    public SKRectI Area { get; private set; } = SKRectI.Create(FirstSize);

    internal SDL_Window* Handle { get; }

    internal bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>The canvas for the next frame, at the window's present size.</summary>
    public SKCanvas BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (_surface is null || _size != new SKSizeI(width, height)) Resize(width, height);
        if (Area.Size != _size) _surface!.Canvas.Clear(SKColors.Black);
        return _surface!.Canvas;
    }

    /// <summary>Has the driver compile what every frame will ask of it. Nothing is shown.</summary>
    public void PrimeCommon()
    {
        using var font = CalvoraGame.Options.Content.Open("fonts/Cinzel-Bold.ttf");
        Primer.DrawCommon(BeginFrame(), Gpu, _textures, font);
    }

    /// <summary>As <see cref="PrimeCommon"/>, for what the first frame can do without.</summary>
    public void PrimeRare() => Primer.DrawRare(BeginFrame(), Gpu);

    /// <summary>Draws the game into the frame, without showing it yet.</summary>
    public void Draw(Application app)
    {
        _housekeeper.Follow(app.Scenes.Name);
        app.Stage.Draw(BeginFrame(), Area, _textures);
    }

    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Returns when all that was drawn is really in the frame.</summary>
    public void Finish()
    {
        Gpu.Flush();
        _finish();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        Gpu.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>From the window's own coordinates, as events give them, to interface pixels.</summary>
    internal Vector2 ToInterface(Vector2 point) => PixelToInterface(point * SDL_GetWindowPixelDensity(Handle));

    /// <summary>From fractions of the window, as fingers give them, to interface pixels.</summary>
    internal Vector2 FractionToInterface(Vector2 point) =>
        PixelToInterface(point * new Vector2(_size.Width, _size.Height));

    private static bool HasFallenBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"
            && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    private Vector2 PixelToInterface(Vector2 pixel) =>
        new Vector2((pixel.X - Area.Left) / Area.Width, (Area.Bottom - pixel.Y) / Area.Height) * Stage.Frame.Size;

    private void Resize(int width, int height)
    {
        _size = new SKSizeI(width, height);
        // Whole multiples of 16 by 9 keep both axes at exactly one scale.
        var unit = Math.Max(1, Math.Min(width / 16, height / 9));
        Area = SKRectI.Create((width - 16 * unit) / 2, (height - 9 * unit) / 2, 16 * unit, 9 * unit);
        _surface?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
