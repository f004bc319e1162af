using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.UI;

/// <summary>
/// The administration screen that sets the stored level directly. The runtime has one scene, so the
/// screen is a full-screen panel over the main scene: opening it stands for loading its scene, and
/// "loading Main" closes it and makes the race director pick up the stored progress and rebuild the level
/// as a fresh start of the main scene would.
/// </summary>
public sealed class LevelPicker : Component
{
    public static LevelPicker? instance;

    public const string ProductName = "Powder Rush";

    public GameObject? panel;
    public Slider slider = null!;
    public Text label = null!;
    public Text? versionLabel;

    protected internal override void Awake()
    {
        instance ??= this;
        panel?.SetActive(false);
    }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public bool isOpen => panel != null && panel.activeSelf;

    /// <summary>What the picker's scene does on start.</summary>
    public void Open()
    {
        Log.Info("LevelPicker Start");
        PlayerPrefs.SetInt("level", 17);
        slider.onValueChanged -= SliderMoved;
        slider.value = PlayerPrefs.GetInt("level", 1);
        slider.minValue = 1;
        slider.maxValue = GameGlobals.levelsPerStage;
        slider.onValueChanged += SliderMoved;
        // the stored 17 is played as the stage's last level, so the label names the level the slider shows
        slider.value = Math.Clamp(slider.value, slider.minValue, slider.maxValue);
        label.text = Texts.Format("Level {0}", (int)slider.value);
        if (versionLabel != null) versionLabel.text = ProductName + " v" + Version();
        UIManager.instance?.HideBGView();
        panel?.SetActive(true);
    }

    void SliderMoved(float _) => SetLevel();

    public void SetLevel()
    {
        int level = (int)slider.value;
        string text = level.ToString(CultureInfo.InvariantCulture);
        Log.Info("LevelPicker SetLevel: " + text);
        PlayerPrefs.SetInt("level", level);
        label.text = Texts.Format("level {0}", level);
        if (level != 1) return;
        PlayerPrefs.SetFloat("successRatio", 0.6f);
        PlayerPrefs.SetInt("RankLevel", 0);
        PlayerPrefs.SetInt("RankScore", 0);
        PlayerPrefs.SetInt("stage", 0);
    }

    public void PlayButtonTapped() => LoadMain();

    public void UnlockButtonTapped()
    {
        PlayerPrefs.SetInt("all_unlocked", 1);
        LoadMain();
    }

    /// <summary>
    /// Stands for loading the main scene: the player's data is read again from the stored preferences,
    /// the stage cards are set up again (taking up an asked-for unlock) and the stored level is built.
    /// </summary>
    void LoadMain()
    {
        panel?.SetActive(false);
        var gm = GameManager.instance;
        if (gm != null)
        {
            gm.playerData.Init();
            StageView.instance?.stagePicker.Init();
            RebuildStoredLevel(gm);
        }
        UIManager.instance?.ShowBGView();
    }

    /// <summary>The stored stage (or the one before it when it does not load), at the stored level clamped to its last.</summary>
    static void RebuildStoredLevel(GameManager gm)
    {
        var data = gm.playerData;
        if (!gm.SwitchToStage(data.stageIndex) && data.stageIndex > 0) gm.SwitchToStage(data.stageIndex - 1);
        if (gm.stage?.levels is not { Count: > 0 } levels) return;
        data.level = Math.Clamp(data.level, 1, levels.Count);
        gm.RefreshLevel(false);
    }

    static string Version() => BuildSettings.instance.version;
}
