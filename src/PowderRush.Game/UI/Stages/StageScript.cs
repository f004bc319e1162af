using System.Globalization;
using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;

namespace PowderRush.Game.UI;

/// <summary>One stage card on the strip: its title, number, stars, ten level buttons and a lock.</summary>
public sealed class StageScript : Component
{
    public RectTransform rTRN = null!;
    public Text? titleLabel, stageLabel, starLabel;
    /// <summary>The card's contents, scaled as one to suit the screen's shape.</summary>
    public RectTransform? container;
    public GameObject? lockImage;
    public StarParty? party;
    public int stageIndex;
    /// <summary>Ten buttons; button i shows the stage's level 10 − i.</summary>
    public List<LevelScript> levels = new();
    public Stage? stage;
    public AudioSource? audioSource;
    /// <summary>Panels painted in the stage's own colours.</summary>
    public List<StageTint> tints = new();

    public void Init(bool locked)
    {
        stage = LoadStage();
        if (titleLabel != null) titleLabel.text = Texts.Upper(stage?.title ?? "");
        if (stageLabel != null) stageLabel.text = Texts.Format("Stage {0}", stageIndex + 1).ToUpperInvariant();
        lockImage?.SetActive(locked);
        if (stage != null) foreach (var tint in tints) tint.Apply(stage);
        ScaleContainer();
        UpdateLevels();
    }

    /// <summary>The card's record always comes from the shipped stage folder, whatever the player's cohort.</summary>
    Stage? LoadStage()
    {
        var path = "Stages/Stage" + stageIndex.ToString(CultureInfo.InvariantCulture);
        try
        {
            var loaded = ContentStore.Load<Stage>(path);
            if (loaded == null) Log.Info("could not load:" + ContentStore.FullPath(path));
            return loaded;
        }
        catch (ContentException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Scales the contents by the screen's width over its height, and sizes them so the scaled
    /// contents still cover the card exactly.
    /// </summary>
    void ScaleContainer()
    {
        if (container == null) return;
        float s = 17.6f * TouchInput.ScreenWidth / (9f * Math.Max(1, TouchInput.ScreenHeight));
        container.Transform.localScale = new Vector3(s, s, 1f);
        var card = AnchoredSize.Of(rTRN);
        container.Stretch();
        container.sizeDelta = card * (1f / s - 1f);
    }

    public void UpdateLevels()
    {
        int sum = 0;
        for (int i = 0; i < levels.Count; i++) sum += levels[i].Init(FirstLevel + (GameGlobals.levelsPerStage - 1 - i));
        if (starLabel != null) starLabel.text = Texts.Format("Stars ({0}/30)", sum).ToUpperInvariant();
    }

    int FirstLevel => stageIndex * GameGlobals.levelsPerStage;

    public void Hide()
    {
        lockImage?.SetActive(true);
        foreach (var level in levels) level.Hide();
    }

    /// <summary>The lock opens with a chime and a burst of stars, and the reached levels pop in one by one.</summary>
    public void Unlock()
    {
        audioSource?.Play();
        lockImage?.SetActive(false);
        party?.Show();
        for (int i = 0; i < levels.Count; i++)
        {
            int w = GameGlobals.levelsPerStage - 1 - i;
            levels[i].Init(FirstLevel + w);
            levels[i].Unlock(w);
        }
    }
}
