using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>Makes the floating score labels on the race view's label layer.</summary>
public static class RewardLabelFactory
{

    /// <summary>A label rising from <paramref name="target"/>; none when there is no label layer.</summary>
    public static RewardLabelScript? Create(Transform target, string title, int score, float duration, bool bonus)
    {
        var container = GameView.instance?.rewardContainer;
        if (container == null) return null;
        var label = Build(container.Transform, bonus);
        label.Init(target, title, score, duration, bonus);
        return label;
    }

    /// <summary>
    /// The label's parts: a bold title and its "+points", laid on one line once they are known (see
    /// <see cref="RewardLabelScript.Init"/>), with the two scoring sounds. One line fits the label into its slot of
    /// the stack, so a flip and its landing, raised together, stand one above the other.
    /// </summary>
    public static RewardLabelScript Build(Transform parent, bool bonus)
    {
        var root = Widgets.Node(parent, "RewardLabel");
        root.sizeDelta = new Vector2(RewardLabelScript.LineWidth, RewardLabelScript.SlotStep);
        var label = root.GameObject.AddComponent<RewardLabelScript>();
        var accent = bonus ? UiTheme.Orange : UiTheme.DeepBlue;
        label.titleLabel = Outlined(root.Transform, "Title", "", 60f, accent);
        label.scoreLabel = Outlined(root.Transform, "Score", "", 66f, new Color(0.85f, 0.5f, 0.02f));
        label.audioSource = SoundSources.Flat(root.GameObject, Engine.Audio.AudioMixer.UI);
        label.scoreClip = GameSounds.Get("score_pop");
        label.bonusClip = GameSounds.Get("score_bonus");
        return label;
    }

    static Text Outlined(Transform parent, string name, string text, float size, Color outline)
    {
        var label = Widgets.Label(parent, name, text, size, Color.white);
        label.outlineWidth = 6f;
        label.outlineColor = outline;
        label.shadowColor = UiTheme.Shadow;
        label.shadowOffset = new Vector2(0f, -8f);
        return label;
    }
}
