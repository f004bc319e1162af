using PowderRush.Engine.Scene;
using PowderRush.Game.Race;
using PowderRush.Game.Skier;

namespace PowderRush.Game.UI;

/// <summary>
/// The race's floating labels and name tags: hears the director's rewards and its field, and puts them on
/// the race view's label layer. The tags are kept here, in the order the director tagged their skiers.
/// </summary>
public sealed class RaceLabels : Component
{
    public static RaceLabels? instance;

    /// <summary>The name tags of the level's skiers, in the order they were made.</summary>
    public readonly List<PlayerIOLabelScript> tags = new();

    protected internal override void Awake()
    {
        if (instance != null) return;
        instance = this;
        GameManager.RewardRaised += ShowReward;
        GameManager.SkierTagged += AddTag;
        GameManager.TagsRemoved += RemoveTags;
        GameManager.PlacesChanged += ShowPlaces;
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        GameManager.RewardRaised -= ShowReward;
        GameManager.SkierTagged -= AddTag;
        GameManager.TagsRemoved -= RemoveTags;
        GameManager.PlacesChanged -= ShowPlaces;
    }

    /// <summary>The tag following a skier; none for an untagged skier.</summary>
    public PlayerIOLabelScript? TagOf(SkierScript skier) => tags.Find(tag => tag.skier == skier);

    static void ShowReward(Reward reward)
    {
        if (reward.over == null) return;
        RewardLabelFactory.Create(reward.over, TitleOf(reward), reward.points, reward.seconds, reward.bonus);
    }

    /// <summary>A reward's title as its label shows it: translated, its values filled in, in capitals.</summary>
    public static string TitleOf(Reward reward) =>
        (reward.values is { Length: > 0 } ? Texts.Format(reward.title, reward.values) : Texts.Localized(reward.title)).ToUpperInvariant();

    void AddTag(SkierScript skier, int index, bool isComputer)
    {
        var tag = NameTagFactory.Create(skier, index, isComputer);
        if (tag != null) tags.Add(tag);
    }

    void RemoveTags()
    {
        foreach (var tag in tags) GameObject.Destroy(tag.GameObject);
        tags.Clear();
    }

    /// <summary>Each tag shows its skier's place in the order the director ranked them.</summary>
    void ShowPlaces(IReadOnlyList<SkierScript> ordered)
    {
        for (int place = 0; place < ordered.Count; place++)
            TagOf(ordered[place])?.SetPlace(place + 1);
    }
}
