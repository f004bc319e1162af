namespace PowderRush.Engine.Audio;

public sealed partial class AudioEngine
{
    /// <summary>Below this level the mix passes untouched; above it peaks are rounded off instead of clipped.</summary>
    const float SoftClipKnee = 0.9f;

    readonly float[] _groupGains;

    /// <summary>
    /// Fills <paramref name="interleaved"/> (left, right, left, …) with the next stretch of the mix and moves
    /// every voice on by as many frames.
    /// </summary>
    public void Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        var stereo = interleaved[..(interleaved.Length / Channels * Channels)];
        lock (Gate)
        {
            Mixer.EffectiveGains(_groupGains);
            foreach (var v in _voices)
            {
                v.Owner.TargetGains(v, _groupGains, out float left, out float right);
                v.Render(stereo, left, right, v.Owner.Loops(v), v.Owner.Step);
            }
            RemoveFinished();
        }
        SoftClip(stereo);
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> without mixing: time passing with no one listening.</summary>
    public void Advance(int frames)
    {
        if (frames <= 0) return;
        lock (Gate)
        {
            foreach (var v in _voices) v.Skip(frames, v.Owner.Loops(v), v.Owner.Step);
            RemoveFinished();
        }
    }

    static void SoftClip(Span<float> samples)
    {
        const float room = 1f - SoftClipKnee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= SoftClipKnee) continue;
            samples[i] = MathF.CopySign(SoftClipKnee + room * MathF.Tanh((a - SoftClipKnee) / room), x);
        }
    }
}
