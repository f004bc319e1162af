using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;

namespace PowderRush.Game.Services;

/// <summary>
/// The frame-rate watch: keeps a smoothed frame rate and drops to the low quality step (fewer particles,
/// nearer scenery, no spectators) when it falls below 40 frames a second, and goes back to high when it
/// rises above 56, but only once: after a second drop the machine stays low for the rest of the run.
/// A sponsor break pauses the watch, and the average starts again at 60 when the break ends.
/// </summary>
public sealed class OptimizeFPS : Component
{
    public static OptimizeFPS? instance;

    public const float lowerThreshold = 40.0f;
    public const float higherThreshold = 56.0f;
    /// <summary>What the desktop draws with; an interface outside the known fast ones starts low.</summary>
    public const string DesktopGraphics = "OpenGL 3.3";

    public float fps = 60f;
    public bool isHighEnd = true;
    /// <summary>Drops to low quality made by the watch.</summary>
    public int changeNum;
    public bool paused;
    /// <summary>The graphics interface the host draws with.</summary>
    public string graphicsInterface = DesktopGraphics;

    /// <summary>The spectators are to be shown (true) or hidden (false); the race director listens.</summary>
    public static event Action<bool>? SpectatorsToggled;

    TKAdsManager? _ads;

    protected internal override void Awake() => instance = this;

    protected internal override void Start()
    {
        if (StartsLow(graphicsInterface) && !BuildSettings.isDevelopmentBuild)
        {
            isHighEnd = false;
            Log.Info("Not Vulkan, change to low end quality");
            QualitySettings.SetQualityLevel(QualitySettings.Low);
        }
        else QualitySettings.SetQualityLevel(QualitySettings.High);
        _ads = TKAdsManager.instance;
        if (_ads == null) return;
        _ads.InterstitialStarted += PauseFPS;
        _ads.RewardedVideoStarted += PauseFPS;
        _ads.InterstitialFailed += UnPauseFPS;
        _ads.InterstitialFinished += UnPauseFPS;
        _ads.RewardedVideoFinished += UnPauseFPS;
        _ads.RewardedVideoFailed += UnPauseFPS;
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (_ads == null) return;
        _ads.InterstitialStarted -= PauseFPS;
        _ads.RewardedVideoStarted -= PauseFPS;
        _ads.InterstitialFailed -= UnPauseFPS;
        _ads.InterstitialFinished -= UnPauseFPS;
        _ads.RewardedVideoFinished -= UnPauseFPS;
        _ads.RewardedVideoFailed -= UnPauseFPS;
    }

    /// <summary>
    /// Vulkan, and the desktop's OpenGL of version 3.3 and up, draw the high step's first frames without
    /// trouble, so the player never sees a low first frame there; anything else (a phone's OpenGL ES, an
    /// unknown interface) starts low and is raised by its first smooth frames.
    /// </summary>
    public static bool StartsLow(string graphics)
    {
        if (graphics.StartsWith("Vulkan", StringComparison.OrdinalIgnoreCase)) return false;
        const string gl = "OpenGL ";
        if (!graphics.StartsWith(gl, StringComparison.OrdinalIgnoreCase)) return true;
        return !Version.TryParse(graphics[gl.Length..], out var v) || v < new Version(3, 3);
    }

    public void PauseFPS() => paused = true;

    public void UnPauseFPS()
    {
        fps = 60f;
        paused = false;
    }

    /// <summary>The frame rate is read from real time: a tip that stops game time does not stop the frames.</summary>
    protected internal override void Update()
    {
        float frameTime = Time.unscaledDeltaTime;
        if (frameTime > 0f) Measure(1f / frameTime);
    }

    /// <summary>One frame's rate into the average, and the step it calls for.</summary>
    public void Measure(float frameRate)
    {
        if (paused) return;
        fps = fps * 0.98f + frameRate * 0.02f;
        ChangeQuality();
    }

    /// <summary>The step the average calls for: low below 40, high again above 56 unless it has dropped twice.</summary>
    public void ChangeQuality()
    {
        if (isHighEnd && fps < lowerThreshold)
        {
            isHighEnd = false;
            QualitySettings.SetQualityLevel(QualitySettings.Low);
            Log.Info("LOW end fps:" + Number(fps));
            SpectatorsToggled?.Invoke(false);
            changeNum++;
        }
        if (!isHighEnd && fps > higherThreshold && changeNum <= 1)
        {
            isHighEnd = true;
            QualitySettings.SetQualityLevel(QualitySettings.High);
            SpectatorsToggled?.Invoke(true);
            Log.Info("high end fps:" + Number(fps));
        }
    }

    static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
}
