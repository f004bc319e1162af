using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Missions;

/// <summary>
/// Puts the mission shortcut into the slot each view leaves for it: a white round button with the
/// checklist, which turns gold with the waiting mission's picture, its difficulty's ring and turning rays.
/// On the menu it is a button with its caption under it; on the race view it only shows, and a press on it
/// still reaches the race, as every part of the race display lets it.
/// </summary>
public static class MissionShortcutLayout
{
    public static void FillSlots(GameScene scene)
    {
        foreach (var view in scene.FindObjectsOfType<ViewScript>())
        {
            if (view.missionButton is not { } slot || slot.Transform.childCount > 0) continue;
            bool racing = view is GameView;
            Build(slot.Transform, tappable: !racing, captioned: !racing);
        }
    }

    static MissionViewButton Build(Transform slot, bool tappable, bool captioned)
    {
        var holder = Widgets.Fill(slot, "MissionShortcut");
        var shortcut = holder.GameObject.AddComponent<MissionViewButton>();
        float size = captioned ? 170f : 140f;
        var button = Widgets.Node(holder.Transform, "Button").At(0.5f, 1f, size, size, 0f, captioned ? -10f : 0f);
        shortcut.anim = button.GameObject.AddComponent<UIAnimator>();

        float rays = captioned ? 1.9f : 1.6f;
        shortcut.rayImage = Widgets.Icon(button.Transform, "Rays", UiIcons.Rays, UiTheme.Gold with { a = 0.75f }).At(0.5f, 0.5f, size * rays, size * rays);
        var face = Widgets.Panel(button.Transform, "Face", Color.white, size / 2f);
        face.rectTransform.Stretch();
        face.lip = 9f;
        face.gloss = 0.16f;
        face.outlineWidth = 6f;
        face.outlineColor = UiTheme.Blue;
        face.raycastTarget = tappable;
        shortcut.bgImage = face;
        var ring = Widgets.Panel(face.Transform, "Ring", Color.white, size * 0.37f, shadow: false);
        ring.rectTransform.Stretch(size * 0.13f);
        ring.raycastTarget = false;
        shortcut.difficultyImage = ring;
        shortcut.baseImage = Widgets.Icon(face.Transform, "Checklist", UiIcons.Checklist, UiTheme.Blue);
        shortcut.baseImage.rectTransform.Stretch(size * 0.22f);
        shortcut.iconImage = Widgets.Icon(face.Transform, "Goal", UiIcons.Flag, Color.white);
        shortcut.iconImage.rectTransform.Stretch(size * 0.25f);
        shortcut.alertObject = Alert(button.Transform, size);
        if (tappable) face.GameObject.AddComponent<Button>().OnClick(shortcut.Clicked);
        if (captioned)
            HudParts.Headline(holder.Transform, "Caption", Texts.Upper("Missions"), 44f, UiTheme.DeepBlue).At(0.5f, 0f, 240f, 60f, 0f, 8f);
        shortcut.UpdateButton();
        return shortcut;
    }

    /// <summary>A red dot with "!" on the button's shoulder while a reward waits.</summary>
    static GameObject Alert(Transform button, float size)
    {
        var dot = Widgets.Panel(button, "Alert", UiTheme.Red, 26f).At(1f, 1f, 52f, 52f, 4f, 4f);
        dot.raycastTarget = false;
        dot.outlineWidth = 4f;
        dot.outlineColor = Color.white;
        var mark = Widgets.Label(dot.Transform, "Mark", "!", 38f, Color.white);
        mark.rectTransform.Stretch();
        return dot.GameObject;
    }
}
