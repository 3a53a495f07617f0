using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Game.Background;

/// <summary>
/// Weather over the field: a fixed number of small sprites (rain drops, snowflakes) falling through an area
/// of the world, each at its own pace, swaying sideways, and starting again at the top once it reaches the
/// ground. All of them are made when the object first wakes; nothing is made or destroyed while it falls.
/// </summary>
public sealed class FallingParticles : Behaviour
{
    public Sprite[] sprites = [];
    public int count = 60;
    public int sortingOrder;
    /// <summary>The area the particles fall through (world units): left, right, ground and top.</summary>
    public float left = -0.5f, right = 0.5f, bottom, top = 1f;
    /// <summary>World units a second downward, slowest and fastest.</summary>
    public float minFallSpeed = 0.1f, maxFallSpeed = 0.2f;
    /// <summary>World units a second sideways (positive: to the right), the same for every particle.</summary>
    public float wind;
    /// <summary>How far a particle sways to each side (world units) and how many sways a second.</summary>
    public float swayWidth, swayFrequency;

    private GameRandom random = null!;
    private Transform[] particles = [];
    private float[] speeds = [];
    private float[] phases = [];
    private float[] baseX = [];
    private float clock;

    public int Count => particles.Length;

    protected override void Awake()
    {
        // Made at wake, not with the component: weather added to a scene leaves the other generators' seeds as they were.
        random = new GameRandom();
        if (sprites.Length == 0 || count <= 0)
        {
            Log.Warning($"{gameObject.name}: no particle pictures or no particles; the weather stays clear");
            return;
        }
        particles = new Transform[count];
        speeds = new float[count];
        phases = new float[count];
        baseX = new float[count];
        for (var i = 0; i < count; i++)
        {
            var particle = new GameObject(Engine, $"{gameObject.name} {i}", transform);
            var renderer = particle.AddComponent<SpriteRenderer>();
            renderer.sprite = sprites[random.Next(sprites.Length)];
            renderer.sortingOrder = sortingOrder;
            particles[i] = particle.transform;
            speeds[i] = random.Range(minFallSpeed, maxFallSpeed - minFallSpeed);
            phases[i] = random.Range(0f, MathF.Tau);
            // Spread over the whole area at first, so the weather is already there when it is switched on.
            Place(i, random.Range(bottom, top - bottom));
        }
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        clock += dt;
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i].position;
            var y = p.Y - speeds[i] * dt;
            if (y < bottom)
            {
                Place(i, top - (bottom - y));
                continue;
            }
            baseX[i] = Wrap(baseX[i] + wind * dt);
            var sway = swayWidth * MathF.Sin(phases[i] + clock * swayFrequency * MathF.Tau);
            particles[i].position = new Vector3(baseX[i] + sway, y, 0f);
        }
    }

    private void Place(int i, float y)
    {
        baseX[i] = random.Range(left, right - left);
        particles[i].position = new Vector3(baseX[i], y, 0f);
    }

    // Blown past one side, a particle comes in again at the other.
    private float Wrap(float x)
    {
        var width = right - left;
        if (x < left) return x + width;
        if (x > right) return x - width;
        return x;
    }
}
