using System.Collections;
using System.Globalization;
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>One level button on a stage card: its number and the stars earned, or nothing while unreached.</summary>
public sealed class LevelScript : Component
{
    public Text label = null!;
    public Image image = null!;
    public int levelID;
    /// <summary>Pictures by result: 0 no stars, 1–3 stars earned, 4 boss beaten.</summary>
    public Texture2D[] unlocked = Array.Empty<Texture2D>();
    /// <summary>The same pictures, marked as the player's current level.</summary>
    public Texture2D[] selected = Array.Empty<Texture2D>();

    /// <summary>The size a pop starts from and ends at; set while a pop runs.</summary>
    Vector3? _popFrom;

    /// <summary>Shows the level's button as its record stands; returns the stars it shows.</summary>
    public int Init(int levelID)
    {
        this.levelID = levelID;
        var gm = GameManager.instance;
        var stats = gm?.localDB.GetLevelStats(levelID);
        image.enabled = true;
        bool current = gm != null && gm.playerData.GetLevelID() == levelID;
        var pictures = current ? selected : unlocked;
        image.sprite = pictures[0];
        if (!current && stats == null)
        {
            Hide();
            return 0;
        }
        label.text = Number;
        if (stats == null || stats.stars == 0) return 0;
        bool boss = LevelDescription()?.isBossLevel ?? false;
        image.sprite = pictures[boss ? 4 : Math.Clamp(stats.stars, 0, 3)];
        return stats.stars;
    }

    string Number => (levelID + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The level's record from the card's stage when it holds it, else from the race director.</summary>
    LevelData? LevelDescription()
    {
        var levels = GetComponentInParent<StageScript>()?.stage?.levels;
        int n = levelID % GameGlobals.levelsPerStage;
        if (levels != null && n < levels.Count) return levels[n];
        return GameManager.instance?.GetLevelData(levelID);
    }

    /// <summary>No number and no picture: the button cannot be tapped.</summary>
    public void Hide()
    {
        label.text = "";
        image.enabled = false;
    }

    public void LevelTapped()
    {
        GameManager.instance?.SwitchToLevelID(levelID);
        UIManager.instance?.CloseStages();
    }

    public void Unlock(int waitIndex)
    {
        label.text = "";
        image.enabled = false;
        StopSequence(nameof(PopLevel));
        if (_popFrom is { } rest) Transform.localScale = rest;
        _popFrom = null;
        if (GameManager.instance?.localDB.GetLevelStats(levelID) != null) StartSequence(PopLevel(waitIndex), nameof(PopLevel));
    }

    /// <summary>After its turn the button appears, bounces up to one and a half times its size and settles back.</summary>
    IEnumerator PopLevel(int waitIndex)
    {
        yield return new WaitForSeconds(waitIndex * 0.1f);
        label.text = Number;
        image.enabled = true;
        var start = Transform.localScale;
        _popFrom = start;
        var big = start * 1.5f;
        const float half = 0.5f;
        for (float t = 0f; t < half; t += Time.deltaTime)
        {
            Transform.localScale = TKLerp.EaseOutBounce(start, big, t, half);
            yield return WaitForEndOfFrame.Instance;
        }
        for (float t = 0f; t < half; t += Time.deltaTime)
        {
            Transform.localScale = TKLerp.EaseOutCubic(big, start, t, half);
            yield return WaitForEndOfFrame.Instance;
        }
        Transform.localScale = start;
        _popFrom = null;
    }

    /// <summary>A view closed in the middle of a pop leaves the button at its own size.</summary>
    protected internal override void OnDisable()
    {
        if (_popFrom is { } rest) Transform.localScale = rest;
        _popFrom = null;
    }
}
