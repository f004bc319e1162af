namespace PowderRush.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the screen; the overlay shows it with a
/// <see cref="UI.RawImage"/>. Only its size lives here: the host keeps the pixels on the graphics card.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.width = width;
        this.height = height;
        this.name = name;
    }

    public readonly int width, height;
    public string name;

    /// <summary>Set once nothing will draw into or show the picture again; the host then frees its copy.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
