using System.Numerics;

namespace PowderRush.Game.Skier;

/// <summary>The jetpack flame: it roars long while a boost lasts and flickers small otherwise.</summary>
public sealed partial class SkierScript
{
    /// <summary>The flicker draws from its own generator so it never shifts the course's random sequence.</summary>
    readonly Random _flicker = new(1234);

    protected internal override void Update() => UpdateJetFlame();

    void UpdateJetFlame()
    {
        if (jet == null) return;
        float p, q;
        if (boost > 0f)
        {
            p = Between(18f, 20f) / 19f * 2.2f;
            q = Between(3f, 4f) / 3.5f;
        }
        else
        {
            p = Between(0.1f, 1f);
            q = Between(0.8f, 1.25f);
        }
        jet.localScale = new Vector3(q, p, q);
    }

    float Between(float a, float b) => a + (b - a) * _flicker.NextSingle();
}
