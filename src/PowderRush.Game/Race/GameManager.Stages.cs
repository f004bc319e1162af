/*
 * Turns stage numbers into content paths and loads stages and packs for the race director.
 * StageFolder picks the folder, StagePath adds the number, and each load goes through TryLoad,
 * which answers a broken or unreadable file with null and a fault text. Start calls both pack
 * loaders before it looks for a stage; a pack that fails leaves its reason in contentProblem,
 * which Start then reports.
 */
using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>
    /// "Stages/", or the cohort's own folder when the cohort's name contains "Stages": only a plain folder name
    /// (letters, digits, '_' and '-') of a folder inside the game's content, never a path that leads elsewhere.
    /// </summary>
    static string StageFolder()
    {
        var cohort = QuenbyKit.GetPlayerCohort();
        if (cohort == null || !cohort.Contains("Stages", StringComparison.Ordinal)) return "Stages/";
        // The name is tested before it is joined to the root, so "../Stages" is refused without a
        // look at the disk, while "Stages_B" gives "Stages_B/" if that folder exists.
        if (IsPlainFolderName(cohort) && Directory.Exists(Path.Combine(ContentStore.Root, cohort))) return cohort + "/";
        if (_refusedCohort != cohort)
        {
            _refusedCohort = cohort;
            Log.Info($"The cohort's stage folder '{cohort}' is not a folder of the game's content; Stages/ is used");
        }
        return "Stages/";
    }

    /// <summary>
    /// The last cohort name refused, kept so that repeated path lookups log it once; Awake clears
    /// it.
    /// </summary>
    static string? _refusedCohort;

    static bool IsPlainFolderName(string name) =>
        name.Length <= 64 && name.All(c => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-');

    static string StagePath(int stageIndex) => StageFolder() + "Stage" + stageIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stage at its path, given 20 generated levels when its list is empty; none when it does not load.</summary>
    public Stage? LoadStage(int stageIndex)
    {
        var path = StagePath(stageIndex);
        var loaded = TryLoad<Stage>(path, out _);
        // Rejected levels are only reported here; the stage is still returned, and callers skip
        // them through IsPlayable or NearestPlayable.
        if (loaded != null)
            foreach (var (i, fault) in loaded.rejectedLevels)
                Log.Error(new ContentException(path, fault.Field, fault.Message).Message + "; this level cannot be played");
        if (loaded == null)
        {
            Log.Info("could not load from resources: " + stageIndex.ToString(CultureInfo.InvariantCulture));
            Log.Info("could not load:" + ContentStore.FullPath(path));
            return null;
        }
        // A missing list becomes an empty one, so the next step fills it as well.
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

    /// <summary>
    /// Looks only for the content, so a stage that exists may still fail to load; LocalDB receives
    /// this method as its stageExists callback.
    /// </summary>
    public bool CheckIfStageExists(int stageIndex) => stageIndex >= 0 && ContentStore.Exists(StagePath(stageIndex));

    public void LoadVehiclePack()
    {
        vehiclePack = TryLoad<VehiclePack>("VehiclePack", out var fault);
        if (vehiclePack != null) return;
        Log.Info("could not load from resources: " + "VehiclePack");
        Log.Info("could not load:" + ContentStore.FullPath("VehiclePack"));
        // The first problem is kept: when both packs fail, the player is told of the vehicle pack,
        // which Start loads first.
        contentProblem ??= PackProblem("vehicle", "VehiclePack", fault);
    }

    public void LoadSkinPack()
    {
        Log.Info("Load SkinPack at relPath:" + "Content/SkinPack.json");
        Log.Info("absPath:" + ContentStore.FullPath("SkinPack"));
        skinPack = TryLoad<SkinPack>("SkinPack", out var fault);
        if (skinPack != null) return;
        Log.Info("could not load from resources: " + "SkinPack");
        Log.Info("could not load:" + ContentStore.FullPath("SkinPack"));
        contentProblem ??= PackProblem("skin", "SkinPack", fault);
    }

    static string PackProblem(string what, string path, string? fault) =>
        $"The {what} pack {ContentStore.FullPath(path)} " + (fault == null ? "is missing" : "is broken: " + fault) + "; the game cannot start without it.";

    /// <summary>The level record of any level ID, without switching to it.</summary>
    public LevelData? GetLevelData(int levelID)
    {
        // With 10 levels per stage, ID 37 is stage 3, list index 7.
        int s = levelID / GameGlobals.levelsPerStage;
        int n = levelID % GameGlobals.levelsPerStage;
        // The current stage is reused; any other is loaded anew on each call.
        var source = playerData.stageIndex == s && stage != null ? stage : LoadStage(s);
        return source != null && source.IsPlayable(n) ? source.levels![n] : null;
    }

    /// <summary>A broken content file is logged with its file and field and treated as missing.</summary>
    static T? TryLoad<T>(string path, out string? fault) where T : class
    {
        fault = null;
        try
        {
            // A null returned without an exception leaves fault null, which PackProblem words as
            // "is missing".
            return ContentStore.Load<T>(path);
        }
        catch (ContentException ex)
        {
            fault = ex.Message;
            Log.Error(ex.Message);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = $"content '{path}': {ex.Message}";
            Log.Error(fault);
            return null;
        }
    }
}
