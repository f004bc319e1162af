using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>
/// Chunky five-by-five letters made of small squares, for the words on the arches. The squares face −z
/// (uphill, toward the skiers coming down) and sit a hair in front of the banner they are painted on.
/// </summary>
public static class BlockLetters
{
    const int Size = 5;

    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = new[] { ".###.", "#...#", "#####", "#...#", "#...#" },
        ['F'] = new[] { "#####", "#....", "####.", "#....", "#...." },
        ['H'] = new[] { "#...#", "#...#", "#####", "#...#", "#...#" },
        ['I'] = new[] { "#####", "..#..", "..#..", "..#..", "#####" },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#" },
        ['R'] = new[] { "####.", "#...#", "####.", "#..#.", "#...#" },
        ['S'] = new[] { ".####", "#....", ".###.", "....#", "####." },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#.." },
        [' '] = new[] { ".....", ".....", ".....", ".....", "....." },
    };

    public static bool Knows(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Width of a word in metres for a given square size, a square's gap between letters.</summary>
    public static float Width(string word, float pixel) => word.Length == 0 ? 0f : (word.Length * (Size + 1) - 1) * pixel;

    /// <summary>Writes a word centred on <paramref name="centre"/> in the x–y plane.</summary>
    public static void Write(MeshKit kit, string word, Vector3 centre, float pixel, Color color, int slot = 0)
    {
        float left = centre.X - Width(word, pixel) * 0.5f;
        float top = centre.Y + Size * pixel * 0.5f;
        for (int i = 0; i < word.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(word[i]), out var rows))
                throw new ArgumentException($"no block letter for '{word[i]}'", nameof(word));
            float x0 = left + i * (Size + 1) * pixel;
            for (int r = 0; r < Size; r++)
                for (int c = 0; c < Size; c++)
                    if (rows[r][c] == '#') Square(kit, x0 + c * pixel, top - (r + 1) * pixel, centre.Z, pixel, color, slot);
        }
    }

    static void Square(MeshKit kit, float x, float y, float z, float size, Color color, int slot)
    {
        // corners wound so the square shows toward −z
        kit.AddQuad(Pose.Identity, new Vector3(x, y, z), new Vector3(x, y + size, z), new Vector3(x + size, y + size, z), new Vector3(x + size, y, z), color, slot);
    }
}
