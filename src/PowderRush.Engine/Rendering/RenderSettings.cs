namespace PowderRush.Engine.Rendering;

/// <summary>Scene-wide look: linear fog, the ambient light that comes from the sky and how far shadows reach.</summary>
public static class RenderSettings
{
    public static bool fog;
    public static Color fogColor = new(0.7f, 0.85f, 1f);
    public static float fogStartDistance = 400f;
    public static float fogEndDistance = 600f;
    public static Color ambientLight = new(0.55f, 0.6f, 0.7f);
    /// <summary>Metres from the camera within which objects cast shadows.</summary>
    public static float shadowDistance = 50f;

    public static void Reset()
    {
        fog = false;
        fogColor = new(0.7f, 0.85f, 1f);
        fogStartDistance = 400f;
        fogEndDistance = 600f;
        ambientLight = new(0.55f, 0.6f, 0.7f);
        shadowDistance = 50f;
    }
}
