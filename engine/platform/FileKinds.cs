using System.Runtime.InteropServices;

namespace Vantorel.Engine;

/// <summary>What stands under a path. Only a regular file can be read without a risk of waiting for ever.</summary>
public enum FileKind
{
    None,
    Regular,

    /// <summary>A folder, a pipe, a device or a socket.</summary>
    Other,
}

internal static partial class FileKinds
{
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>Follows symbolic links, so that a link to a device is a device.</summary>
    public static FileKind Of(string path)
    {
        if (!File.Exists(path))
            return Directory.Exists(path) ? FileKind.Other : FileKind.None;
        if (OperatingSystem.IsWindows())
            return FileKind.Regular;
        try
        {
            // The runtime's own layer over the C library: its layout is the same on every processor.
            return Stat(path, out var status) != 0 ? FileKind.None
                : (status.Mode & TypeBits) == RegularType ? FileKind.Regular
                : FileKind.Other;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Regular;
        }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out Status status);

    /// <summary>The first members of the runtime's file status, with room for those that follow.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }
}
