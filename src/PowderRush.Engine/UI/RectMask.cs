using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>Clips everything below this rectangle to it (a scroll area's window).</summary>
public sealed class RectMask : Component { }
