namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn: straight into the window, or, when the quality step asks for multisampling,
/// into a multisampled picture of the window's size that is resolved into the window at the end of the
/// frame. The window itself has a single sample, so the step can change while the game runs.
/// </summary>
public sealed class ScreenTarget : IDisposable
{
    uint _framebuffer, _color, _depth;
    int _width, _height, _samples;
    bool _bound;
    bool? _available;

    /// <summary>The samples the last frame was drawn with; 0 drew straight into the window.</summary>
    public int Samples { get; private set; }

    /// <summary>Starts the frame's drawing into a picture of <paramref name="samples"/> samples, or into the window for 0 or 1.</summary>
    public void Begin(int samples, int width, int height)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        _bound = false;
        Samples = 0;
        if (samples <= 1 || width <= 0 || height <= 0 || !Available()) return;
        samples = Math.Min(samples, GlFramebuffers.MaxSampleCount());
        if (samples <= 1) return;
        if (samples != _samples || width != _width || height != _height) Remake(samples, width, height);
        if (_framebuffer == 0) return;
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, _framebuffer);
        _bound = true;
        Samples = _samples;
    }

    /// <summary>Brings the drawn picture into the window; the window holds the frame afterwards (for a screenshot too).</summary>
    public void Resolve()
    {
        if (!_bound) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlFramebuffers.BindFramebuffer(GlFramebuffers.ReadFramebuffer, _framebuffer);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.DrawFramebuffer, 0);
        GlFramebuffers.Blit(_width, _height);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
        _bound = false;
    }

    /// <summary>Binds the picture again after something else (a camera's own picture) drew elsewhere.</summary>
    public void Rebind()
    {
        if (_bound) GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, _framebuffer);
    }

    bool Available() => _available ??= GlFramebuffers.Load();

    void Remake(int samples, int width, int height)
    {
        Free();
        _samples = samples;
        _width = width;
        _height = height;
        _framebuffer = GlFramebuffers.NewFramebuffer();
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, _framebuffer);
        _color = GlFramebuffers.NewRenderbuffer();
        GlFramebuffers.AttachMultisampled(_color, GlFramebuffers.ColorAttachment0, samples, GlFramebuffers.Rgba8, width, height);
        _depth = GlFramebuffers.NewRenderbuffer();
        GlFramebuffers.AttachMultisampled(_depth, GlFramebuffers.DepthAttachment, samples, GlFramebuffers.DepthComponent24, width, height);
        bool complete = GlFramebuffers.Complete();
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
        if (!complete)
        {
            Free();
            _available = false;
        }
    }

    void Free()
    {
        if (_framebuffer != 0) GlFramebuffers.DeleteFramebuffer(_framebuffer);
        if (_color != 0) GlFramebuffers.DeleteRenderbuffer(_color);
        if (_depth != 0) GlFramebuffers.DeleteRenderbuffer(_depth);
        _framebuffer = _color = _depth = 0;
        _samples = _width = _height = 0;
    }

    public void Dispose() => Free();
}
