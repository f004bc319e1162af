namespace PowderRush.Game.Records;

/// <summary>The race camera's viewing modes, in the order the camera menus list them.</summary>
public enum CameraViewType
{
    behind = 0,
    inFront = 1,
    above = 2,
    fromRight = 3,
    fromLeft = 4,
    free = 5,
}
