using PowderRush.Engine.Physics;

namespace PowderRush.Game.Records;

/// <summary>
/// The physics layers of the game and which of them meet. A skier's colliders ride on its own ground
/// plate, never on the slope mesh (the plate keeps the skier 5 cm above the snow); the slope carries the
/// ragdoll limbs, loose gear, snowballs and debris. Each opponent meets only its own plate.
/// </summary>
public static class GameLayers
{
    public const string Default = "Default";
    public const string Terrain = "Terrain";
    public const string Fence = "Fence";
    public const string Player = "Player";
    public const string Enemy0 = "Enemy0", Enemy1 = "Enemy1", Enemy2 = "Enemy2";
    public const string Carpet = "Carpet", Carpet0 = "Carpet0", Carpet1 = "Carpet1", Carpet2 = "Carpet2";
    public const string Gate = "Gate";
    public const string Diamond = "Diamond";
    public const string Decoration = "Decoration";
    public const string Finish = "Finish";
    public const string Jump = "Jump";
    public const string Snowball = "Snowball";
    public const string Avalanche = "Avalanche";
    public const string Hidden = "Hidden";
    public const string Ragdoll = "Ragdoll";
    public const string Debris = "Debris";
    /// <summary>The shop's stand with the player's skier on it: only the preview camera draws it, nothing meets it.</summary>
    public const string Preview = "Preview";

    static readonly string[] All =
    {
        Terrain, Fence, Player, Enemy0, Enemy1, Enemy2, Carpet, Carpet0, Carpet1, Carpet2, Gate, Diamond,
        Decoration, Finish, Jump, Snowball, Avalanche, Hidden, Ragdoll, Debris, Preview,
    };

    static readonly string[] Skiers = { Player, Enemy0, Enemy1, Enemy2 };
    static readonly string[] Plates = { Carpet, Carpet0, Carpet1, Carpet2 };

    public static int Layer(string name) => PhysicsLayers.NameToLayer(name);

    /// <summary>Registers every layer and sets the collision matrix; called once per game.</summary>
    public static void Configure()
    {
        PhysicsLayers.Reset();
        foreach (var name in All) PhysicsLayers.Register(name);

        // nothing meets hidden things (ragdoll colliders while the limbs fall, picked-up diamonds)
        foreach (var name in All) Ignore(Hidden, name);
        Ignore(Hidden, Default);
        foreach (var name in All) Ignore(Preview, name);
        Ignore(Preview, Default);

        // skiers ride on plates, not on the slope; each skier meets only its own plate
        for (int s = 0; s < Skiers.Length; s++)
        {
            Ignore(Skiers[s], Terrain);
            for (int p = 0; p < Plates.Length; p++)
                if (p != s) Ignore(Skiers[s], Plates[p]);
        }
        // plates carry only their skier
        foreach (var plate in Plates)
            foreach (var name in All)
                if (Array.IndexOf(Skiers, name) < 0) Ignore(plate, name);

        // opponents brush past each other; only the player pushes
        Ignore(Enemy0, Enemy1); Ignore(Enemy0, Enemy2); Ignore(Enemy1, Enemy2);
        Ignore(Enemy0, Enemy0); Ignore(Enemy1, Enemy1); Ignore(Enemy2, Enemy2);

        // the slope and the fences are static: they never meet each other
        Ignore(Terrain, Fence);
        Ignore(Terrain, Jump); Ignore(Fence, Jump);
        Ignore(Terrain, Finish); Ignore(Fence, Finish);
        Ignore(Terrain, Diamond); Ignore(Fence, Diamond);

        // limbs and debris (knocked poles, a snowman's pieces) fall on the slope, but not back into the skiers
        Ignore(Ragdoll, Ragdoll);
        foreach (var s in Skiers)
        {
            Ignore(Ragdoll, s);
            Ignore(Debris, s);
        }
    }

    static void Ignore(string a, string b) => PhysicsLayers.IgnoreLayerCollision(Layer(a), Layer(b), true);
}
