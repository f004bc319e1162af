namespace PowderRush.Game.Course;

/// <summary>How a breakable object meets the player: solid until it bursts, or soft parts that fly off.</summary>
public enum DestructState
{
    /// <summary>Shows one intact model over hidden parts; the player crashes into it and the parts burst away.</summary>
    deadly = 0,
    /// <summary>Made of visible loose parts that are swept along with the player and shrink away.</summary>
    nonlethal = 1,
}
