using PowderRush.Engine.Haptics;

namespace PowderRush.Tests.Game.Services;

/// <summary>A gamepad that writes down every rumble it is given; unplugged, it says it cannot rumble.</summary>
public sealed class RecordingHaptics : IHapticsBackend
{
    public bool PluggedIn { get; set; } = true;
    public List<Rumble> Felt { get; } = new();

    public string Name => "recording pad";
    public bool CanRumble => PluggedIn;

    public void Play(Rumble rumble) => Felt.Add(rumble);
}
