using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Draws the scene as the main camera sees it: the opaque geometry in instanced batches, the sky where
/// it left the window uncovered, the transparent pieces from far to near, the trails, then the particles. Everything else (the overlay) is drawn after.
/// Cameras that draw into a picture are drawn the same way, without the sky, before the screen.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // raylib's culling modes: 0 culls GL front faces (counter-clockwise on screen), 1 the back faces
    const int CullCounterClockwise = 0, CullClockwise = 1;

    readonly GpuMeshCache _meshes = new();
    readonly GpuTextureCache _textures = new();
    readonly InstanceBuffer _instances = new();
    readonly DrawList _list = new();
    readonly SceneCollector _collector;
    readonly ShaderProgram _lit = new(LitShaderSource.Vertex, LitShaderSource.Fragment, "lit");
    readonly SkyPainter _sky = new();
    readonly ShaderProgram _unlit = new(ParticleShaderSource.Vertex, ParticleShaderSource.Fragment, "particle");
    readonly ParticlePainter _particles;
    readonly TrailPainter _trails;
    readonly List<int> _batchFirst = new();
    readonly List<int> _transparentFirst = new();
    int _triangles;
    SceneryCut _scenery;

    public SceneRenderer()
    {
        // The collector takes chunk and level numbers from the same cache that DrawBatch later
        // asks for the pieces, so the numbers in a BatchKey agree on both sides.
        _collector = new SceneCollector(_meshes);
        _particles = new ParticlePainter(_unlit);
        _trails = new TrailPainter(_unlit);
    }

    public RenderStats Stats { get; private set; }

    /// <summary>The pictures cameras draw into, for the overlay to show.</summary>
    public RenderTargets Targets { get; } = new();

    /// <summary>Where the frame is drawn: the window, or a multisampled picture resolved into it by <see cref="FinishFrame"/>.</summary>
    public ScreenTarget Screen { get; } = new();

    /// <summary>
    /// The frame's drawing: first every camera that draws into a picture (a preview the overlay shows), then
    /// the main camera onto the screen, multisampled as the quality step asks. Everything drawn after it
    /// (the overlay) lands on the same picture until <see cref="FinishFrame"/>. The statistics are the main camera's.
    /// </summary>
    public void Render(GameScene scene, int width, int height)
    {
        _meshes.BeginFrame();
        _textures.BeginFrame();
        _scenery = SceneryOfThisStep();
        foreach (var camera in Camera.allCameras)
            if (camera.targetTexture != null && camera.isActiveAndEnabled && camera.GameObject.Scene == scene) RenderIntoPicture(scene, camera);
        Screen.Begin(QualitySettings.current.msaaSamples, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var main = Camera.main;
        if (main == null)
        {
            Raylib.ClearBackground(Color.Black);
            Stats = default;
        }
        else
        {
            RenderOntoScreen(scene, main, width, height);
        }
        _meshes.Sweep();
        _textures.Sweep();
        Targets.Sweep();
    }

    /// <summary>The trees, houses and rocks beside the course end where the quality step says.</summary>
    static SceneryCut SceneryOfThisStep()
    {
        int layer = GameLayers.Layer(GameLayers.Decoration);
        return new SceneryCut(layer >= 0 ? 1 << layer : 0, QualitySettings.current.sceneryDrawDistance);
    }

    /// <summary>Brings the frame's picture into the window: call it once everything is drawn, before a screenshot.</summary>
    public void FinishFrame() => Screen.Resolve();

    void RenderOntoScreen(GameScene scene, Camera camera, int width, int height)
    {
        var (viewProjection, lighting) = Prepare(scene, camera, height);
        Raylib.ClearBackground(ToRaylib(camera.backgroundColor));
        int draws = DrawScene(camera, viewProjection, lighting, (width, height));
        Stats = new RenderStats(_list.RenderersSeen, _list.RenderersCulled, draws, _list.OpaqueInstanceCount + _list.Transparent.Count, _triangles, _particles.QuadsDrawn, _meshes.Count);
    }

    /// <summary>A camera's picture: cleared to its background colour, alpha and all, so what it shows stands on the panel under it.</summary>
    void RenderIntoPicture(GameScene scene, Camera camera)
    {
        var target = camera.targetTexture!;
        var (viewProjection, lighting) = Prepare(scene, camera, target.height);
        Raylib.BeginTextureMode(Targets.For(target));
        Raylib.ClearBackground(ToRaylibWithAlpha(camera.backgroundColor));
        DrawScene(camera, viewProjection, lighting);
        Raylib.EndTextureMode();
    }

    (Matrix4x4 viewProjection, FrameLighting lighting) Prepare(GameScene scene, Camera camera, int height)
    {
        var viewProjection = camera.ViewMatrix * ClipSpace.ToOpenGlDepth(camera.ProjectionMatrix);
        var lighting = FrameLighting.From(scene, camera);
        float pixelsPerUnit = height / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        _collector.Collect(scene, new Frustum(viewProjection), camera.Transform.position, lighting.Fog ? lighting.FogEnd : float.PositiveInfinity,
            pixelsPerUnit, _list, camera.cullingMask, _scenery);
        FillInstances();
        return (viewProjection, lighting);
    }

    /// <param name="sky">The window's size when the sky is painted behind the scene; none leaves the background colour.</param>
    int DrawScene(Camera camera, Matrix4x4 viewProjection, in FrameLighting lighting, (int width, int height)? sky = null)
    {
        var cameraPosition = camera.Transform.position;
        Rlgl.DrawRenderBatchActive();
        _triangles = 0;
        Begin3D();
        int draws = DrawOpaque(viewProjection, cameraPosition, lighting);
        if (sky is var (width, height))
        {
            _sky.Paint(lighting, viewProjection, cameraPosition, width, height);
            _lit.Use();
        }
        draws += DrawTransparent();
        _trails.Paint(_list.Trails, _textures, viewProjection, lighting, cameraPosition);
        _particles.Paint(_list.Particles, viewProjection, lighting, cameraPosition, camera.Transform.right, camera.Transform.up);
        End3D();
        return draws;
    }

    void FillInstances()
    {
        _instances.Clear();
        _batchFirst.Clear();
        _transparentFirst.Clear();
        foreach (var key in _list.OpaqueBatches) _batchFirst.Add(_instances.Append(_list.Batch(key).Instances));
        foreach (var piece in _list.Transparent) _transparentFirst.Add(_instances.Append(piece.Instance));
        _instances.Upload();
    }

    static void Begin3D()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // the camera mirrors x, so the game's front faces come out clockwise
        Rlgl.SetCullFace(CullCounterClockwise);
    }

    /// <summary>
    /// Puts back the state for raylib's 2D drawing that follows, including the culling that the
    /// trail and particle painters leave off.
    /// </summary>
    static void End3D()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullClockwise);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Also sets the camera, light and fog uniforms for DrawTransparent, which sets none of these
    /// itself and so must run after this, with the program still in use.
    /// </summary>
    int DrawOpaque(Matrix4x4 viewProjection, Vector3 cameraPosition, in FrameLighting lighting)
    {
        _lit.Use();
        _lit.Set("uViewProjection", viewProjection);
        _lit.Set("uCameraPosition", cameraPosition);
        _lit.Set("uToLight", lighting.ToLight);
        _lit.Set("uLightColor", lighting.LightColor);
        _lit.Set("uSkyAmbient", lighting.SkyAmbient);
        _lit.Set("uGroundAmbient", lighting.GroundAmbient);
        _lit.Set("uFogColor", lighting.FogColor);
        _lit.Set("uFog", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.Fog ? 1 : 0));
        _lit.Set("uTexture", 0);
        Rlgl.ActiveTextureSlot(0);
        // Opaque surfaces overwrite what is behind them whatever their alpha; blending returns
        // after the loop for the passes that need it.
        Rlgl.DisableColorBlend();
        var batches = _list.OpaqueBatches;
        for (int b = 0; b < batches.Count; b++)
            DrawBatch(batches[b], _batchFirst[b], _list.Batch(batches[b]).Count);
        Rlgl.EnableColorBlend();
        return batches.Count;
    }

    int DrawTransparent()
    {
        if (_list.Transparent.Count == 0) return 0;
        // Depth is still tested, so solid geometry hides these pieces, but they do not hide one
        // another. Drawing them one instance at a time keeps the order of the sorted list.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _list.Transparent.Count; i++) DrawBatch(_list.Transparent[i].Key, _transparentFirst[i], 1);
        Rlgl.EnableDepthMask();
        return _list.Transparent.Count;
    }

    void DrawBatch(in BatchKey key, int firstInstance, int instances)
    {
        var state = key.State;
        _lit.Set("uUvScale", state.TextureScale);
        _lit.Set("uUvOffset", state.TextureOffset);
        _lit.Set("uSurface", new Vector3(state.Unlit ? 1 : 0, state.Emission, state.DoubleSided ? 1 : 0));
        _lit.Set("uTextured", state.Texture != null ? 1f : 0f);
        Rlgl.EnableTexture(_textures.Id(state.Texture));
        // Set both ways for each batch, since the previous one may have left culling in the other
        // state.
        if (state.DoubleSided) Rlgl.DisableBackfaceCulling(); else Rlgl.EnableBackfaceCulling();
        var (chunk, range) = _meshes.Piece(key);
        // Attribute set-up goes into whichever vertex array is bound, so the chunk's array comes
        // before the instance buffer.
        Rlgl.EnableVertexArray(chunk.Vao);
        _instances.Bind(firstInstance);
        unsafe { Rlgl.DrawVertexArrayElementsInstanced(range.Start, range.Count, null, instances); }
        // A range of 300 indices drawn for 4 instances counts as 400 triangles.
        _triangles += range.Count / 3 * instances;
    }

    static Color ToRaylibWithAlpha(PowderRush.Engine.Color c) => ToRaylib(c) with { A = (byte)Math.Clamp(c.a * 255f + 0.5f, 0, 255) };

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, so 0.5 becomes 128; values beyond the range are
    /// clamped and alpha is fixed at opaque.
    /// </summary>
    static Color ToRaylib(PowderRush.Engine.Color c) =>
        new((byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255), (byte)255);

    public void Dispose()
    {
        Screen.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        Targets.Dispose();
        _instances.Dispose();
        _particles.Dispose();
        _trails.Dispose();
        _unlit.Dispose();
        _sky.Dispose();
        _lit.Dispose();
    }
}
