using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Game.Data;

/// <summary>
/// The player's state: the race's score in its parts, stage and level, diamond balance, chosen vehicle,
/// skin and gear, unlocked special items, and the success ratio that tunes the opponents' strength.
/// What must survive a restart is kept in stored preferences and loaded when the record is made.
/// </summary>
public sealed class TKPlayerData
{
    public float score;
    public float skillBonus;
    public float gateBonus;
    public float placeBonus;
    public float airTimeBonus;
    public int place;
    public int gates;
    public int stars;
    public int level;
    public int stageIndex;
    public float bestScore;
    public bool newPR;
    public float successRatio;
    public int diamonds;
    public int vehicleIndex;
    public int skinIndex;
    public int levelDiamonds;
    public readonly float success_ratio_max;
    public readonly float default_value_at_install;
    public readonly float decrease_on_new_session;
    public readonly float increase_on_win;
    public readonly float decrease_on_loss;
    bool _helmet, _pads, _jetpack;
    bool _helmetIAP, _padsIAP, _jetpackIAP, _noAdsIAP;

    public TKPlayerData()
    {
        success_ratio_max = 1.0f;
        default_value_at_install = 0.6f;
        decrease_on_new_session = 0.1f;
        increase_on_win = 0.1f;
        decrease_on_loss = 0.25f;
        Init();
    }

    public bool helmet { get => _helmet; set => StoreFlag("helmet", ref _helmet, value); }
    public bool pads { get => _pads; set => StoreFlag("pads", ref _pads, value); }
    public bool jetpack { get => _jetpack; set => StoreFlag("jetpack", ref _jetpack, value); }
    public bool helmetIAP { get => _helmetIAP; set => StoreFlag("helmetIAP", ref _helmetIAP, value); }
    public bool padsIAP { get => _padsIAP; set => StoreFlag("padsIAP", ref _padsIAP, value); }
    public bool jetpackIAP { get => _jetpackIAP; set => StoreFlag("jetpackIAP", ref _jetpackIAP, value); }
    public bool noAdsIAP { get => _noAdsIAP; set => StoreFlag("noAdsIAP", ref _noAdsIAP, value); }

    /// <summary>The race's total: base score and every bonus. Writing any value clears the score parts.</summary>
    public float totalScore
    {
        get => score + gateBonus + placeBonus + skillBonus + airTimeBonus;
        set
        {
            gates = 0;
            airTimeBonus = score = skillBonus = gateBonus = placeBonus = 0;
        }
    }

    public void Init()
    {
        ClearRaceResult();
        int storedLevel = StoredInt("level", 1, 1, GameGlobals.levelsPerStage);
        if (storedLevel != level) levelDiamonds = 0;
        level = storedLevel;
        stageIndex = StoredInt("stage", 0, 0, GameGlobals.numberOfStages - 1);
        bestScore = StoredFloat("bestScore", 0, 0, float.MaxValue);
        diamonds = StoredInt("diamonds", 0, 0, int.MaxValue);
        vehicleIndex = StoredInt("vehicleIndex", 0, 0, MaxProductIndex);
        skinIndex = StoredInt("skinIndex", 0, 0, MaxProductIndex);
        newPR = false;
        LoadSuccessRatio();
        MigrateDiamondUnit();
        _helmet = PlayerPrefs.GetInt("helmet", 0) == 1;
        _pads = PlayerPrefs.GetInt("pads", 0) == 1;
        _jetpack = PlayerPrefs.GetInt("jetpack", 0) == 1;
        _helmetIAP = PlayerPrefs.GetInt("helmetIAP", 0) == 1;
        _padsIAP = PlayerPrefs.GetInt("padsIAP", 0) == 1;
        _jetpackIAP = PlayerPrefs.GetInt("jetpackIAP", 0) == 1;
        _noAdsIAP = PlayerPrefs.GetInt("noAdsIAP", 0) == 1;
    }

    /// <summary>Every start of the app takes a tenth off the stored ratio; a fresh install starts at 0.6.</summary>
    void LoadSuccessRatio()
    {
        float s;
        if (PlayerPrefs.HasKey("successRatio"))
            s = StoredFloat("successRatio", default_value_at_install, 0f, success_ratio_max) * (1f - decrease_on_new_session);
        else
            s = default_value_at_install;
        s = Math.Min(s, success_ratio_max);
        if (s == 0f) s = default_value_at_install;
        successRatio = s;
        LogSuccessRatio();
        PlayerPrefs.SetFloat("successRatio", successRatio);
    }

    /// <summary>Older installs counted one per pickup; the balance is converted to the current unit once.</summary>
    void MigrateDiamondUnit()
    {
        int k = PlayerPrefs.GetInt("snowflakesPerDiamond", 1);
        if (k == GameGlobals.diamondMultiplier) return;
        PlayerPrefs.SetInt("snowflakesPerDiamond", GameGlobals.diamondMultiplier);
        diamonds = (k == 0 ? 0 : diamonds / k) * GameGlobals.diamondMultiplier;
    }

    void ClearRaceResult()
    {
        score = skillBonus = gateBonus = placeBonus = airTimeBonus = 0;
        place = gates = stars = 0;
    }

    public void AddScore(float v) => score += v;
    public void AddSkillBonus(float v) => skillBonus += v;
    public void AddAirTimeBonus(float v) => airTimeBonus += v;

    public void AddGateBonus(float v)
    {
        gateBonus += v;
        gates++;
    }

    /// <summary>Scores the place; a win moves the success ratio a tenth of the way to 1, a loss takes a quarter off.</summary>
    public void AddPlaceBonus(float v, int newPlace)
    {
        place = newPlace;
        placeBonus += v;
        successRatio = newPlace == 0
            ? increase_on_win + (1f - increase_on_win) * successRatio
            : (1f - decrease_on_loss) * successRatio;
        successRatio = Math.Min(successRatio, success_ratio_max);
        PlayerPrefs.SetFloat("successRatio", successRatio);
        LogSuccessRatio();
    }

    public void ResetScore()
    {
        newPR = false;
        ClearRaceResult();
    }

    public void ResetLevelDiamonds() => levelDiamonds = 0;

    public void CollectDiamond()
    {
        int n = helmet ? GameGlobals.helmetMultiplier : GameGlobals.diamondMultiplier;
        diamonds += n;
        levelDiamonds += n;
        PlayerPrefs.SetInt("diamonds", diamonds);
    }

    public void AddDiamonds(int n)
    {
        diamonds += n;
        PlayerPrefs.SetInt("diamonds", diamonds);
    }

    public void SubtractDiamonds(int n)
    {
        diamonds -= n;
        PlayerPrefs.SetInt("diamonds", diamonds);
    }

    public void LevelEnded(bool levelSucceeded, int failedType)
    {
        if (totalScore <= bestScore) return;
        bestScore = totalScore;
        PlayerPrefs.SetFloat("bestScore", bestScore);
        newPR = true;
    }

    public void ResetScoreAndClearPrefs()
    {
        PlayerPrefs.DeleteAll();
        Init();
    }

    /// <summary>0-based over the whole game: 0 .. 199.</summary>
    public int GetLevelID() => level + stageIndex * GameGlobals.levelsPerStage - 1;

    /// <summary>The 1-based level number over the whole game with at least three digits ("007").</summary>
    public string GetLevelAsPaddedString() => (GetLevelID() + 1).ToString("000", CultureInfo.InvariantCulture);

    public void changeVehicle(int i)
    {
        vehicleIndex = i;
        PlayerPrefs.SetInt("vehicleIndex", i);
    }

    public void changeSkin(int i)
    {
        skinIndex = i;
        PlayerPrefs.SetInt("skinIndex", i);
    }

    /// <summary>More vehicles or skins than any pack holds; the packs clamp to their own size when they are used.</summary>
    const int MaxProductIndex = 999;

    const string Store = "Stored preferences";

    /// <summary>
    /// A stored whole number in its range; one out of it (or of another kind) is clamped, with a line naming it.
    /// The stored value itself is left for the game to overwrite when it next moves on.
    /// </summary>
    static int StoredInt(string key, int fallback, int min, int max)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        int v = PlayerPrefs.GetInt(key, int.MinValue);
        if (v == int.MinValue)
        {
            StoreTrouble.OutOfRange(Store, key, "'" + PlayerPrefs.GetString(key, "") + "'", fallback.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }
        if (v >= min && v <= max) return v;
        int used = Math.Clamp(v, min, max);
        StoreTrouble.OutOfRange(Store, key, v.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    /// <summary>A stored number in its range; one that is not finite takes the default, one out of range is clamped.</summary>
    static float StoredFloat(string key, float fallback, float min, float max)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        float v = PlayerPrefs.GetFloat(key, float.NaN);
        if (float.IsFinite(v) && v >= min && v <= max) return v;
        float used = float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
        StoreTrouble.OutOfRange(Store, key, float.IsNaN(v) && PlayerPrefs.GetString(key, "") is { Length: > 0 } text ? "'" + text + "'" : v.ToString(CultureInfo.InvariantCulture),
            used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    void LogSuccessRatio() => Log.Info("Success Ratio:" + successRatio.ToString(CultureInfo.InvariantCulture));

    static void StoreFlag(string key, ref bool field, bool value)
    {
        field = value;
        PlayerPrefs.SetInt(key, value ? 1 : 0);
    }
}
