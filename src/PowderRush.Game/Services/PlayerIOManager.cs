using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.Services;

/// <summary>
/// Hands out the opponents' identities: a colour, a flag with its country's name, and most of the time a
/// nickname. Drawn from the per-level generator, so a level always shows the same opponents.
/// </summary>
public sealed class PlayerIOManager : Component
{
    public static PlayerIOManager? instance;

    public Color[] colors =
    {
        Color.FromHex("#FF5A5F"), Color.FromHex("#3A86FF"), Color.FromHex("#FFBE0B"), Color.FromHex("#8AC926"),
        Color.FromHex("#FF006E"), Color.FromHex("#8338EC"), Color.FromHex("#FB5607"), Color.FromHex("#00BBF9"),
    };

    /// <summary>Flags by name; <see cref="names"/> holds the country that goes with each.</summary>
    public string[] flags = { "se", "no", "fi", "at", "ch", "fr", "it", "de", "ca", "us", "jp", "kr" };
    public string[] names = { "Sweden", "Norway", "Finland", "Austria", "Switzerland", "France", "Italy", "Germany", "Canada", "USA", "Japan", "Korea" };

    public readonly List<string> nicks = new();
    public List<string> usedNames = new();
    public int offset;

    /// <summary>The nickname table by position (1-based in the comments); invented names fill the free rows.</summary>
    static readonly string[] Nicknames =
    {
        "Snowdrift", "Mika77", "FrostByte", "Lumi", "PowderPal", "IcyJo", "Zigzag",
        "=Sweeter!", "HoneyBee45", "Kestrel", "Moguls", "Filiminator", "SkiPro", "Avalanch3", "TeeBar",
        "KoreaFan", "Flurry", "Carver22", "GirlPower34", "Blizz", "!!Hoopster!!", "CoolBeans", "BunnyBoy",
        "Flexer97", "Root87", "ClanWarrior", "Ogre", "Mrs Elf", "Player1", "#41", "Grumpy", "Slushy",
        "BW Office", "Glide", "Nordy5", "YetiYeti", "LoxenTox", "Blobb56", "Sharp Pencil", "Noobster",
        "Mr Ski", "GorillaMan", "Parallel", "SnowAngel", "Tobo", "Icicle9", "PinBall", "Hand UP",
        "Behind U", "CupInOne", "MouseClick", "ACE95",
    };

    protected internal override void Awake()
    {
        instance = this;
        nicks.Clear();
        nicks.AddRange(Nicknames);
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts a level's identities; the generator was just seeded with the level.</summary>
    public void Reset()
    {
        usedNames = new List<string>();
        offset = TKRandom.Range(0, colors.Length, false);
    }

    public PlayerIOInfo GetInfo(int index)
    {
        var info = new PlayerIOInfo { color = colors[(index + offset) % colors.Length] };
        int c = TKRandom.Range(0, flags.Length, false);
        info.flag = flags[c];
        info.name = names[c];
        usedNames.Add(info.name);
        if (TKRandom.Value(1) > 0.2f)
        {
            string nick;
            do nick = nicks[TKRandom.Range(0, nicks.Count, false)];
            while (usedNames.Contains(nick));
            info.name = nick;
            usedNames.Add(nick);
        }
        return info;
    }
}
