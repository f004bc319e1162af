using System.Globalization;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The result screen after the goal: what the race earned row by row, the total counted up while the
/// earned stars light, the total paid out as diamonds, the next level unlocked, and then the end-of-game
/// popup, the unlock presentation or the double-up video offer.
/// </summary>
public sealed partial class LevelCompleteView : ViewScript
{
    public static LevelCompleteView? instance;

    public Text? placeTitle, placeLabel, gateTitle, gateLabel, skillTitle, skillLabel;
    /// <summary>The rows that hold those texts; a row the race did not earn is hidden whole.</summary>
    public GameObject? placeRow, gateRow, skillRow;
    public Text? starLabel1, starLabel2, starLabel3, starLabel4;
    public DiamondVideoButton? videoButton;
    /// <summary>Index 0 is the third-place star, 1 second, 2 first, 3 the boss star.</summary>
    public GameObject[] stars = new GameObject[4];
    public GameObject[] starsBG = new GameObject[4];
    public StarParty[] startParty = new StarParty[4];
    public Button? continueButton;
    public AudioSource? crowdSource;
    public AudioClip[] crowdClips = new AudioClip[4];
    public AudioSource? starsSource;
    /// <summary>Clip 0 is the dark-star sound; clips 1, 2 and 3 the first, second and third lit star.</summary>
    public AudioSource[] starSource = new AudioSource[4];
    public AudioClip[] starClips = new AudioClip[4];
    public GameObject? tapView, newStageButton, buttons;
    public Text? tapLabel;
    /// <summary>Entry animations played each time the panel comes up.</summary>
    public UIAnimator[] entryAnimators = Array.Empty<UIAnimator>();

    public int unlockedStage = -1;
    public int currentlevelID;
    public int nextLevelID;
    public TKPlayerData? playerData;
    public LevelData? levelData;

    const int BossStar = 3;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    /// <summary>Gets the panel ready for the race just finished and starts the count-up; the text is not shown.</summary>
    public override void Show(string text)
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        playerData = gm.playerData;
        levelData = gm.levelData;
        bool boss = levelData?.isBossLevel ?? false;
        ResetStars(boss);
        videoButton?.Hide();
        PlayCrowd(boss);
        ShowPlaceRow();
        ShowSkillRow();
        ShowGateRow();
        SetStarCaptions();
        Unlock(gm, boss);
        StopSequence(nameof(LightStars));
        StartSequence(LightStars(), nameof(LightStars));
        if (titleLabel != null) titleLabel.text = "";
        if (IsLastLevelOfGame(gm)) SetContinueAllowed(false);
        UpdateLevel(playerData.GetLevelID() + 1, false);
        UpdateDiamonds(playerData.diamonds, false);
        ApplyCohortLayout();
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.instance?.playerData?.ResetLevelDiamonds();
    }

    /// <summary>A tap anywhere, for the tap-to-go layout: on to the next level when allowed, else the same one again.</summary>
    public override void Tapped()
    {
        if (!IsNewUI() || GameManager.instance is not { } gm) return;
        if (continueAllowed) gm.ContinueButtonTapped();
        else gm.RetryButtonTapped();
    }

    bool continueAllowed => continueButton?.interactable ?? false;

    void SetContinueAllowed(bool allowed)
    {
        if (continueButton != null) continueButton.interactable = allowed;
    }

    static bool IsNewUI() => QuenbyKit.GetPlayerCohort() == "NewUI";

    /// <summary>The last level of a stage with no stage after it: there is nowhere to continue to.</summary>
    bool IsLastLevelOfGame(GameManager gm) =>
        playerData!.level == GameGlobals.levelsPerStage && !gm.CheckIfStageExists(playerData.stageIndex + 1);

    void ResetStars(bool boss)
    {
        for (int i = 0; i < BossStar; i++)
        {
            stars[i]?.SetActive(false);
            starsBG[i]?.SetActive(!boss);
        }
        starsBG[BossStar]?.SetActive(boss);
        if (scoreLabel != null) scoreLabel.text = "0";
    }

    void PlayCrowd(bool boss)
    {
        if (crowdSource == null) return;
        crowdSource.clip = crowdClips[boss ? 3 : Math.Clamp(playerData!.stars, 0, 3)];
        crowdSource.Play();
    }

    void ShowPlaceRow()
    {
        int place = playerData!.place;
        bool hasOpponents = (levelData?.enemyNum ?? 0) > 0;
        bool placed = place is >= 0 and <= 2;
        if (placeLabel != null) placeLabel.text = Bonus(playerData.placeBonus);
        if (placeTitle != null) placeTitle.text = placed ? Texts.Upper(PlaceName(place)) : Texts.Localized("No place");
        placeRow?.SetActive(hasOpponents && placed);
    }

    static string PlaceName(int place) => place switch
    {
        0 => TextKey.Of("First place"),
        1 => TextKey.Of("2nd place"),
        _ => TextKey.Of("3rd place"),
    };

    void ShowSkillRow()
    {
        bool shown = (levelData?.pathItems.Count ?? 0) > 0 || playerData!.skillBonus > 0f;
        if (skillLabel != null) skillLabel.text = Bonus(playerData!.skillBonus);
        skillRow?.SetActive(shown);
    }

    void ShowGateRow()
    {
        int gateCount = levelData?.gateList.Count ?? 0;
        if (gateTitle != null) gateTitle.text = Texts.Format("Gates ({0}/{1})", playerData!.gates, gateCount).ToUpperInvariant();
        if (gateLabel != null) gateLabel.text = Bonus(playerData!.gateBonus);
        gateRow?.SetActive(gateCount > 0);
    }

    /// <summary>A bonus in its shortest decimal form ("10", "2.5").</summary>
    static string Bonus(float value) => value.ToString(CultureInfo.InvariantCulture);

    void SetStarCaptions()
    {
        if (starLabel1 != null) starLabel1.text = Texts.Localized("3rd");
        if (starLabel2 != null) starLabel2.text = Texts.Localized("2nd");
        if (starLabel3 != null) starLabel3.text = Texts.Localized("1st");
        if (starLabel4 != null) starLabel4.text = Texts.Localized("1st");
    }

    /// <summary>
    /// A top-three finish (a win on a boss level) opens the next level, and the next stage when that level
    /// is its first; a worse finish leaves only retry unless the next level was reached before.
    /// </summary>
    void Unlock(GameManager gm, bool boss)
    {
        unlockedStage = -1;
        currentlevelID = playerData!.GetLevelID();
        nextLevelID = currentlevelID + 1;
        var nextRow = gm.localDB.GetLevelStats(nextLevelID);
        SetContinueAllowed(true);
        int place = playerData.place;
        if (place > 2 || (boss && place != 0))
        {
            if (nextRow == null) SetContinueAllowed(false);
            return;
        }
        int nextStage = Math.Min(nextLevelID / GameGlobals.levelsPerStage, GameGlobals.numberOfStages - 1);
        if (nextRow == null && currentlevelID / GameGlobals.levelsPerStage < nextStage) unlockedStage = nextStage;
        gm.localDB.UnlockLevel(nextLevelID);
    }

    void ApplyCohortLayout()
    {
        bool newUI = IsNewUI();
        buttons?.SetActive(!newUI);
        newStageButton?.SetActive(newUI);
        tapView?.SetActive(newUI);
        if (newUI && tapLabel != null) tapLabel.text = Texts.Upper(continueAllowed ? "Tap to continue" : "Tap to restart");
    }
}
