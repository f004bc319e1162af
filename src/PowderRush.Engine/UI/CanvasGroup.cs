using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>Fades a whole branch of the overlay and can keep pointers away from it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>When off, nothing in this branch takes pointer events.</summary>
    public bool blocksRaycasts = true;
    /// <summary>When off, the buttons of this branch ignore presses.</summary>
    public bool interactable = true;
}
