using System.Runtime.InteropServices;

namespace CasualQuiz.Desktop;

/// <summary>
/// Asks the X server whether a window can be opened before the window library tries: that library
/// crashes the process when its display is missing or has no OpenGL, instead of reporting it.
/// </summary>
internal static class DisplayProbe
{
    private delegate IntPtr OpenDisplay(IntPtr name);
    private delegate int CloseDisplay(IntPtr display);
    private delegate int QueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>Why no window can open here, as one sentence; null when a display answers (or on systems without X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display to open the game window on (DISPLAY is unset). On a machine without a screen, run it under xvfb-run -a.";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 library (libX11.so.6) is missing, so the game window cannot open. Install libx11-6.";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            var query = Marshal.GetDelegateForFunctionPointer<QueryExtension>(NativeLibrary.GetExport(x11, "XQueryExtension"));
            var handle = open(IntPtr.Zero);
            if (handle == IntPtr.Zero)
                return $"The display '{display}' cannot be opened, so the game window cannot open. Check DISPLAY, or run the game under xvfb-run -a.";
            // Without OpenGL on the display the window library fails to make its window, and crashes.
            bool gl = query(handle, "GLX", out _, out _, out _) != 0;
            close(handle);
            return gl ? null : $"The display '{display}' offers no OpenGL (GLX), so the game window cannot open.";
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
