using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Rendering;

/// <summary>
/// Puffs of smoke, spray or dust: small round blobs that leave the emitter, drift, grow and fade, drawn as one mesh by
/// the renderer on the same object. They move in world space, so a moving emitter leaves a trail. Emission runs on game
/// time at <see cref="emissionRate"/> a second, and <see cref="Emit"/> throws a burst.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Particles a second; 0 emits none but lets the living ones run out.</summary>
    public float emissionRate;

    public float lifetime = 1.5f;

    /// <summary>The start velocity in the emitter's own space, metres a second.</summary>
    public Vector3 startVelocity = new(0f, 1f, 0f);

    /// <summary>Metres a second of random velocity added in any direction.</summary>
    public float spread = 0.3f;

    /// <summary>A world acceleration: up for smoke that rises, down for spray that falls.</summary>
    public Vector3 acceleration;

    /// <summary>Velocity lost per second, as a share.</summary>
    public float drag = 0.5f;

    /// <summary>Diameters in metres at birth and at death.</summary>
    public float startSize = 0.2f, endSize = 0.6f;

    /// <summary>Colours at birth and at death; alpha fades a puff, given a transparent material.</summary>
    public Color startColor = Color.White, endColor = Color.White.WithAlpha(0f);

    /// <summary>The most particles alive at once; a new one then waits for an old one to die.</summary>
    public int maxParticles = 64;

    /// <summary>Seeds the emitter's own random numbers, so that it draws none from the game's.</summary>
    public int seed = 1;

    struct Particle
    {
        public Vector3 position, velocity;
        public float age, life;
    }

    Particle[] particles = [];
    int count;
    float owed;
    RandomSource? random;
    Mesh? mesh;
    int drawn = -1;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    protected internal override void OnCreate()
    {
        random = new RandomSource(seed);
        particles = new Particle[Math.Max(1, maxParticles)];
        mesh = new Mesh { Name = Name + " particles" };
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.castShadows = false;
    }

    /// <summary>Throws this many particles at once, as many as there is room for.</summary>
    public void Emit(int howMany)
    {
        for (var i = 0; i < howMany && count < particles.Length; i++) Spawn();
    }

    public void Clear()
    {
        count = 0;
        owed = 0f;
    }

    void Spawn()
    {
        var r = random!;
        var jitter = new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f)) * spread;
        particles[count++] = new Particle
        {
            position = Transform.Position,
            velocity = Transform.TransformDirection(startVelocity) + jitter,
            age = 0f,
            // A little spread in the lives keeps a stream from pulsing in step.
            life = lifetime * r.Range(0.8f, 1.2f),
        };
    }

    protected internal override void OnFrame() => Step(Clock.DeltaTime);

    /// <summary>Moves the particles on by some seconds, births the owed new ones and redraws.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0f) return;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.age += seconds;
            if (p.age >= p.life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += acceleration * seconds;
            p.velocity *= MathF.Max(0f, 1f - drag * seconds);
            p.position += p.velocity * seconds;
            i++;
        }
        owed += MathF.Max(0f, emissionRate) * seconds;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (count < particles.Length) Spawn();
        }
        Redraw();
    }

    // The puff is an icosahedron: twelve corners are round enough at this size, and smooth normals shade it as a ball.
    static readonly Vector3[] Corners = MakeCorners();

    static readonly int[] Faces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    static Vector3[] MakeCorners()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] raw =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        return [.. raw.Select(Vector3.Normalize)];
    }

    /// <summary>
    /// Writes the living particles into the mesh in the emitter's own space. The arrays keep the size of the largest
    /// crowd so far, so a steady stream makes no garbage; the spare corners fold onto the emitter and draw nothing.
    /// </summary>
    void Redraw()
    {
        if (mesh is null || (count == 0 && drawn == 0)) return;
        drawn = count;
        var needed = Math.Max(count, 1) * Corners.Length;
        if (mesh.Vertices.Length < needed)
        {
            var size = particles.Length * Corners.Length;
            mesh.Vertices = new Vector3[size];
            mesh.Normals = new Vector3[size];
            mesh.Colors = new Color[size];
            var triangles = new int[particles.Length * Faces.Length];
            for (var p = 0; p < particles.Length; p++)
                for (var f = 0; f < Faces.Length; f++)
                    triangles[p * Faces.Length + f] = p * Corners.Length + Faces[f];
            mesh.Triangles = triangles;
        }
        var toLocal = Transform.WorldToLocal;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (var p = 0; p < particles.Length; p++)
        {
            var live = p < count;
            var centre = live ? Vector3.Transform(particles[p].position, toLocal) : Vector3.Zero;
            var t = live ? particles[p].age / particles[p].life : 0f;
            var radius = live ? Maths.Lerp(startSize, endSize, t) * 0.5f : 0f;
            var colour = live ? Color.Lerp(startColor, endColor, t) : Color.Clear;
            for (var c = 0; c < Corners.Length; c++)
            {
                var v = p * Corners.Length + c;
                vertices[v] = centre + Corners[c] * radius;
                normals[v] = Corners[c];
                colors[v] = colour;
            }
        }
        mesh.Apply();
    }
}
