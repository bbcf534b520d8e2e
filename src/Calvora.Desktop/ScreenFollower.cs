namespace Calvora.Desktop;

/// <summary>Keeps the cursor, the screen saver and text entry as the game asks for them.</summary>
internal sealed unsafe class ScreenFollower(Window window, Screen screen) : IDisposable
{
    private readonly Dictionary<Sprite, nint> _cursors = [];
    private Sprite? _shown;

    public void Follow()
    {
        if (screen.Cursor != _shown)
        {
            _shown = screen.Cursor;
            SDL_SetCursor(_shown is null ? SDL_GetDefaultCursor() : CursorOf(_shown));
        }
        if (screen.CursorVisible != SDL_CursorVisible())
            _ = screen.CursorVisible ? SDL_ShowCursor() : SDL_HideCursor();
        if (screen.KeepAwake == SDL_ScreenSaverEnabled())
            _ = screen.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        if (screen.WantsText != SDL_TextInputActive(window.Handle))
            _ = screen.WantsText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    public void Dispose()
    {
        foreach (var cursor in _cursors.Values) SDL_DestroyCursor((SDL_Cursor*)cursor);
    }

    private SDL_Cursor* CursorOf(Sprite sprite)
    {
        if (_cursors.TryGetValue(sprite, out var known)) return (SDL_Cursor*)known;
        // The size it has in a window of 720 lines: like the system's own, it does not grow with the window.
        using var bitmap = sprite.ToBitmap(720 / Stage.Frame.Height);
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        var cursor = SDL_CreateColorCursor(surface, 0, 0);
        SDL_DestroySurface(surface);
        _cursors[sprite] = (nint)cursor;
        return cursor;
    }
}
