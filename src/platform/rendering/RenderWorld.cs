namespace Propwash.Platform;

/// <summary>
/// What a backend draws: the live renderers, cameras and particle emitters of a runtime and its scene's
/// render settings. Also simulates the particles after each frame.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly RandomSource random;

    internal RenderWorld(RandomSource random) => this.random = random;

    public RenderSettings Settings { get; } = new();

    /// <summary>The player's graphics quality; it outlives scene loads.</summary>
    public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;

    /// <summary>The share of each emitter's rate that is emitted at this quality.</summary>
    public float ParticleShare => Quality switch
    {
        GraphicsQuality.Low => 0.35f,
        GraphicsQuality.Medium => 0.7f,
        _ => 1f,
    };

    /// <summary>The share of each camera's far clip that is drawn at this quality.</summary>
    public float DrawDistanceShare => Quality switch
    {
        GraphicsQuality.Low => 0.6f,
        GraphicsQuality.Medium => 0.8f,
        _ => 1f,
    };

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Live cameras, lowest depth first; ties keep the order in which they became live.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortByDepth();
            return cameras;
        }
    }

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    void IEngineSystem.AfterFrame(float seconds)
    {
        for (var i = 0; i < emitters.Count; i++)
        {
            emitters[i].Simulate(seconds, random, ParticleShare);
        }
    }

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    // Insertion sort: stable, in place, and the list is nearly always sorted already.
    private void SortByDepth()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > camera.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }
}
