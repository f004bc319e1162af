using System.Numerics;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>What a skier template rides and how big its rider is.</summary>
    sealed record SkierKind(string Path, bool Board, float Scale, float Bulk, float SkiWidth);

    /// <summary>
    /// The figure's sizes in metres for one kind: a rider about 1.75 m tall standing on 1.7 m skis, every
    /// length times the scale and every girth times the scale and the bulk. The figure stands on the snow
    /// at y = 0; the skier object's origin (where its colliders touch the plate) is 5 cm higher.
    /// </summary>
    sealed class Measures
    {
        public Measures(SkierKind kind)
        {
            S = kind.Scale;
            G = kind.Scale * kind.Bulk;
            SkiWidth = kind.SkiWidth * kind.Bulk;
            Board = kind.Board;
        }

        /// <summary>Lengths scale.</summary>
        public float S { get; }
        /// <summary>Girths scale.</summary>
        public float G { get; }
        public float SkiWidth { get; }
        public bool Board { get; }

        public float SkiLength => 1.7f * S;
        public float BoardLength => 1.5f * S;
        public float BoardWidth => SkiWidth;
        public float SkiThickness => 0.025f;
        public float AnkleHeight => SkiThickness + 0.1f * S;
        public float Shin => 0.43f * S;
        public float Thigh => 0.44f * S;
        public float HipHalfWidth => 0.1f * G;
        public float WaistAboveHip => 0.08f * S;
        public float ShoulderHalfWidth => 0.2f * G;
        public float ShoulderAboveWaist => 0.37f * S;
        public float NeckAboveWaist => 0.42f * S;
        public float UpperArm => 0.3f * S;
        public float LowerArm => 0.27f * S;
        public float PoleLength => 1.12f * S;
        /// <summary>Half the gap between the skis, centre to centre.</summary>
        public float SkiHalfGap => 0.12f * G;
        /// <summary>Half the distance between the feet along a board.</summary>
        public float BoardHalfStance => 0.25f * S;
        /// <summary>A board rider stands turned this far toward +x.</summary>
        public float BoardStanceYaw => 75f;
        public float HipHeight => AnkleHeight + Shin + Thigh;

        /// <summary>Where the ankles stay, in the stance frame.</summary>
        public Vector3 Ankle(int side) => Board
            ? new Vector3(side * BoardHalfStance, AnkleHeight, 0f)
            : new Vector3(side * SkiHalfGap, AnkleHeight, 0f);
    }
}
