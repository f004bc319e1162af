namespace PowderRush.Game.Content.Sounds;

/// <summary>One sound of the catalogue: its name, whether it loops, how loud its peak is made, and how it is built.</summary>
public sealed record SoundRecipe(string Name, bool Loop, float Peak, Func<Sound> Build);
