using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>A fixed text of a panel: the text widget on its object shows the key's translation once the panel is made.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public string defaultEnglish = "";
    public bool upperCase = true;

    /// <summary>
    /// Makes a label a fixed text: it shows the key's translation when its panel wakes (panels are built
    /// with waking held back, so the key is set by then).
    /// </summary>
    public static Text On(Text label, string key, bool upperCase = true)
    {
        var localized = label.GameObject.AddComponent<LocalizedText>();
        (localized.key, localized.defaultEnglish, localized.upperCase) = (key, key, upperCase);
        return label;
    }

    protected internal override void Awake()
    {
        if (GetComponent<Text>() is not { } widget) return;
        var shown = Texts.Localized(key, defaultEnglish);
        widget.text = upperCase ? shown.ToUpperInvariant() : shown;
        Log.Info(key + " : " + widget.text);
    }
}
