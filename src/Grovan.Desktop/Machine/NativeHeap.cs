using System.Runtime.InteropServices;

namespace Grovan.Desktop.Machine;

/// <summary>
/// The C library's heap, which holds the window's pictures and textures. On Linux a freed picture larger than any before
/// it raises the size from which the heap maps memory of its own, so the next pictures are carved from the heap and
/// their pages stay with the process when they are freed. Each new size of window would then keep a few megabytes.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>Hands the pages that the heap holds free back to the system. Worth it after large blocks are freed.</summary>
    public static void GiveBack()
    {
        if (!_canTrim)
            return;

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc, whose heap does not keep such pages.
            _canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
