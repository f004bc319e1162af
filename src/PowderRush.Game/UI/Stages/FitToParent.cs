using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// Keeps a panel drawn at its design size, scaled down as one when its parent is too small for it, so a
/// card keeps its proportions on a short, wide window.
/// </summary>
public sealed class FitToParent : Component
{
    public Vector2 designSize = new(900f, 1000f);
    /// <summary>Room kept free on every side, in the parent's units.</summary>
    public float margin = 30f;

    protected internal override void OnEnable() => Fit();

    protected internal override void Update() => Fit();

    public void Fit()
    {
        var rt = GetComponent<RectTransform>();
        var parent = rt?.parentRect;
        if (rt == null || parent == null) return;
        var room = AnchoredSize.Measure(parent) - new Vector2(2f * margin);
        float k = MathF.Min(1f, MathF.Min(room.X / designSize.X, room.Y / designSize.Y));
        if (k <= 0f) return;
        rt.sizeDelta = designSize;
        Transform.localScale = new Vector3(k, k, 1f);
    }
}
