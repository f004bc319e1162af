namespace PowderRush.Engine.Physics;

/// <summary>How a force or torque given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over this step: the change is F·dt/m.</summary>
    Force,
    /// <summary>An acceleration acting over this step, whatever the mass: the change is a·dt.</summary>
    Acceleration,
    /// <summary>An impulse applied at once: the change is J/m.</summary>
    Impulse,
    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
