using System.Runtime.InteropServices;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Shows chosen rectangles of the window's back buffer without a swap, where the platform allows it (an X11
/// window drawn through GLX with GLX_MESA_copy_sub_buffer, as Mesa offers). A swap leaves the back buffer
/// undefined and shows it all; a sub-buffer copy shows only the rectangles and keeps the back buffer as it
/// was, so the next frame need only bring the changed boxes up to date there. Elsewhere
/// <see cref="TryCreate"/> gives null and the window presents whole frames as before.
/// </summary>
public sealed class PartialPresenter
{
    private const string LibGl = "libGL.so.1";
    private const string LibX11 = "libX11.so.6";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    private readonly IntPtr _display;
    private readonly CopySubBuffer _copy;

    private PartialPresenter(IntPtr display, CopySubBuffer copy)
    {
        _display = display;
        _copy = copy;
    }

    /// <summary>
    /// The presenter for the GL context current on this thread; null when it is not GLX or lacks the
    /// extension (TAVESSA_PRESENT_WHOLE=1 also says no, to compare against whole presents).
    /// </summary>
    public static PartialPresenter? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("TAVESSA_PRESENT_WHOLE") == "1") return null;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero || glXGetCurrentDrawable() == IntPtr.Zero) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var address = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (address == IntPtr.Zero) return null;
            return new PartialPresenter(display, Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(address));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows the boxes (pixels from the top left) of the back buffer of a window <paramref name="height"/> pixels high.</summary>
    public void Show(IReadOnlyList<PixelBox> boxes, int height)
    {
        var drawable = glXGetCurrentDrawable();
        if (drawable == IntPtr.Zero) return;
        // GLX counts rows from the bottom.
        foreach (var b in boxes)
            if (!b.IsEmpty) _copy(_display, drawable, b.X, height - b.Y - b.Height, b.Width, b.Height);
    }

    [DllImport(LibGl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(LibGl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(LibGl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(LibGl, CharSet = CharSet.Ansi)] private static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport(LibX11)] private static extern int XDefaultScreen(IntPtr display);
}
