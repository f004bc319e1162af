using System.Globalization;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>
/// One product in the shop: its picture, price and the stars it needs. A product the player's stars do not
/// reach yet is a dark silhouette under a lock with its stars, and cannot be tapped; one just reached shows
/// "new" and plays its unlock.
/// </summary>
public abstract class ProductButton : Component
{
    static readonly Color LockedTint = new(0f, 0f, 0f, 0.6f);

    public Image? image, selectedImage;
    public Text? diamondsLabel, starsLabel, newLabel;
    public GameObject? buyButton, lockObject;
    public StarParty? starParty;
    public AudioSource? audioSource;
    public UIAnimator? anim;
    public Button? button;
    public TKProduct product = null!;
    public int starsNeeded;
    bool _selected;

    /// <summary>The product in use: its button wears the highlight.</summary>
    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            selectedImage?.GameObject.SetActive(value);
        }
    }

    public void Init(TKProduct product)
    {
        this.product = product;
        starsNeeded = product.starsNeeded;
        if (diamondsLabel != null) diamondsLabel.text = product.price.ToString(CultureInfo.InvariantCulture);
        if (starsLabel != null) starsLabel.text = starsNeeded.ToString(CultureInfo.InvariantCulture);
        if (starsNeeded == 0) lockObject?.SetActive(false);
        newLabel?.GameObject.SetActive(false);
        if (image != null)
        {
            image.sprite = Picture();
            image.GameObject.SetActive(image.sprite != null);
        }
    }

    /// <summary>The product's picture, or none.</summary>
    protected abstract Texture2D? Picture();

    public void Lock(bool locked)
    {
        if (image != null) image.color = locked ? LockedTint : Color.white;
        lockObject?.SetActive(locked);
        if (button != null) button.interactable = !locked;
    }

    /// <summary>The product was just reached: it says so and shakes loose from its lock.</summary>
    public void Unlock()
    {
        newLabel?.GameObject.SetActive(true);
        if (anim != null && anim.GameObject.activeInHierarchy) anim.Play("Unlock");
        Lock(false);
    }

    /// <summary>Bought: stars burst from the button, drawn above its row, and the purchase sounds.</summary>
    public void Buy()
    {
        if (starParty != null)
        {
            // above the list: the list's own layout would line the stars up as if they were buttons
            starParty.parent = ShopView.instance?.effectsLayer ?? Transform.parent?.parent;
            starParty.Show();
        }
        audioSource?.Play();
    }
}
