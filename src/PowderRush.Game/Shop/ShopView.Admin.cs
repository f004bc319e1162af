namespace PowderRush.Game.Shop;

public sealed partial class ShopView
{
    /// <summary>The administration menu's unlock: every ride and outfit of the packs owned, and the lists made again.</summary>
    public void UnlockAll()
    {
        if (Director is not { } gm || gm.vehiclePack == null || gm.skinPack == null) return;
        foreach (var v in gm.vehiclePack.vehicleList) gm.localDB.UnlockVehicle(v.index);
        foreach (var s in gm.skinPack.skinList) gm.localDB.UnlockSkin(s.index);
        vehicleList = null;
        skinList = null;
        EnsureLists();
    }
}
