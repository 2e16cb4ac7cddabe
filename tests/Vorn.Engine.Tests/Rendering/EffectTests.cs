/*
 * Checks particle emitters and trails at low and high frame rates and the reuse of particle
 * storage. Each test makes its own host, since the frame rate is a parameter, and then steps it
 * and reads the live particles or trail points.
 */
namespace Vorn.Engine.Tests;

public sealed class EffectTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(240)]
    public void An_emitter_gives_its_rate_and_bursts_at_any_frame_rate_and_then_ends(int frameRate)
    {
        using var host = new HeadlessHost { FrameRate = frameRate };
        var emitter = new ParticleEmitter
        {
            Rate = 20.5f,
            Bursts = [new(5), new(7, 0.52f)],
            Life = 2,
        };
        Scenes.Active.Add("Sparks").Add(emitter);

        host.Run(1.5f);
        // The bursts give 5 + 7 = 12 and the rate gives 20, one second's worth of 20.5 rounded
        // down. With a life of 2 none has died yet.
        Assert.Equal(32, emitter.Particles.Length);
        host.Run(2);
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        host.Step();
        // The burst at time 0 gives 5. One frame at 20 per second adds 20.5 / 20, so one more,
        // while at 240 per second it adds none.
        Assert.InRange(emitter.Particles.Length, 5, 6);
    }

    [Fact]
    public void An_emitter_that_comes_after_a_destroyed_one_takes_its_room_and_flies_its_own_particles()
    {
        using var host = new HeadlessHost();
        var first = Scenes.Active.Add("Flash").Add(new ParticleEmitter { MaxParticles = 48, Life = 5 });
        first.Emit(48);
        first.SceneObject.Destroy();
        // Lets the destruction take effect, so that the first emitter's room is free before the
        // next one is made.
        host.Step();

        var next = Scenes.Active.Add("Flash").Add(new ParticleEmitter { MaxParticles = 48, Life = 5 });
        // Read after the emitter is added, so only Emit itself is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        next.Emit(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, next.Particles.Length);
        Assert.All(next.Particles.ToArray(), particle => Assert.Equal(0, particle.Age));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(240)]
    public void A_trail_is_as_long_as_its_life_at_any_frame_rate(int frameRate)
    {
        using var host = new HeadlessHost { FrameRate = frameRate };
        var trail = Scenes.Active.Add("Bullet").Add(new Trail { Life = 0.3f });
        for (var i = 0; i < frameRate; i++)
        {
            trail.Transform.Position += Vector3.UnitX * 10 / frameRate;
            host.Step();
        }
        // Ten units per second over a life of 0.3 s leave 3 units between the newest point, at
        // index 0, and the oldest.
        Assert.Equal(3, trail.Points[0].X - trail.Points[^1].X, 0.05f);

        trail.IsEmitting = false;
        host.Run(0.4f);
        Assert.Null(trail.Bounds);
    }
}
