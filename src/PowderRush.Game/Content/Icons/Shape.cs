using System.Numerics;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// A signed distance field: negative inside the shape, positive outside, in the painter's units.
/// Pictures drawn from distances stay crisp at any size because the edge is found to a fraction of a pixel.
/// </summary>
public delegate float Shape(Vector2 p);
