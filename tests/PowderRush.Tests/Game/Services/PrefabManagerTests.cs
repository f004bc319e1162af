/*
 * Checks how PrefabManager keeps templates that TemplateRegistry builds by name. The registry and
 * the manager's instance are static, so both are cleared around the test.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Services;

[Collection("Global state")]
public sealed class PrefabManagerTests : IDisposable
{
    readonly PrefabManager _cache;

    public PrefabManagerTests()
    {
        GameScene.Active = new GameScene();
        TemplateRegistry.Clear();
        _cache = new GameObject("cache").AddComponent<PrefabManager>();
    }

    public void Dispose()
    {
        GameScene.Active.Clear();
        PrefabManager.instance = null;
        TemplateRegistry.Clear();
    }

    [Fact]
    public void A_loaded_template_is_handed_out_again_and_a_missing_one_is_tried_again_later()
    {
        Assert.Null(_cache.getPrefab("Later"));
        // A miss must leave no entry, or the later registration would stay hidden behind a stored
        // null.
        Assert.False(_cache.prefabs.ContainsKey("Later"));
        TemplateRegistry.Register("Later", () => new GameObject("x"));
        var first = _cache.getPrefab("Later");
        Assert.NotNull(first);
        // Replacing the factory proves the next answer comes from the cache; only unloading makes
        // the new factory run.
        TemplateRegistry.Register("Later", () => new GameObject("y"));
        Assert.Same(first, _cache.getPrefab("Later"));
        _cache.unloadPrefabs(new[] { "Later" });
        Assert.NotSame(first, _cache.getPrefab("Later"));
    }
}
