using System.Numerics;
using Grovan.Desktop.Machine;
using Grovan.Engine;
using Grovan.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grovan.Desktop.Sdl;

/// <summary>
/// A resizable window that shows the screen at its own shape, drawn afresh at the window's own pixel size, on the game's
/// <see cref="Backdrop"/>.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.9f;
    private const int FallbackHeight = 960;
    private const int SmallestHeight = 320;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly ScreenInfo _screen;
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    private SDL_Texture* _backdrop;
    private SDL_FRect _backdropScreen;
    private SKBitmap? _picture;
    private SKCanvas? _canvas;

    public SdlWindow(string title, ScreenInfo screen)
    {
        _screen = screen;
        StartVideo(title);

        SDL_Rect display;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? (int)(display.h * ShareOfDisplayHeight)
            : FallbackHeight;

        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_CreateWindowAndRenderer(title, WidthFor(height), height, Flags, &window, &renderer))
            throw new StartupException($"cannot open a window: {SDL_GetError()}");

        _window = window;
        _renderer = renderer;
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_ShowWindow(window);
    }

    /// <summary>Where the screen lies in the window, in pixels from the top left.</summary>
    private SDL_FRect Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            int shownHeight = Math.Clamp((int)MathF.Round(width / _screen.Aspect), 2, Math.Max(height, 2));
            int shownWidth = WidthFor(shownHeight);
            int left = (width - shownWidth) / 2, top = (height - shownHeight) / 2;
            return new SDL_FRect { x = left, y = top, w = shownWidth, h = shownHeight };
        }
    }

    /// <summary>Takes a pointer position in the window to screen pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        SDL_FRect viewport = Viewport;
        Vector2 pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window);
        return new Vector2((pixel.X - viewport.x) / viewport.w, 1 - (pixel.Y - viewport.y) / viewport.h) * _screen.Size;
    }

    public void Show(Stage stage)
    {
        SDL_FRect viewport = Viewport;
        SKBitmap picture = PictureOfSize((int)viewport.w, (int)viewport.h);
        stage.Draw(_canvas!, picture.Width, picture.Height);

        SDL_UpdateTexture(_texture, null, picture.GetPixels(), picture.RowBytes);
        DrawBackdrop(viewport);
        SDL_RenderTexture(_renderer, _texture, null, &viewport);
        SDL_RenderPresent(_renderer);
        SetTextInput(stage.Input.Focused is not null);
    }

    public void Dispose()
    {
        DropPicture();
        SDL_DestroyTexture(_backdrop);
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Through XInput2 a quick click arrives twice under a window manager that holds clicks back to give focus first.
        // Without it X11 still reports the wheel, and a finger as the pointer.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Probing for a Wayland that is not there prints errors of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL falls back to a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("there is no display to open a window on.");

        // The picture is finished when SDL gets it, and X11 takes it through shared memory: OpenGL would only add its weight.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    private int WidthFor(int height) => (int)MathF.Round(height * _screen.Aspect);

    /// <summary>Text input is on only while it is wanted, since it may bring up an on-screen keyboard.</summary>
    private void SetTextInput(bool isWanted)
    {
        if (isWanted != SDL_TextInputActive(_window))
            _ = isWanted ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    private SKBitmap PictureOfSize(int width, int height)
    {
        if (_picture?.Width == width && _picture.Height == height)
            return _picture;

        DropPicture();
        _picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_picture);
        _texture = SDL_CreateTexture(
            _renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
        SDL_SetTextureScaleMode(_texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        NativeHeap.GiveBack();
        return _picture;
    }

    /// <summary>Fills what the screen leaves of the window. The backdrop is painted once for each size of the window.</summary>
    private void DrawBackdrop(SDL_FRect viewport)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (viewport.w >= width && viewport.h >= height)
            return;

        if (_backdrop is null || !SameRect(_backdropScreen, viewport))
            PaintBackdrop(width, height, viewport);

        float right = viewport.x + viewport.w, bottom = viewport.y + viewport.h;
        ReadOnlySpan<SDL_FRect> bars =
        [
            new() { x = 0, y = 0, w = viewport.x, h = height },
            new() { x = right, y = 0, w = width - right, h = height },
            new() { x = viewport.x, y = 0, w = viewport.w, h = viewport.y },
            new() { x = viewport.x, y = bottom, w = viewport.w, h = height - bottom },
        ];

        foreach (SDL_FRect bar in bars)
        {
            if (bar.w > 0 && bar.h > 0)
                SDL_RenderTexture(_renderer, _backdrop, &bar, &bar);
        }
    }

    /// <summary>Paints straight into the texture's own pixels, so that a new size of window costs no second picture.</summary>
    private void PaintBackdrop(int width, int height, SDL_FRect viewport)
    {
        SDL_DestroyTexture(_backdrop);
        _backdrop = SDL_CreateTexture(
            _renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
        SDL_SetTextureScaleMode(_backdrop, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        _backdropScreen = viewport;

        IntPtr pixels;
        int rowBytes;
        if (!SDL_LockTexture(_backdrop, null, &pixels, &rowBytes))
            return;

        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (SKSurface surface = SKSurface.Create(info, pixels, rowBytes))
            Backdrop.Paint(surface.Canvas, width, height, SKRect.Create(viewport.x, viewport.y, viewport.w, viewport.h));

        SDL_UnlockTexture(_backdrop);
        NativeHeap.GiveBack();
    }

    private static bool SameRect(SDL_FRect a, SDL_FRect b) => (a.x, a.y, a.w, a.h) == (b.x, b.y, b.w, b.h);

    private void DropPicture()
    {
        if (_picture is null)
            return;

        SDL_DestroyTexture(_texture);
        _canvas!.Dispose();
        _picture.Dispose();
    }
}
