/*
 * Reaches the driver's framebuffer functions through pointers that Load fills by name, and wraps
 * them in small typed calls. Load must have returned true before any other method runs, since the
 * rest call the pointers unchecked. A multisampled target is then made by creating and binding a
 * framebuffer, attaching render buffers to it and asking Complete; Blit later resolves its colour,
 * not its depth, between the framebuffers bound for reading and drawing.
 */
using System.Runtime.InteropServices;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls for multisampled render buffers that raylib's own layer leaves out, looked up
/// from the driver once the window's context exists.
/// </summary>
public static unsafe class GlFramebuffers
{
    /// <summary>
    /// These values are fixed by the OpenGL headers and go to the driver as they are. Binding to
    /// Framebuffer sets both the read and the draw binding, while the other two set one each, as a
    /// blit needs.
    /// </summary>
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    public const int Rgba8 = 0x8058, DepthComponent24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600, MaxSamples = 0x8D57;

    static bool _loaded;
    /// <summary>
    /// The compiler can't check these signatures against the driver, so each must match its OpenGL
    /// function in order and width of parameters; a mismatch corrupts the call instead of throwing.
    /// </summary>
    static delegate* unmanaged<int, uint*, void> _genFramebuffers, _deleteFramebuffers, _genRenderbuffers, _deleteRenderbuffers;
    static delegate* unmanaged<int, uint, void> _bindFramebuffer, _bindRenderbuffer;
    static delegate* unmanaged<int, int, int, int, int, void> _renderbufferStorageMultisample;
    static delegate* unmanaged<int, int, int, uint, void> _framebufferRenderbuffer;
    static delegate* unmanaged<int, int> _checkFramebufferStatus;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    static delegate* unmanaged<int, int*, void> _getIntegerv;

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    static extern IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    /// <summary>Looks the calls up; false where the driver lacks one (then nothing is drawn multisampled).</summary>
    public static bool Load()
    {
        // Only a complete lookup sets the flag, so a failed Load is tried again on the next call,
        // and a successful one costs nothing to repeat.
        if (_loaded) return true;
        try
        {
            _genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
            _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
            _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
            _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
            _bindFramebuffer = (delegate* unmanaged<int, uint, void>)Find("glBindFramebuffer");
            _bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");
            _renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
            _framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
            _checkFramebufferStatus = (delegate* unmanaged<int, int>)Find("glCheckFramebufferStatus");
            _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
            _getIntegerv = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MissingMethodException)
        {
            // Covers both a system without libGL.so.1 and a name that Find could not resolve.
            // Pointers found before the failure stay set, so the result, not a pointer, tells
            // whether the calls may be used.
            return false;
        }
        return _loaded = true;
    }

    static void* Find(string name)
    {
        var p = GetProcAddress(name);
        // Turns a null address into an exception, so one missing function ends the whole lookup in
        // Load.
        if (p == IntPtr.Zero) throw new EntryPointNotFoundException(name);
        return (void*)p;
    }

    public static int MaxSampleCount()
    {
        int n = 0;
        _getIntegerv(MaxSamples, &n);
        return n;
    }

    /// <summary>
    /// OpenGL takes a count and an array of names; a count of 1 with the address of a local serves
    /// as an array of one.
    /// </summary>
    public static uint NewFramebuffer() { uint id; _genFramebuffers(1, &id); return id; }
    public static void DeleteFramebuffer(uint id) => _deleteFramebuffers(1, &id);
    public static uint NewRenderbuffer() { uint id; _genRenderbuffers(1, &id); return id; }
    public static void DeleteRenderbuffer(uint id) => _deleteRenderbuffers(1, &id);
    public static void BindFramebuffer(int target, uint id) => _bindFramebuffer(target, id);

    /// <summary>A render buffer of the given samples, format and size, attached to the bound framebuffer.</summary>
    public static void AttachMultisampled(uint renderbuffer, int attachment, int samples, int format, int width, int height)
    {
        // Storage is allocated for whichever render buffer is bound, so the binding has to come
        // first.
        _bindRenderbuffer(Renderbuffer, renderbuffer);
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, renderbuffer);
        // Clears only the binding point; the storage and the attachment remain.
        _bindRenderbuffer(Renderbuffer, 0);
    }

    /// <summary>
    /// Judges the framebuffer bound for drawing at the time of the call, so ask after the
    /// attachments are made and before binding another.
    /// </summary>
    public static bool Complete() => _checkFramebufferStatus(Framebuffer) == FramebufferComplete;

    /// <summary>Resolves the read framebuffer's samples into the draw framebuffer, pixel for pixel.</summary>
    public static void Blit(int width, int height) =>
        _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
}
