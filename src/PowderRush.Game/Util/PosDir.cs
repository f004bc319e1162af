using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>A moving point and the direction it moves in.</summary>
public class PosDir
{
    public Vector3 pos;
    public Vector3 dir;
    public bool didCollide;

    public PosDir(float x, float y, float z, float dirX, float dirY, float dirZ)
    {
        pos = new Vector3(x, y, z);
        dir = new Vector3(dirX, dirY, dirZ);
    }
}
