using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

public static partial class LevelCompleteLayout
{
    /// <summary>Where a star sits under the card's top edge, and how big.</summary>
    readonly record struct StarSpot(float x, float y, float size);

    static readonly StarSpot[] StarSpots =
    [
        new(-290f, -310f, 220f),
        new(0f, -268f, 290f),
        new(290f, -310f, 220f),
        new(0f, -278f, 300f),
    ];

    /// <summary>
    /// Each lit star lies on its dark background, so hiding a background hides its star: the boss star
    /// shows only while the boss background does, on a boss level.
    /// </summary>
    static void BuildStars(LevelCompleteView view, Transform card, Transform particles)
    {
        var captions = new Text[4];
        for (int i = 0; i < StarSpots.Length; i++)
        {
            var spot = StarSpots[i];
            var back = Widgets.Icon(card, "StarBG" + i, UiIcons.Star, UiTheme.StarDark);
            Centre(back.rectTransform, spot);
            if (i == 3) Widgets.Icon(back.Transform, "Crown", UiIcons.Crown, UiTheme.Gold).At(0.5f, 1f, 150f, 110f, 0f, 70f);
            var lit = Widgets.Icon(back.Transform, "Star" + i, UiIcons.Star, UiTheme.Gold);
            lit.rectTransform.Stretch();
            var shine = Widgets.Icon(lit.Transform, "Rim", UiIcons.StarOutline, new Color(1f, 0.97f, 0.75f, 0.9f));
            shine.rectTransform.Stretch();
            captions[i] = Widgets.Label(back.Transform, "Caption", "", UiTheme.Small, UiTheme.SoftInk).At(0.5f, 0f, spot.size, 56f, 0f, -44f);
            captions[i].shadowColor = Color.clear;
            view.starsBG[i] = back.GameObject;
            view.stars[i] = lit.GameObject;
            lit.GameObject.SetActive(false);
            view.startParty[i] = Burst(back.GameObject, particles);
        }
        (view.starLabel1, view.starLabel2, view.starLabel3, view.starLabel4) = (captions[0], captions[1], captions[2], captions[3]);
    }

    static void Centre(RectTransform rect, StarSpot spot)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(spot.size, spot.size);
        rect.anchoredPosition = new Vector2(spot.x, spot.y);
    }

    /// <summary>Little stars flying out of a star's place (its background, laid out even before the star lights), drawn above the card.</summary>
    static StarParty Burst(GameObject from, Transform particles)
    {
        var party = from.AddComponent<StarParty>();
        party.rectTRN = from.GetComponent<RectTransform>();
        party.parent = particles;
        party.starSprite = UiIcons.Star;
        return party;
    }

    /// <summary>
    /// The screen's sound sources, on objects that stay up while the panel comes and goes: one per star, the
    /// fanfare and the crowd.
    /// </summary>
    static void BuildSounds(LevelCompleteView view, Transform root)
    {
        var holder = Widgets.Node(root, "Sounds").Transform;
        for (int i = 0; i < 4; i++) view.starSource[i] = Source(holder, "StarSource" + i);
        view.starsSource = Source(holder, "Fanfare");
        view.starsSource.clip = ResultSounds.Fanfare;
        view.crowdSource = Source(holder, "Crowd");
        view.crowdClips = ResultSounds.CrowdClips;
        view.starClips = ResultSounds.StarClips;
    }

    static AudioSource Source(Transform parent, string name)
    {
        var go = new GameObject(name, parent.GameObject.Scene);
        go.Transform.SetParent(parent, false);
        return SoundSources.Flat(go, AudioMixer.UI);
    }
}
