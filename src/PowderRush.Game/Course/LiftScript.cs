using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>
/// A chair lift across the course: a row of towers with chairs going up one cable and coming back on the
/// other. The lift's own object is where the chairs arrive; the line runs out along its forward axis.
/// </summary>
public sealed class LiftScript : Component
{
    public const string PartPath = "LiftPart";

    /// <summary>Pitch and heading of the line, in degrees.</summary>
    public Vector3 angle;
    public List<LiftPart> liftParts = new();
    public int parts = 10;
    /// <summary>Metres between two towers.</summary>
    public float distance = 30f;

    /// <summary>Builds the line: <paramref name="parts"/> towers pitched by <paramref name="x"/> and turned by <paramref name="y"/>.</summary>
    public void Init(float x, float y, int parts)
    {
        this.parts = parts;
        var template = PrefabManager.instance?.getPrefab(PartPath) ?? TemplateRegistry.Load(PartPath);
        for (int i = 0; i < parts && template != null; i++)
        {
            var chair = template.Instantiate();
            chair.Transform.SetParent(Transform, false);
            chair.Transform.localRotation = Quaternion.Identity;
            var part = chair.GetComponent<LiftPart>();
            if (part != null) liftParts.Add(part);
        }
        angle = new Vector3(x, y, 0f);
        Transform.rotation = MathEx.Euler(angle);
        var origin = Transform.position;
        var forward = Transform.forward;
        var far = origin + forward * (distance * this.parts);
        for (int i = 0; i < liftParts.Count; i++)
        {
            liftParts[i].UpdateAngle(angle.X);
            liftParts[i].UpdateLift(origin, far, origin + forward * (distance * i));
        }
    }
}
