/*
 * Runs particle emitters in a headless host and checks how many particles live and how they move,
 * grow and fade. Each test creates the host, builds an emitter through the shared helper, then
 * steps the host and reads the live count or the vertices of the emitter's mesh.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Tests.Rendering;

public sealed class ParticleTests
{
    /// <summary>
    /// The one-second life is set before the callback runs, so a test can override it, as the burst
    /// test does with 5.
    /// </summary>
    static ParticleEmitter Emitter(Action<ParticleEmitter>? setUp = null) =>
        new SceneObject("Smoke").AddComponent<ParticleEmitter>(p =>
        {
            p.lifetime = 1f;
            setUp?.Invoke(p);
        });

    [Fact]
    public void A_stream_keeps_about_its_rate_times_its_life_alive_and_dies_away_when_it_stops()
    {
        using var host = new HeadlessHost();
        var smoke = Emitter(p => p.emissionRate = 20f);
        host.RunFor(3.0);
        // 20 a second living 1 second each gives about 20 alive; the range allows 6 either way.
        Assert.InRange(smoke.ParticleCount, 14, 26);

        smoke.emissionRate = 0f;
        // Longer than the 1 second life, so even the last particle emitted has expired.
        host.RunFor(1.3);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void A_burst_and_a_stream_both_stop_at_the_crowd_limit()
    {
        using var host = new HeadlessHost();
        var spray = Emitter(p => (p.maxParticles, p.lifetime) = (10, 5f));
        host.Frame();
        spray.Emit(25);
        Assert.Equal(10, spray.ParticleCount);
        spray.emissionRate = 100f;
        host.RunFor(0.5);
        // Half a second at 100 a second would add 50, and with a 5 second life none of the ten has
        // died to make room, so the limit alone holds the count.
        Assert.Equal(10, spray.ParticleCount);
    }

    [Fact]
    public void Puffs_rise_grow_and_fade_and_stand_still_while_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var smoke = Emitter(p =>
        {
            (p.startVelocity, p.spread, p.drag) = (new System.Numerics.Vector3(0, 1, 0), 0f, 0f);
            (p.startSize, p.endSize, p.lifetime) = (0.2f, 1f, 10f);
            p.endColor = Color.White.WithAlpha(0f);
        });
        host.Frame();
        smoke.Emit(1);
        host.RunFor(2.0);
        var mesh = smoke.GetComponent<MeshRenderer>()!.mesh!;
        var top = mesh.Vertices.Take(12).Max(v => v.Y);
        var bottom = mesh.Vertices.Take(12).Min(v => v.Y);
        // One metre a second for 2 seconds, with no drag or spread, puts the centre near y = 2.
        Assert.InRange((top + bottom) / 2, 1.8f, 2.2f);
        // A fifth of the way through its life it has grown a fifth of the way; the ball's corners stand at 0.85 of its radius.
        Assert.InRange(top - bottom, 0.26f, 0.36f);
        // 2 of 10 seconds is a fifth of the fade to zero, which leaves an alpha near 0.8.
        Assert.InRange(mesh.Colors[0].a, 0.75f, 0.85f);

        Clock.TimeScale = 0f;
        var before = mesh.Vertices[0];
        host.RunFor(1.0);
        Assert.Equal(before, mesh.Vertices[0]);
    }
}
