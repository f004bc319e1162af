using Raylib_cs;
using EngineTexture = PowderRush.Engine.Rendering.Texture2D;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's code-made textures, uploaded with mipmaps, again when a texture's
/// version moves on, and freed when no material has used them for a while. Row 0 of a texture (its
/// top) is the first row uploaded, so texture coordinate v = 0 samples the top of the picture.
/// </summary>
public sealed unsafe class GpuTextureCache : IDisposable
{
    const int UnusedFramesBeforeFree = 120;

    readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> _toFree = new();
    int _frame;

    public void BeginFrame() => _frame++;

    /// <summary>The GL name of the texture, or raylib's 1 × 1 white one when there is none.</summary>
    public uint Id(EngineTexture? texture)
    {
        if (texture == null || texture.width <= 0 || texture.height <= 0) return Rlgl.GetTextureIdDefault();
        if (!_entries.TryGetValue(texture, out var entry) || entry.Version != texture.Version)
        {
            if (entry != null) Rlgl.UnloadTexture(entry.Id);
            entry = new Entry(Upload(texture), texture.Version);
            _entries[texture] = entry;
        }
        entry.LastSeen = _frame;
        return entry.Id;
    }

    public void Sweep()
    {
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastSeen > UnusedFramesBeforeFree) _toFree.Add(texture);
        foreach (var texture in _toFree)
        {
            Rlgl.UnloadTexture(_entries[texture].Id);
            _entries.Remove(texture);
        }
        _toFree.Clear();
    }

    static uint Upload(EngineTexture t)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id;
        fixed (byte* p = t.pixels) id = Rlgl.LoadTexture(p, t.width, t.height, format, 1);
        int wrap = t.repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        if (t.smooth)
        {
            int mipmaps = 1;
            Rlgl.GenTextureMipmaps(id, t.width, t.height, format, &mipmaps);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, mipmaps > 1 ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        else
        {
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }
        return id;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Rlgl.UnloadTexture(entry.Id);
        _entries.Clear();
    }

    sealed class Entry
    {
        public Entry(uint id, int version)
        {
            Id = id;
            Version = version;
        }

        public uint Id { get; }
        public int Version { get; }
        public int LastSeen { get; set; }
    }
}
