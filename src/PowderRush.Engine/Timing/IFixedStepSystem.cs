namespace PowderRush.Engine.Timing;

/// <summary>A system stepped once per physics step, after every component's FixedUpdate (the physics world).</summary>
public interface IFixedStepSystem
{
    void Step(float dt);
}
