using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;
using PowderRush.Game.Util;

namespace PowderRush.Game.Race;

/// <summary>The opponents on their start grid and the snowballs scattered down the slope.</summary>
public sealed partial class GameManager
{
    public List<SkierScript> enemySkiers = new();
    public List<SnowballScript> snowballs = new();
    /// <summary>The skiers of this level that wear a name tag, in the order they were tagged; their order down the slope is the race's places.</summary>
    public List<SkierScript> taggedSkiers = new();
    readonly List<SkierScript> _places = new();

    /// <summary>Places the level's opponents on a grid around the player, each on its own layer and plate.</summary>
    public void AddEnemies()
    {
        enemySkiers = new List<SkierScript>();
        gameLevel.opponents.Clear();
        var level = levelData!;
        if (vehiclePack == null || skinPack == null) return;
        if (level.enemies == null || (level.enemies.Count == 0 && level.enemyNum > 0))
            level.SetupDefaultEnemies(level.enemyDifficulty);
        var grid = StartGrid.For(level.enemies!.Select(e => VehicleOf(e).scale));
        float pathX = gameLevel.terrain.pathAtZ(0);
        for (int e = 0; e < level.enemies!.Count; e++)
        {
            var data = level.enemies[e];
            var vehicle = VehicleOf(data);
            if (data.skinIndex == 0) data.skinIndex = 1;
            var go = PrefabManager.instance?.getPrefab(vehicle.prefab)?.Instantiate();
            var skier = go?.GetComponent<SkierScript>();
            if (go == null || skier == null) continue;
            PutOnLayer(skier, GameLayers.Layer("Enemy" + (e % 3)));
            go.Name = "enemy " + e;
            var (t, r) = grid.Slot(e);
            skier.SetupEnemy(playerData.GetLevelID(), vehicle, pathX + t, r, grid.spacing * t, e, level.enemyNum, data);
            if (level.isBossLevel && e == 0) NameTheBoss(skier, level);
            skier.SetupSkin(skinPack.skinList[Math.Clamp(data.skinIndex, 1, skinPack.skinList.Count - 1)]);
            enemySkiers.Add(skier);
            gameLevel.opponents.Add(skier.Transform);
            if (QuenbyKit.GetPlayerCohort() == "PlayerIO" || level.isBossLevel) AddPlayerLabel(skier, e + 1, true);
        }
    }

    /// <summary>
    /// The boss wears the name its level gives it instead of a drawn nickname; the draw was made all the same,
    /// so the other opponents keep the identities they always had.
    /// </summary>
    static void NameTheBoss(SkierScript boss, LevelData level)
    {
        if (boss.info != null && !string.IsNullOrWhiteSpace(level.bossName)) boss.info.name = level.bossName;
    }

    /// <summary>A name tag for a skier of this level: the race view puts one over it.</summary>
    void AddPlayerLabel(SkierScript skier, int index, bool isComputer)
    {
        taggedSkiers.Add(skier);
        SkierTagged?.Invoke(skier, index, isComputer);
    }

    /// <summary>The last level's name tags go before the next level's skiers get theirs.</summary>
    void RemovePlayerLabels()
    {
        taggedSkiers.Clear();
        TagsRemoved?.Invoke();
    }

    Vehicle VehicleOf(EnemyData data) =>
        vehiclePack!.vehicleList[Math.Clamp(data.vehicleIndex, 0, vehiclePack.vehicleList.Count - 1)];

    static void PutOnLayer(SkierScript skier, int layer)
    {
        skier.GameObject.Layer = layer;
        foreach (var part in new[] { skier.colliderLeftSki, skier.colliderRightSki, skier.colliderBody })
            if (part != null) part.Layer = layer;
    }

    public void RemoveComputerCars()
    {
        foreach (var skier in enemySkiers)
        {
            skier.Remove();
            GameObject.Destroy(skier.GameObject);
        }
        enemySkiers.Clear();
        gameLevel.opponents.Clear();
    }

    /// <summary>
    /// Who wears the crown: on a boss level the leader among the opponents, or the player while it races
    /// ahead of them all. Elsewhere the name tags' order decides, once there are tags to order.
    /// </summary>
    public void UpdateCrown()
    {
        if (levelData == null) return;
        if (!levelData.isBossLevel)
        {
            UpdatePlaces();
            return;
        }
        var crown = CrownScript.instance;
        if (crown == null) return;
        var candidate = crown.skier;
        foreach (var enemy in enemySkiers)
        {
            candidate ??= enemy;
            if (enemy.Transform.position.Z > candidate.Transform.position.Z) candidate = enemy;
        }
        if (state == GameState.running && player != null && candidate != null
            && player.Transform.position.Z > candidate.Transform.position.Z) candidate = player;
        crown.ChangeSkier(candidate);
    }

    /// <summary>
    /// The tagged skiers' places, furthest down the slope first (of two at the same distance, the one tagged
    /// first); the leader of two or more wears the crown.
    /// </summary>
    void UpdatePlaces()
    {
        // ranked every physics step of a race: one list serves every step
        var ordered = _places;
        ordered.Clear();
        foreach (var skier in taggedSkiers)
        {
            float z = skier.Transform.position.Z;
            int at = ordered.FindIndex(o => z > o.Transform.position.Z);
            ordered.Insert(at < 0 ? ordered.Count : at, skier);
        }
        PlacesChanged?.Invoke(ordered);
        if (ordered.Count >= 2) CrownScript.instance?.ChangeSkier(ordered[0]);
    }

    void SetCrownSkier(SkierScript? skier)
    {
        var crown = CrownScript.instance;
        if (crown == null) return;
        crown.skier = skier;
        crown.nextSkier = skier;
    }

    /// <summary>Snowballs held on the slope until the start; sizes come from the level's own seed.</summary>
    public void AddSnowballs(int amount, float spread)
    {
        snowballs = new List<SnowballScript>();
        TKRandom.SetSeed(playerData.GetLevelID());
        var terrain = gameLevel.terrain;
        for (int i = 0; i < amount; i++)
        {
            var go = PrefabManager.instance?.getPrefab("Snowball")?.Instantiate();
            var ball = go?.GetComponentInChildren<SnowballScript>();
            if (go == null || ball == null) continue;
            float s = Rng.Range(-10f * spread, 10f * spread);
            float z = Rng.Range(23f, 0.5f * levelData!.terrainLength);
            float x = terrain.pathAtZ(z) + 0.5f * s;
            go.Transform.position = terrain.GetTerrainPos(x, z) + new System.Numerics.Vector3(0, 1.1f + 0f * Rng.Value, 0);
            float size = TKRandom.Range(1.2f, 2.5f);
            go.Transform.localScale = new System.Numerics.Vector3(size);
            go.Name = "Snowball" + i;
            var body = go.GetComponentInChildren<Rigidbody>();
            if (body != null) body.isKinematic = true;
            snowballs.Add(ball);
        }
    }

    /// <summary>The race started: the snowballs roll.</summary>
    public void ResumeSnowballs()
    {
        foreach (var ball in snowballs)
        {
            var body = ball.GetComponentInChildren<Rigidbody>() ?? ball.GetComponentInParent<Rigidbody>();
            if (body == null) continue;
            body.velocity = System.Numerics.Vector3.Zero;
            body.isKinematic = false;
        }
    }

    public void RemoveSnowballs()
    {
        foreach (var ball in snowballs) GameObject.Destroy(ball.GameObject.Transform.parent?.GameObject ?? ball.GameObject);
        snowballs.Clear();
    }
}
