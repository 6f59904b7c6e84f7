using System.Runtime.InteropServices;

namespace Cargoway.Desktop.Rendering;

/// <summary>
/// The few GL calls the renderer makes itself, straight from the system's GL library (the window library does not
/// offer them in the form needed). Where the library or a call cannot be found, the call is null and its user
/// falls back to doing without.
/// </summary>
public static unsafe class SystemGl
{
    private static readonly nint Library = LoadLibrary();

    /// <summary>glClear, or null.</summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Export("glClear");

    private static readonly delegate* unmanaged<void> FlushCall = (delegate* unmanaged<void>)Export("glFlush");

    /// <summary>
    /// Hands what has been drawn so far to the GPU to start on, without waiting for it. The software rasteriser
    /// otherwise waits for the whole frame before its threads start; handed the world and the sky early, they fill
    /// their pixels while this thread is still issuing the overlays and UI (measured at 1280 x 720: 4-7 % off a
    /// level's frame after the world, 2-3 % more when the sky goes with it, since the sky reaches every tile).
    /// </summary>
    public static void Flush()
    {
        if (FlushCall != null) FlushCall();
    }

    // glClear and glFlush are in the library itself on every desktop system.
    private static nint LoadLibrary()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) ? handle : 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var call) ? call : 0;
}
