/*
 * Gives a test a temporary content root to start a game on, so that it decides which stages exist.
 * The constructor creates the directory and copies the packs, WriteStage adds stage files through
 * ContentStore, and Dispose deletes the whole tree.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game;

/// <summary>A small content root of its own: chosen stages, and the shipped packs copied beside them.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Directory.CreateTempSubdirectory("powderrush-content").FullName;
        foreach (var pack in new[] { "VehiclePack.json", "SkinPack.json" })
        {
            var shipped = Path.Combine(AppPaths.PackagedDir, pack);
            // A pack absent from the packaged directory is skipped rather than failing the setup.
            if (File.Exists(shipped)) File.Copy(shipped, Path.Combine(Root, pack));
        }
    }

    public string Root { get; }

    public void WriteStage(string folder, int index, Stage stage)
    {
        // ContentStore.Root is static, so it is pointed here for the save and then set back.
        var saved = ContentStore.Root;
        ContentStore.Root = Root;
        ContentStore.Save(folder + "/Stage" + index, stage);
        ContentStore.Root = saved;
    }

    public static Stage StageWith(params LevelData[] levels) => new()
    {
        title = "Test Slope",
        surrounding = "AlpineValley",
        levels = levels.ToList(),
    };

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
