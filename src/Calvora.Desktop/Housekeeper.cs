using System.Runtime.InteropServices;

namespace Calvora.Desktop;

/// <summary>
/// Gives back the memory of the scene just left, while the fade hides the pause. The collector cannot see the native
/// drawings that small dead objects hold, so unasked it comes late, and in the middle of a walk.
/// </summary>
internal sealed class Housekeeper
{
    private string? _scene;

    public void Follow(string scene)
    {
        var hasChanged = _scene is not null && _scene != scene;
        _scene = scene;
        if (!hasChanged) return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux()) TrimNativeHeap();
    }

    // The GNU C library keeps freed memory until it is told otherwise; others have no such function.
    private static unsafe void TrimNativeHeap()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
