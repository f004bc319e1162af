namespace PowderRush.Game.Util;

/// <summary>A circle in the plane with the velocity it moves by in one step.</summary>
public class Circle
{
    public float x, y;
    public float vx, vy;
    public float radius;
    public bool didCollide;

    public Circle(float x, float y, float vx, float vy, float radius)
    {
        this.x = x; this.y = y;
        this.vx = vx; this.vy = vy;
        this.radius = radius;
    }
}
