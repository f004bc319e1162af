using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>
/// A wall of snow that waits up the slope until the player has passed the point where it crosses the
/// path, then rolls after them along its own heading, rumbling. A marker shows that point before the start.
/// </summary>
public sealed class AvalancheScript : Component
{
    public Vector3 pos, startPos, hitPos;
    public Transform? target, model;
    public float speed;
    public bool passed;
    public AudioSource? audioSource;

    /// <summary>The rumble stays at full strength this close (metres): a wall of snow is heard from far.</summary>
    public const float RumbleFullDistance = 15f;

    protected internal override void Awake()
    {
        if (audioSource != null) return;
        audioSource = SoundSources.InWorld(GameObject);
        audioSource.clip = GameSounds.Get(GameSounds.Avalanche);
        audioSource.loop = true;
        audioSource.minDistance = RumbleFullDistance;
    }

    /// <summary>Sets the avalanche to cross the path at <paramref name="z"/>, rolling at <paramref name="speed"/> m/s.</summary>
    public void Init(float z, float speed)
    {
        var terrain = GameUniverse.instance?.terrain;
        if (terrain != null) hitPos = terrain.PosAtZPath(z);
        pos = startPos = Transform.position;
        this.speed = speed;
        if (target != null) target.position = hitPos;
    }

    protected internal override void Update()
    {
        var course = GameUniverse.instance;
        var player = course?.player;
        if (player != null && !player.GameObject.IsDestroyed)
        {
            if (course!.raceState != GameState.touchToStart) target?.GameObject.SetActive(false);
            if (passed) pos += Transform.forward * (Time.deltaTime * speed);
            else if (player.position.Z / hitPos.Z >= 1f) StartRolling();
        }
        var terrain = course?.terrain;
        if (terrain == null) return;
        var ground = terrain.GetTerrainPos(pos.X, pos.Z);
        Transform.position = ground;
        // the model lies on the slope: its z along the ground normal, its y along the heading
        model?.LookAt(ground + terrain.GetTerrainNormal(pos.X, pos.Z) * 10f, Transform.forward);
    }

    void StartRolling()
    {
        passed = true;
        if (audioSource != null && !audioSource.isPlaying) audioSource.Play();
    }
}
