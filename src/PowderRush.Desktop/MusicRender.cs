using PowderRush.Game.Content.Sounds;

namespace PowderRush.Desktop;

/// <summary>The menu theme written to a file to listen to, with its figures; needs no display and starts no game.</summary>
public static class MusicRender
{
    public static int Run(string path)
    {
        try
        {
            var figures = GameSounds.RenderMenuTheme(path);
            Console.WriteLine($"Menu theme: {figures}");
            Console.WriteLine($"Written to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The menu theme could not be written to {path}: {e.Message}");
            return 1;
        }
    }
}
