using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Skier;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>Makes the skiers' name tags on the race view's label layer.</summary>
public static class NameTagFactory
{
    /// <summary>A tag following <paramref name="skier"/>; none when there is no label layer.</summary>
    public static PlayerIOLabelScript? Create(SkierScript skier, int index, bool isComputer)
    {
        var container = GameView.instance?.rewardContainer;
        if (container == null) return null;
        var tag = Build(container.Transform);
        tag.Init(skier, index, isComputer);
        return tag;
    }

    /// <summary>
    /// The tag's parts, standing on its pivot at the bottom: the health bar lowest, the nickname pill with
    /// its flag above it, the place on top.
    /// </summary>
    public static PlayerIOLabelScript Build(Transform parent)
    {
        var root = Widgets.Node(parent, "PlayerIOLabel");
        root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = new Vector2(380f, 210f);
        var tag = root.GameObject.AddComponent<PlayerIOLabelScript>();
        BuildMeter(root.Transform, tag);
        tag.nameLabel = NamePill(root.Transform);
        tag.flag = Widgets.Icon(root.Transform, "Flag", FlagSprites.For(null), Color.white)
            .At(0.5f, 0f, 72f, 48f, -150f, 58f);
        tag.placeLabel = Widgets.Label(root.Transform, "Place", "", 62f, UiTheme.Gold).At(0.5f, 0f, 300f, 80f, 0f, 140f);
        tag.placeLabel.outlineWidth = 6f;
        tag.placeLabel.outlineColor = UiTheme.Navy;
        return tag;
    }

    /// <summary>The nickname on its own dark pill: one object, so hiding the name hides the pill too.</summary>
    static Text NamePill(Transform parent)
    {
        var pill = Widgets.Panel(parent, "Name", UiTheme.PanelDark, 30f);
        pill.raycastTarget = false;
        pill.At(0.5f, 0f, 300f, 60f, 20f, 58f);
        var name = pill.GameObject.AddComponent<Text>();
        name.fontSize = 36f;
        name.color = Color.white;
        return name;
    }

    static void BuildMeter(Transform parent, PlayerIOLabelScript tag)
    {
        var frame = Widgets.Panel(parent, "Meter", UiTheme.Navy, 16f);
        frame.raycastTarget = false;
        frame.At(0.5f, 0f, 280f, 36f, 0f, 10f);
        tag.meter = frame.GameObject;
        var inside = Widgets.Fill(frame.Transform, "Bar", 5f);
        tag.healthImage = Bar(inside.Transform, "Health", UiTheme.Green, 0f);
        tag.healthBg = Bar(inside.Transform, "Empty", UiTheme.Red with { a = 0.55f }, 1f);
    }

    /// <summary>One part of the bar, pinned at one end so its horizontal scale shortens it toward that end.</summary>
    static Image Bar(Transform parent, string name, Color color, float pinnedEnd)
    {
        var bar = Widgets.Panel(parent, name, color, 11f, shadow: false);
        bar.raycastTarget = false;
        bar.gloss = 0.25f;
        var rt = bar.rectTransform.Stretch();
        rt.pivot = new Vector2(pinnedEnd, 0.5f);
        return bar;
    }
}
