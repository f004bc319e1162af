namespace PowderRush.Game.Services;

/// <summary>How hard a moment of the race is felt in the hands: a pickup, a clean landing, a crash.</summary>
public enum HapticImpact
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
