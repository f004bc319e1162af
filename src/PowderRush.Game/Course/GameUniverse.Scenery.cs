using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Records;
using EngineCamera = PowderRush.Engine.Rendering.Camera;

namespace PowderRush.Game.Course;

/// <summary>The surroundings with their spectators, the weather around the camera, the start area and the fog.</summary>
public sealed partial class GameUniverse
{
    /// <summary>The scenery's corner lies this far left of the centre line and before the goal.</summary>
    const float SurroundingsOffset = 500f;
    /// <summary>Fog starting this far out or farther is no fog at all.</summary>
    const float NoFogDistance = 400f;
    /// <summary>A fog that would end before it starts gets this much depth instead.</summary>
    const float MinimumFogDepth = 30f;

    void PlaceSurroundings(Stage? stage, bool spectators)
    {
        if (stage == null || string.IsNullOrEmpty(stage.surrounding))
        {
            Log.Info("no surroundings for this stage");
            return;
        }
        var scenery = Make("Surroundings/" + stage.surrounding);
        if (scenery == null) return;
        scenery.Transform.position = new Vector3(-SurroundingsOffset, goalPosition.Y - 0.03f,
            levelData.terrainLength - SurroundingsOffset);
        scenery.Transform.SetParent(Transform);
        surroundingScript = Find<SurroundingScript>(scenery);
        surroundingScript?.spectators?.SetActive(spectators);
        decorationList.Add(scenery);
    }

    void PlaceWeather()
    {
        if (string.IsNullOrEmpty(levelData.weather)) return;
        var weather = Make("Weather/" + levelData.weather);
        if (weather == null) return;
        var camera = EngineCamera.main;
        if (camera != null) weather.Transform.SetParent(camera.Transform, false);
        weather.Transform.localPosition = Vector3.Zero;
        weather.Transform.localRotation = Quaternion.Identity;
        decorationList.Add(weather);
    }

    void PlaceStartArea()
    {
        var start = Make("Surroundings/StartArea");
        if (start == null) return;
        Adopt(start);
        start.Transform.position = terrain.GetTerrainPos(0f, 0f);
    }

    void SetupFog()
    {
        if (levelData.fogStart == 0f || levelData.fogStart >= NoFogDistance)
        {
            RenderSettings.fog = false;
            return;
        }
        if (levelData.fogStart >= levelData.fogEnd) levelData.fogEnd = levelData.fogStart + MinimumFogDepth;
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = levelData.fogStart;
        RenderSettings.fogEndDistance = levelData.fogEnd;
    }
}
