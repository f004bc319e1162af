namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// Closes a loop made of continuous noise: the stretch past the loop's end is faded into its start with
/// equal power (the two are unrelated, so their powers add), so the end runs on into the start unbroken.
/// </summary>
public static class LoopSeam
{
    /// <summary>A loop of <paramref name="length"/> samples from a body at least <paramref name="fade"/> longer.</summary>
    public static Sound Close(Sound body, int length, int fade)
    {
        if (body.Length < length + fade) throw new ArgumentException("The body is shorter than the loop and its fade.", nameof(body));
        var loop = new Sound(length, circular: true);
        Array.Copy(body.Samples, loop.Samples, length);
        for (int i = 0; i < fade; i++)
        {
            double theta = (double)i / fade * Math.PI / 2;
            loop[i] = (float)(body[i] * Math.Sin(theta) + body[length + i] * Math.Cos(theta));
        }
        return loop;
    }

    /// <summary>A frequency near <paramref name="hz"/> that fits a whole number of times into the loop.</summary>
    public static double Fit(double hz, double loopSeconds) => Math.Max(1, Math.Round(hz * loopSeconds)) / loopSeconds;
}
