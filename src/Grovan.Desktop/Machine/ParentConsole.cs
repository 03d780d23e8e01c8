using System.Runtime.InteropServices;

namespace Grovan.Desktop.Machine;

/// <summary>
/// On Windows the game is a windowed program, which starts without a console. What it has to say on the command line
/// reaches the terminal that started it once it joins that terminal's console.
/// </summary>
internal static partial class ParentConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    /// <summary>Call before the first use of <see cref="Console"/>. Output that already goes to a file or a pipe stays there.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows() && (GetStdHandle(StandardOutput) == 0 || GetStdHandle(StandardError) == 0))
            _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
