using System.Runtime.InteropServices;

namespace Grovan.Engine.Storage;

/// <summary>
/// Tells a file from a named pipe or a device before anything opens it. The runtime's file information does not, so on
/// Linux and macOS the system is asked directly; elsewhere only folders and devices exist where the game reads.
/// </summary>
internal static class FileKinds
{
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The type bits of a file mode, the same on Linux and macOS.</summary>
    private const int TypeBits = 0xF000;

    /// <summary>Room for the status record of every system asked, which are 144 and 256 bytes long.</summary>
    private const int StatusBytes = 512;

    public static FileKind Of(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return FromMode(Linux.Mode(path), path);
            if (OperatingSystem.IsMacOS())
                return FromMode(MacOS.Mode(path), path);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the call is asked in the common way below.
        }

        return FromAttributes(path);
    }

    private static FileKind FromMode((int Mode, int Error) status, string path) => status switch
    {
        (_, NoSuchEntry or NotAFolder) => File.Exists(path) ? FileKind.Other : FileKind.Missing,
        (_, not 0) => FileKind.Unknown,
        (var mode, _) => (mode & TypeBits) switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        },
    };

    private static FileKind FromAttributes(string path)
    {
        try
        {
            FileAttributes attributes = File.GetAttributes(path);
            return attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
                : attributes.HasFlag(FileAttributes.Device) ? FileKind.Device
                : FileKind.File;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return FileKind.Unknown;
        }
    }

    private static class Linux
    {
        private const int CurrentFolder = -100;
        private const uint TypeOnly = 1;
        private const int ModeOffset = 28;

        public static (int Mode, int Error) Mode(string path)
        {
            var status = new byte[StatusBytes];
            if (StatX(CurrentFolder, path, flags: 0, TypeOnly, status) != 0)
                return (0, Marshal.GetLastPInvokeError());

            return (BitConverter.ToUInt16(status, ModeOffset), 0);
        }

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int StatX(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
    }

    private static class MacOS
    {
        private const int ModeOffset = 4;

        public static (int Mode, int Error) Mode(string path)
        {
            var status = new byte[StatusBytes];
            int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatX64(path, status) : Stat(path, status);
            if (result != 0)
                return (0, Marshal.GetLastPInvokeError());

            return (BitConverter.ToUInt16(status, ModeOffset), 0);
        }

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

        /// <summary>On Intel the plain call fills the older, shorter record.</summary>
        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int StatX64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
    }
}
