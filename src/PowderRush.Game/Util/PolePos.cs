using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>An upright cylinder: its base point, the direction it stands in, its height and radius.</summary>
public class PolePos
{
    public Vector3 pos;
    public Vector3 axis;
    public float height;
    public float radius;

    public PolePos(float x, float y, float z, float axisX, float axisY, float axisZ, float height, float radius)
    {
        pos = new Vector3(x, y, z);
        axis = new Vector3(axisX, axisY, axisZ);
        this.height = height;
        this.radius = radius;
    }
}
