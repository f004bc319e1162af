using PowderRush.Game.Data;

namespace PowderRush.Game.UI;

/// <summary>The translation file behind <see cref="Texts"/>: every lookup goes to the game's <see cref="LocalizationManager"/>.</summary>
public sealed class TranslationStore : Texts.IStore
{
    public string GetLocalizedValue(string key, string defaultText) => LocalizationManager.GetLocalizedValue(key, defaultText);
}
