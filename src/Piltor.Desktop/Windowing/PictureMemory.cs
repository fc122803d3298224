using System.Runtime.InteropServices;

namespace Piltor.Desktop.Windowing;

/// <summary>Lets the memory of pictures that have been freed go back to the system.</summary>
/// <remarks>
/// The C library on Linux gives a large block a mapping of its own, which it returns when the block is freed. Left to
/// itself it raises that bar each time such a block is freed, and then keeps every later picture among its small
/// blocks, where freed pixels and textures stay in the process for good.
/// </remarks>
static partial class PictureMemory
{
    const int MmapThresholdOption = -3;
    const int OwnMappingFrom = 128 << 10;

    public static void ReturnFreedPictures()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThresholdOption, OwnMappingFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
