namespace PowderRush.Game.Records;

/// <summary>The authored list of stage file names.</summary>
public sealed class AllStages
{
    public List<string> stageFilenames = new() { "Stage0" };
}
