/*
 * Builds one chalet out of boxes, quads and triangles. Add lays out the walls, door and windows
 * around a local origin and has AddRoof add the roof and gables to the same inner kit. Only then
 * is the whole inner kit appended to the caller's kit on the given pose, so the dimensions inside
 * never deal with position or yaw.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>A small wooden chalet with a snowy gable roof, a door and lit windows.</summary>
public static class Chalet
{
    static readonly Color Wood = Color.FromBytes(150, 96, 62);
    static readonly Color DarkWood = Color.FromBytes(96, 60, 40);
    static readonly Color Window = Color.FromBytes(255, 214, 130);
    static readonly Color RoofSnow = Color.FromBytes(240, 246, 252);

    /// <summary>A chalet on <paramref name="pose"/>, its door facing the pose's −z.</summary>
    public static void Add(MeshKit kit, Pose pose, float width, float depth, float wallHeight)
    {
        var inner = new MeshKit();
        // The box runs from one metre below the pose to wallHeight, so sloping ground leaves no
        // gap under the walls: for a wallHeight of 3 the centre is at 1 and the height is 4,
        // giving -1 to 3.
        inner.AddBox(new Pose(new Vector3(0f, wallHeight * 0.5f - 0.5f, 0f)), new Vector3(width, wallHeight + 1f, depth), Wood);
        AddRoof(inner, width, depth, wallHeight);
        // Half the 0.1 panel thickness in front of the wall, so door and windows touch it with
        // their backs and never share its plane, which would flicker.
        float front = -depth * 0.5f - 0.05f;
        inner.AddBox(new Pose(new Vector3(0f, 1.0f, front)), new Vector3(1.0f, 2.0f, 0.1f), DarkWood);
        for (int side = -1; side <= 1; side += 2)
            inner.AddBox(new Pose(new Vector3(side * width * 0.3f, wallHeight * 0.6f, front)), new Vector3(0.9f, 0.8f, 0.1f), Window);
        kit.Append(inner, pose);
    }

    static void AddRoof(MeshKit kit, float width, float depth, float wallHeight)
    {
        float overhang = 0.6f;
        float hw = width * 0.5f + overhang, hd = depth * 0.5f + overhang;
        float ridge = wallHeight + width * 0.45f;
        var ridgeFront = new Vector3(0f, ridge, -hd);
        var ridgeBack = new Vector3(0f, ridge, hd);
        var leftFront = new Vector3(-hw, wallHeight, -hd);
        var leftBack = new Vector3(-hw, wallHeight, hd);
        var rightFront = new Vector3(hw, wallHeight, -hd);
        var rightBack = new Vector3(hw, wallHeight, hd);
        // Corner order decides which way a quad shows: these two face up and out, and the
        // underside quads below list the same corners in reverse.
        kit.AddQuad(Pose.Identity, leftFront, leftBack, ridgeBack, ridgeFront, RoofSnow);
        kit.AddQuad(Pose.Identity, rightFront, ridgeFront, ridgeBack, rightBack, RoofSnow);
        // the gables close the triangle between the walls and the roof
        float gw = width * 0.5f, gd = depth * 0.5f;
        kit.AddTriangle(Pose.Identity, new Vector3(-gw, wallHeight, -gd), new Vector3(0f, ridge - 0.05f, -gd), new Vector3(gw, wallHeight, -gd), Wood);
        kit.AddTriangle(Pose.Identity, new Vector3(gw, wallHeight, gd), new Vector3(0f, ridge - 0.05f, gd), new Vector3(-gw, wallHeight, gd), Wood);
        // the roof's underside, seen from below on the valley's lower side
        kit.AddQuad(Pose.Identity, leftFront, ridgeFront, ridgeBack, leftBack, DarkWood);
        kit.AddQuad(Pose.Identity, rightFront, rightBack, ridgeBack, ridgeFront, DarkWood);
    }
}
