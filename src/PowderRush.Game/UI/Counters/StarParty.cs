using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;

namespace PowderRush.Game.UI;

/// <summary>Bursts little stars out of the edges of a rectangle (a button, a star, a counter).</summary>
public sealed class StarParty : Component
{
    public int amount = 20;
    /// <summary>The rectangle the burst comes from.</summary>
    public RectTransform? rectTRN;
    /// <summary>Where the particles are placed (a layer above the widget).</summary>
    public Transform? parent;
    public bool playOnEnable;
    /// <summary>The particle's picture; a soft round spark without one.</summary>
    public Texture2D? starSprite;
    public Engine.Color starColor = new(1f, 0.86f, 0.3f);

    protected internal override void OnEnable()
    {
        if (playOnEnable) Show();
    }

    public void Show()
    {
        if (GameManager.instance == null || rectTRN == null) return;
        float canvasScale = UIManager.instance?.canvasTransform.Transform.localScale.X ?? 1f;
        var under = parent ?? Transform;
        for (int i = 0; i < amount; i++)
        {
            var particle = StarParticle.Create(under, starSprite, starColor);
            particle.Init(rectTRN, i, amount, canvasScale);
        }
    }
}
