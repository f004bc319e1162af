using PowderRush.Engine.Storage;

namespace PowderRush.Game.Records;

/// <summary>Every skin; skin index i is element i. Opponents never wear skin 0.</summary>
public sealed class SkinPack : IValidatedContent
{
    public string title = "";
    public List<Skin> skinList = new();

    public (string Field, string Message)? Validate()
    {
        if (skinList.Count < 2) return ("skinList", "needs at least two skins (opponents never wear the first)");
        for (int i = 0; i < skinList.Count; i++) skinList[i].index = i;
        return null;
    }
}
