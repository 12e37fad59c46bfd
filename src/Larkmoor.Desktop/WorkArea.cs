using System.Runtime.InteropServices;

namespace Larkmoor.Desktop;

/// <summary>
/// The part of a monitor that panels and task bars leave free. raylib only knows whole monitors,
/// so this asks the desktop itself: the window manager's _NET_WORKAREA on X11, the shell's work
/// area on Windows; elsewhere, or when the desktop does not say, the whole monitor.
/// </summary>
internal static partial class WorkArea
{
    public static ScreenRect Of(ScreenRect monitor)
    {
        ScreenRect? free = null;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                free = WindowsWorkArea();
            }
            else if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                free = X11WorkArea();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        // The desktop-wide area spans every monitor; the part on this one is what counts.
        var onMonitor = free is { } area ? area.Intersect(monitor) : default;
        return onMonitor.Width > 0 ? onMonitor : monitor;
    }

    private static ScreenRect? WindowsWorkArea()
    {
        const uint getWorkArea = 0x0030;
        return SystemParametersInfoW(getWorkArea, 0, out var r, 0)
            ? new ScreenRect(r.Left, r.Top, r.Right - r.Left, r.Bottom - r.Top)
            : null;
    }

    private static ScreenRect? X11WorkArea()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
            if (atom == IntPtr.Zero)
            {
                return null;
            }
            const long cardinal = 6;
            var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, (IntPtr)cardinal,
                out _, out var format, out var count, out _, out var data);
            if (status != 0 || data == IntPtr.Zero)
            {
                return null;
            }
            try
            {
                if (format != 32 || count < 4)
                {
                    return null;
                }
                // Format 32 comes back as C longs: x, y, width, height of the first desktop.
                var size = IntPtr.Size;
                int Item(int i) => (int)Marshal.ReadIntPtr(data, i * size);
                return new ScreenRect(Item(0), Item(1), Item(2), Item(3));
            }
            finally
            {
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint param, out Rect value, uint winIni);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr requestedType, out IntPtr actualType, out int actualFormat,
        out nint itemCount, out nint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
