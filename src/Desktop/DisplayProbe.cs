using System.Runtime.InteropServices;

namespace CasualQuiz.Desktop;

/// <summary>
/// Asks the X server whether a window can be opened before the window library tries: that library
/// crashes the process when its display is missing or has no OpenGL, instead of reporting it.
/// The probe's connection stays open until the window has its own (<see cref="Release"/>): an X server
/// whose last client leaves resets itself, and the window would wait for that reset (tens of
/// milliseconds on a virtual display).
/// </summary>
internal static unsafe class DisplayProbe
{
    private static IntPtr _display;
    private static delegate* unmanaged<IntPtr, int> _close;

    /// <summary>Why no window can open here, as one sentence; null when a display answers (or on systems without X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display to open the game window on (DISPLAY is unset). On a machine without a screen, run it under xvfb-run -a.";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 library (libX11.so.6) is missing, so the game window cannot open. Install libx11-6.";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
            return null;
        var handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (handle == IntPtr.Zero)
            return $"The display '{display}' cannot be opened, so the game window cannot open. Check DISPLAY, or run the game under xvfb-run -a.";
        _close = (delegate* unmanaged<IntPtr, int>)close;
        _display = handle;
        // Without OpenGL on the display the window library fails to make its window, and crashes.
        if (HasExtension((delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)query, handle, "GLX")) return null;
        Release();
        return $"The display '{display}' offers no OpenGL (GLX), so the game window cannot open.";
    }

    /// <summary>Closes the probe's connection; call it once the window is open (or failed to open).</summary>
    public static void Release()
    {
        if (_display == IntPtr.Zero) return;
        _close(_display);
        _display = IntPtr.Zero;
    }

    private static bool HasExtension(delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int> query, IntPtr display, string name)
    {
        var bytes = stackalloc byte[name.Length + 1];
        for (int i = 0; i < name.Length; i++) bytes[i] = (byte)name[i];
        bytes[name.Length] = 0;
        int opcode, firstEvent, firstError;
        return query(display, bytes, &opcode, &firstEvent, &firstError) != 0;
    }
}
