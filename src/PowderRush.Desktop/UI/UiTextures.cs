/*
 * Keeps one GPU texture per engine texture object and replaces it when the source's version
 * changes, so a picture edited in place must raise its version to be seen again.
 */
using Raylib_cs;
using EngineTexture = PowderRush.Engine.Rendering.Texture2D;

namespace PowderRush.Desktop.UI;

/// <summary>GPU copies of the overlay's pictures, uploaded once per texture version, smooth and without mipmaps.</summary>
public sealed unsafe class UiTextures : IDisposable
{
    readonly Dictionary<EngineTexture, (Texture2D gpu, int version)> _cache = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture source)
    {
        if (_cache.TryGetValue(source, out var entry) && entry.version == source.Version) return entry.gpu;
        // A missed lookup leaves a default entry with id 0, so this frees only a real, outdated
        // copy.
        if (entry.gpu.Id != 0) Raylib.UnloadTexture(entry.gpu);
        Texture2D gpu;
        // The pixels stay pinned just for the upload; the image borrows that memory and must not
        // be unloaded.
        fixed (byte* pixels = source.pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = source.width, Height = source.height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear filtering blends between mipmap levels, so they are built first.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        _cache[source] = (gpu, source.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _cache.Values) Raylib.UnloadTexture(gpu);
        _cache.Clear();
    }
}
