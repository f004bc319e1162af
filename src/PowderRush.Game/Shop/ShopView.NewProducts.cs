using System.Collections;
using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;

namespace PowderRush.Game.Shop;

public sealed partial class ShopView
{
    public const string UnlockedStarsNeededKey = "unlockedStarsNeeded";

    /// <summary>The stars of the product presented as new last; each product is presented once.</summary>
    public int unlockedStarsNeeded
    {
        get => PlayerPrefs.GetInt(UnlockedStarsNeededKey, 0);
        set => PlayerPrefs.SetInt(UnlockedStarsNeededKey, value);
    }

    /// <summary>The product to present as new: the one of the two kinds reached with more stars, none on a tie.</summary>
    public TKProduct? TestUnlockedProduct() => ShopCatalog.Newer(testUnlockedVehicle(), testUnlockedSkin());

    public Vehicle? testUnlockedVehicle()
    {
        EnsureLists();
        if (vehicleList == null)
        {
            Log.Info("vehicleList has not been initialized yet!!");
            return null;
        }
        return Director?.localDB is { } db ? ShopCatalog.NewlyReached(vehicleList, db.GetStarSum(), unlockedStarsNeeded) : null;
    }

    public Skin? testUnlockedSkin()
    {
        var gm = Director;
        if (gm == null) { Log.Info("Game Manager has not been initialized yet!!"); return null; }
        if (gm.localDB == null) { Log.Info("LocalDB has not been initialized yet!!"); return null; }
        EnsureLists();
        if (skinList == null) { Log.Info("skins has not been initialized yet!!"); return null; }
        return ShopCatalog.NewlyReached(skinList, gm.localDB.GetStarSum(), unlockedStarsNeeded);
    }

    /// <summary>Scrolls the list so the product presented as new sits in the middle of it, then plays its unlock.</summary>
    IEnumerator ScrollToCell_CR()
    {
        yield return WaitForEndOfFrame.Instance;
        var button = unlockedButton;
        if (button == null || button.GameObject.IsDestroyed || scroll?.content is not { } content) yield break;
        var viewport = content.parentRect!;
        // the list was filled this frame: place it now to read where the button lies
        Canvas.main?.UpdateLayout();
        // in the list's own units: the panel may still be growing in at this moment
        var cell = content.CanvasToLocal(button.GetComponent<RectTransform>()!.canvasCenter);
        float belowTop = content.rect.y + content.rect.height - cell.Y;
        float room = MathF.Max(0f, content.rect.height - viewport.rect.height);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Clamp(belowTop - viewport.rect.height * 0.5f, 0f, room));
        yield return new WaitForSeconds(0.5f);
        if (!button.GameObject.IsDestroyed) button.Unlock();
    }
}
