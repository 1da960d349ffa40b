using System.Runtime.InteropServices;

namespace Vantorel.Desktop;

/// <summary>
/// The C library's heap, which Skia and a software graphics card allocate from. Left to itself, it serves a large
/// block from its heap once one of that size has been freed, and a heap can shrink only from its top: the rasters
/// that come and go as sprites are drawn at new sizes would leave holes there that stay resident for good.
/// </summary>
internal static partial class NativeHeap
{
    private const int MapFromOption = -3;

    // Blocks as large as this come from the system, and go back to it when freed.
    private const int MapFrom = 256 << 10;

    /// <summary>Has large blocks mapped apart, so that freeing them gives their memory back.</summary>
    public static void MapLargeBlocks() => Try(() => SetOption(MapFromOption, MapFrom));

    /// <summary>Hands the free memory of every heap back to the system, as after loading.</summary>
    public static void GiveBack() => Try(() => Trim(0));

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // Only the GNU C library has these, under this name; elsewhere the heap is left as it is.
    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint spare);
}
