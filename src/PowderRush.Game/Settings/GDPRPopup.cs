using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Services;

namespace PowderRush.Game.Settings;

/// <summary>
/// The consent question, asked on each start in a region of the European economic area until it has been
/// answered once, and again from the settings' privacy button. Declining becomes possible only after the
/// privacy page was opened, so nobody declines what they were not shown.
/// </summary>
public sealed class GDPRPopup : Component
{
    public const string AnsweredKey = "GDPR";

    /// <summary>The regions that ask, as the locale query names them (exact, in capitals).</summary>
    public static readonly IReadOnlySet<string> AskingRegions = new HashSet<string>(StringComparer.Ordinal)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    };

    public static GDPRPopup? instance;

    public GameObject? container, declineButton;

    public bool showing => container is { activeSelf: true };

    protected internal override void Awake()
    {
        instance ??= this;
        QuenbyKit.consentScreen = Show;
        Hide();
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (QuenbyKit.consentScreen == Show) QuenbyKit.consentScreen = null;
    }

    protected internal override void Start()
    {
        declineButton?.SetActive(false);
        string region = DeviceRegion.code;
        if (AskingRegions.Contains(region))
        {
            Log.Info("GDPC: Country " + region + " is member of EU");
            if (PlayerPrefs.GetInt(AnsweredKey, 0) == 0) Show();
        }
        else Log.Info("GDPC: Country " + region + " is NOT member of EU");
    }

    /// <summary>Over everything but a sponsor break; its dimmed back takes every press, so none starts the race.</summary>
    public void Show() => container?.SetActive(true);

    public void Hide() => container?.SetActive(false);

    /// <summary>Opens the privacy page; from then on the decline button is there.</summary>
    public void TOSButtonTapped()
    {
        PrivacyPage.Open();
        declineButton?.SetActive(true);
    }

    public void OKButtonTapped() => Answer(nonPersonalAds: false);

    public void DeclineButtonTapped()
    {
        if (declineButton is not { activeSelf: true }) return;
        Answer(nonPersonalAds: true);
    }

    void Answer(bool nonPersonalAds)
    {
        PlayerPrefs.SetInt(AnsweredKey, 1);
        if (TKAdsManager.instance is { } ads) ads.GDPR_NonPersonalAds = nonPersonalAds;
        Hide();
    }
}
