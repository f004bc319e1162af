using System.Globalization;

namespace PowderRush.Desktop;

/// <summary>A window's size in pixels, as the command line writes it ("1280x720").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 200, Max = 16384;
    /// <summary>Of the screen's height, the first window takes this much.</summary>
    public const float ShareOfScreenHeight = 0.85f;
    /// <summary>The phone's shape the first window keeps: 9 wide for 16 high.</summary>
    public const float PortraitAspect = 9f / 16f;

    public bool IsLandscape => Width > Height;

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Reads "WxH"; none for anything else or a side outside 200 … 16384 pixels.</summary>
    public static WindowSize? Parse(string? text)
    {
        var parts = text?.Trim().ToLowerInvariant().Split('x');
        if (parts is not { Length: 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        return w is >= Min and <= Max && h is >= Min and <= Max ? new WindowSize(w, h) : null;
    }

    /// <summary>The first window on a screen: most of its height, in the portrait shape, never wider than the screen.</summary>
    public static WindowSize FirstOn(int screenWidth, int screenHeight)
    {
        int h = Math.Max(Min, (int)MathF.Round(screenHeight * ShareOfScreenHeight));
        int w = (int)MathF.Round(h * PortraitAspect);
        if (screenWidth > 0 && w > screenWidth * 0.95f)
        {
            w = (int)(screenWidth * 0.95f);
            h = (int)MathF.Round(w / PortraitAspect);
        }
        return new WindowSize(Math.Max(Min, w), h);
    }
}
