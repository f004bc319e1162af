using System.Collections.Concurrent;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, made in code. A clip is built the first time it is asked for and kept: later
/// calls, from any thread, get the same clip. One-shots start and end on silence; loops run on seamlessly.
/// </summary>
public static partial class GameSounds
{
    public const string SlideGroomed = "slide_groomed", SlideDeep = "slide_deep", Carve = "carve";
    public const string Jump = "jump", Land1 = "land_1", Land2 = "land_2", Land3 = "land_3";
    public const string Crash1 = "crash_1", Crash2 = "crash_2";
    public const string Push1 = "push_1", Push2 = "push_2", Push3 = "push_3";
    public const string Grunt1 = "grunt_1", Grunt2 = "grunt_2", Grunt3 = "grunt_3", Grunt4 = "grunt_4";
    public const string Boost = "boost";
    public const string GatePass1 = "gate_pass_1", GatePass2 = "gate_pass_2", GateKnock1 = "gate_knock_1", GateKnock2 = "gate_knock_2";
    public const string Diamond = "diamond", Avalanche = "avalanche";
    public const string CrowdCheer = "crowd_cheer", CrowdAww1 = "crowd_aww_1", CrowdAww2 = "crowd_aww_2";
    public const string CrowdOhh = "crowd_ohh", CrowdGroan = "crowd_groan", CrowdClaps = "crowd_claps";
    public const string Star = "star", CounterTick = "counter_tick", CounterStart = "counter_start", Warning = "warning";
    public const string ButtonClick = "button_click", Unlock = "unlock", Purchase = "purchase", ScorePop = "score_pop", ScoreBonus = "score_bonus";
    public const string GoalReached = "goal_reached";
    public const string WinJingle = "win_jingle", LoseJingle = "lose_jingle", BossJingle = "boss_jingle", MenuMusic = "menu_music";

    static readonly SoundRecipe[] Recipes =
    [
        new(SlideGroomed, true, 0.7f, SnowSounds.SlideGroomed),
        new(SlideDeep, true, 0.7f, SnowSounds.SlideDeep),
        new(Carve, true, 0.65f, SnowSounds.Carve),
        new(Jump, false, 0.8f, MotionSounds.Jump),
        new(Land1, false, 0.85f, () => MotionSounds.Landing(1)),
        new(Land2, false, 0.85f, () => MotionSounds.Landing(2)),
        new(Land3, false, 0.85f, () => MotionSounds.Landing(3)),
        new(Crash1, false, 0.85f, () => MotionSounds.Crash(1)),
        new(Crash2, false, 0.85f, () => MotionSounds.Crash(2)),
        new(Push1, false, 0.8f, () => MotionSounds.Push(1)),
        new(Push2, false, 0.8f, () => MotionSounds.Push(2)),
        new(Push3, false, 0.8f, () => MotionSounds.Push(3)),
        new(Grunt1, false, 0.75f, () => VoiceSounds.Grunt(1)),
        new(Grunt2, false, 0.75f, () => VoiceSounds.Grunt(2)),
        new(Grunt3, false, 0.75f, () => VoiceSounds.Grunt(3)),
        new(Grunt4, false, 0.75f, () => VoiceSounds.Grunt(4)),
        new(Boost, false, 0.75f, MotionSounds.Boost),
        new(GatePass1, false, 0.75f, () => CourseSounds.GatePass(1)),
        new(GatePass2, false, 0.75f, () => CourseSounds.GatePass(2)),
        new(GateKnock1, false, 0.8f, () => CourseSounds.GateKnock(1)),
        new(GateKnock2, false, 0.8f, () => CourseSounds.GateKnock(2)),
        new(Diamond, false, 0.75f, CourseSounds.Diamond),
        new(Avalanche, true, 0.85f, SnowSounds.Avalanche),
        new(CrowdCheer, true, 0.7f, VoiceSounds.CrowdCheer),
        new(CrowdAww1, false, 0.7f, () => VoiceSounds.CrowdAww(1)),
        new(CrowdAww2, false, 0.7f, () => VoiceSounds.CrowdAww(2)),
        new(CrowdOhh, false, 0.7f, LostRaceCrowd.Ohh),
        new(CrowdGroan, false, 0.7f, LostRaceCrowd.Groan),
        new(CrowdClaps, false, 0.65f, LostRaceCrowd.Claps),
        new(Star, false, 0.75f, InterfaceSounds.Star),
        new(CounterTick, false, 0.55f, InterfaceSounds.CounterTick),
        new(CounterStart, false, 0.6f, InterfaceSounds.CounterStart),
        new(Warning, false, 0.7f, InterfaceSounds.Warning),
        new(ButtonClick, false, 0.6f, InterfaceSounds.ButtonClick),
        new(Unlock, false, 0.75f, InterfaceSounds.Unlock),
        new(Purchase, false, 0.75f, InterfaceSounds.Purchase),
        new(ScorePop, false, 0.6f, InterfaceSounds.ScorePop),
        new(ScoreBonus, false, 0.7f, InterfaceSounds.ScoreBonus),
        new(GoalReached, false, 0.75f, InterfaceSounds.GoalReached),
        new(WinJingle, false, 0.85f, Jingles.Win),
        new(LoseJingle, false, 0.8f, Jingles.Lose),
        new(BossJingle, false, 0.85f, Jingles.Boss),
        new(MenuMusic, true, 0.6f, MenuTheme.Loop),
    ];

    static readonly Dictionary<string, SoundRecipe> ByName = Recipes.ToDictionary(r => r.Name);
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Built = new();

    /// <summary>Every sound, in the order the showcase plays them.</summary>
    public static IReadOnlyList<SoundRecipe> Catalogue => Recipes;

    public static AudioClip Get(string name)
    {
        if (!ByName.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"There is no sound \"{name}\".");
        return Built.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(recipe))).Value;
    }

    /// <summary>Builds every clip on worker threads, so the first menu or race does not wait for its sounds.</summary>
    public static Task PreloadAsync() => Task.Run(() => Parallel.ForEach(Recipes, r => Get(r.Name)));

    /// <summary>
    /// Starts making every clip on worker threads and goes on at once: neither the first screen nor the finish
    /// line then waits for its sound (the win fanfare alone takes over a tenth of a second). A failure is
    /// logged; the clips are then made when first played.
    /// </summary>
    public static void PreloadInBackground() =>
        PreloadAsync().ContinueWith(
            t => Log.Error("Making the sounds failed: " + t.Exception?.GetBaseException().Message),
            TaskContinuationOptions.OnlyOnFaulted);

    internal static bool IsBuilt(string name) => Built.TryGetValue(name, out var clip) && clip.IsValueCreated;

    public static bool IsLoop(string name) => ByName.TryGetValue(name, out var r) ? r.Loop : throw new KeyNotFoundException($"There is no sound \"{name}\".");

    public static AudioClip[] Landings => Clips(Land1, Land2, Land3);
    public static AudioClip[] Crashes => Clips(Crash1, Crash2);
    public static AudioClip[] Pushes => Clips(Push1, Push2, Push3);
    public static AudioClip[] Grunts => Clips(Grunt1, Grunt2, Grunt3, Grunt4);
    public static AudioClip[] GatePasses => Clips(GatePass1, GatePass2);
    public static AudioClip[] GateKnocks => Clips(GateKnock1, GateKnock2);
    /// <summary>The crowd when a race is lost.</summary>
    public static AudioClip[] CrowdReactions => Clips(CrowdOhh, CrowdGroan, CrowdClaps, CrowdAww2);

    static AudioClip[] Clips(params string[] names) => names.Select(Get).ToArray();

    static AudioClip Make(SoundRecipe recipe)
    {
        var sound = recipe.Build();
        sound.RemoveDrift();
        if (!recipe.Loop) sound = EdgesOnSilence(sound);
        sound.Normalize(recipe.Peak);
        return sound.ToClip(recipe.Name);
    }

    /// <summary>Trims the silent tail and rounds off both ends so a one-shot never clicks in or out.</summary>
    static Sound EdgesOnSilence(Sound sound)
    {
        var trimmed = sound.TrimEnd();
        trimmed.FadeIn(0.001);
        trimmed.FadeOut(0.012);
        return trimmed;
    }
}
