using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>"Stages/", or the cohort's own folder when the cohort's name contains "Stages".</summary>
    static string StageFolder()
    {
        var cohort = QuenbyKit.GetPlayerCohort();
        return cohort != null && cohort.Contains("Stages", StringComparison.Ordinal) ? cohort + "/" : "Stages/";
    }

    static string StagePath(int stageIndex) => StageFolder() + "Stage" + stageIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stage at its path, given 20 generated levels when its list is empty; none when it does not load.</summary>
    public Stage? LoadStage(int stageIndex)
    {
        var path = StagePath(stageIndex);
        var loaded = TryLoad<Stage>(path);
        if (loaded == null)
        {
            Log.Info("could not load from resources: " + stageIndex.ToString(CultureInfo.InvariantCulture));
            Log.Info("could not load:" + ContentStore.FullPath(path));
            return null;
        }
        if (loaded.levels == null)
        {
            Log.Info("no levels");
            loaded.levels = new List<LevelData>();
        }
        if (loaded.levels.Count == 0)
        {
            Log.Info("levels was empty");
            for (int level = 1; level <= 20; level++) loaded.levels.Add(new LevelData(level, stageIndex, 0));
        }
        return loaded;
    }

    public bool CheckIfStageExists(int stageIndex) => stageIndex >= 0 && ContentStore.Exists(StagePath(stageIndex));

    public void LoadVehiclePack()
    {
        vehiclePack = TryLoad<VehiclePack>("VehiclePack");
        if (vehiclePack != null) return;
        Log.Info("could not load from resources: " + "VehiclePack");
        Log.Info("could not load:" + ContentStore.FullPath("VehiclePack"));
    }

    public void LoadSkinPack()
    {
        Log.Info("Load SkinPack at relPath:" + "Content/SkinPack.json");
        Log.Info("absPath:" + ContentStore.FullPath("SkinPack"));
        skinPack = TryLoad<SkinPack>("SkinPack");
        if (skinPack != null) return;
        Log.Info("could not load from resources: " + "SkinPack");
        Log.Info("could not load:" + ContentStore.FullPath("SkinPack"));
    }

    /// <summary>The level record of any level ID, without switching to it.</summary>
    public LevelData? GetLevelData(int levelID)
    {
        int s = levelID / GameGlobals.levelsPerStage;
        int n = levelID % GameGlobals.levelsPerStage;
        var source = playerData.stageIndex == s && stage != null ? stage : LoadStage(s);
        return source?.levels != null && n < source.levels.Count ? source.levels[n] : null;
    }

    /// <summary>A broken content file is logged with its file and field and treated as missing.</summary>
    static T? TryLoad<T>(string path) where T : class
    {
        try
        {
            return ContentStore.Load<T>(path);
        }
        catch (ContentException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }
}
