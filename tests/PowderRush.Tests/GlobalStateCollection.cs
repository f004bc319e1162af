namespace PowderRush.Tests;

/// <summary>Tests that change process-wide state (data folder, log ring) run one at a time.</summary>
[CollectionDefinition("Global state", DisableParallelization = true)]
public class GlobalStateCollection
{
}
