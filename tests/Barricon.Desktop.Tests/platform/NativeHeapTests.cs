/*
 * Checks both outcomes of the allocator setting: applied when the lookup finds neither glibc
 * threshold variable, as a block's own header then shows, and left alone, with a false result,
 * when it finds either one.
 */
using System.Runtime.InteropServices;
using Barricon.Desktop.Platform;

namespace Barricon.Desktop.Tests.Platform;

public class NativeHeapTests
{
    [Fact]
    public void A_block_the_size_of_a_drivers_buffer_then_comes_from_the_heap_not_a_fresh_mapping()
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new List<string>();
        Assert.True(NativeHeap.KeepDriverBuffers(_ => null, log.Add));
        Assert.Empty(log);
        // One mebibyte is above glibc's default mapping threshold of 128 KiB, so without the call
        // such a block would normally get a mapping of its own.
        var block = Marshal.AllocHGlobal(1 << 20);
        try
        {
            // glibc marks a block it mapped on its own with the second bit of the size word before it.
            Assert.Equal(0L, Marshal.ReadInt64(block, -8) & 2);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [Theory]
    [InlineData("MALLOC_MMAP_THRESHOLD_")]
    [InlineData("MALLOC_TRIM_THRESHOLD_")]
    public void Thresholds_given_in_the_environment_are_left_alone(string variable)
    {
        var log = new List<string>();
        Assert.False(NativeHeap.KeepDriverBuffers(name => name == variable ? "131072" : null, log.Add));
        Assert.Empty(log);
    }
}
