using System.Numerics;

namespace PowderRush.Game.Util;

public static partial class TKMath
{
    /// <summary>
    /// Moves a ball from <c>posDir.pos</c> along <c>posDir.dir</c> (a direction; its length does not matter) and stops
    /// it where it first touches the pole, marking <c>didCollide</c>. The ball touches once its centre reaches the pole
    /// grown by the ball's radius, on the side or over the top and bottom. A ball that misses, or has no direction,
    /// keeps its position; one already touching stays where it is. Changes posDir in place and returns it.
    /// </summary>
    public static PosDir BallCollidePole(PosDir posDir, float ballRadius, PolePos polePos)
    {
        if (posDir.dir == Vector3.Zero) return posDir;
        var pole = new GrownPole(polePos, ballRadius);
        Vector3 heading = Vector3.Normalize(posDir.dir);
        float time = pole.TimeToContact(posDir.pos - polePos.pos, heading);
        if (float.IsPositiveInfinity(time)) return posDir;
        posDir.pos += heading * time;
        posDir.didCollide = true;
        return posDir;
    }

    /// <summary>The room a ball's centre cannot enter: the pole widened by the ball's radius and lengthened by it at both ends.</summary>
    readonly struct GrownPole
    {
        readonly Vector3 up;
        readonly float radius, bottom, top;

        public GrownPole(PolePos pole, float ballRadius)
        {
            up = pole.axis == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(pole.axis);
            radius = pole.radius + ballRadius;
            bottom = -ballRadius;
            top = pole.height + ballRadius;
        }

        /// <summary>Distance along the heading to the first touch from a start given relative to the pole's base; infinity for a miss.</summary>
        public float TimeToContact(Vector3 start, Vector3 heading)
        {
            float along = Vector3.Dot(start, up), alongStep = Vector3.Dot(heading, up);
            Vector3 across = start - up * along, acrossStep = heading - up * alongStep;
            if (Holds(along, across)) return 0f;
            float side = TimeToSide(along, alongStep, across, acrossStep);
            float caps = MathF.Min(TimeToCap(top, along, alongStep, across, acrossStep),
                                   TimeToCap(bottom, along, alongStep, across, acrossStep));
            return MathF.Min(side, caps);
        }

        bool Holds(float along, Vector3 across) =>
            along >= bottom && along <= top && across.LengthSquared() <= radius * radius;

        /// <summary>Entry through the round side: |across + acrossStep·s| = radius, within the pole's height.</summary>
        float TimeToSide(float along, float alongStep, Vector3 across, Vector3 acrossStep)
        {
            float a = acrossStep.LengthSquared();
            if (a < 1e-12f) return float.PositiveInfinity;
            float b = 2f * Vector3.Dot(across, acrossStep);
            float c = across.LengthSquared() - radius * radius;
            float discriminant = b * b - 4f * a * c;
            if (discriminant < 0f) return float.PositiveInfinity;
            float s = (-b - MathF.Sqrt(discriminant)) / (2f * a);
            float height = along + alongStep * s;
            return s >= 0f && height >= bottom && height <= top ? s : float.PositiveInfinity;
        }

        /// <summary>Entry through the flat end at the given height along the axis.</summary>
        float TimeToCap(float capHeight, float along, float alongStep, Vector3 across, Vector3 acrossStep)
        {
            if (alongStep == 0f) return float.PositiveInfinity;
            float s = (capHeight - along) / alongStep;
            if (s < 0f) return float.PositiveInfinity;
            return (across + acrossStep * s).LengthSquared() <= radius * radius ? s : float.PositiveInfinity;
        }
    }
}
