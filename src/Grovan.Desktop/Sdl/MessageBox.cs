using Grovan.Game;
using SDL;
using static SDL.SDL3;

namespace Grovan.Desktop.Sdl;

/// <summary>The system's message box, for what a player who started the game from the desktop, with no terminal, must read.</summary>
internal static unsafe class MessageBox
{
    /// <summary>Shows the line until the player closes the box. Where there is no display it returns at once.</summary>
    public static void ShowError(string line)
    {
        if (HasDisplay)
            _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GrovanGame.Title, line, null);
    }

    /// <summary>Windows and macOS always have one; elsewhere it is the X or Wayland display that the session names.</summary>
    private static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
