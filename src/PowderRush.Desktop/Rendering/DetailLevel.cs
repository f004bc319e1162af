namespace PowderRush.Desktop.Rendering;

/// <summary>Picks how coarse a piece of a mesh may be drawn from how large its dropped features would look.</summary>
public static class DetailLevel
{
    /// <summary>A coarser level is used once what it leaves out would show smaller than this on screen.</summary>
    public const float DroppedFeaturePixels = 8f;

    /// <param name="levelSizes">Per level, the size of the features it drops, in the mesh's units (level 0 drops nothing).</param>
    /// <param name="worldScale">How much the object's transform enlarges the mesh.</param>
    /// <param name="distance">From the camera to the nearest point of the piece.</param>
    /// <param name="pixelsPerUnit">Screen pixels one unit covers at a distance of one unit (screen height / (2 tan(fov / 2))).</param>
    public static int For(float[] levelSizes, float worldScale, float distance, float pixelsPerUnit)
    {
        int level = 0;
        for (int k = 1; k < levelSizes.Length; k++)
            if (levelSizes[k] * worldScale * pixelsPerUnit <= DroppedFeaturePixels * distance) level = k;
        return level;
    }
}
