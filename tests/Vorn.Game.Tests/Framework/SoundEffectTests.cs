/*
 * Checks three components that make sounds by themselves: a volume fader, a collision knock and a
 * random clip player. Each test builds its objects in a fresh headless host, runs simulated time
 * and reads the source or the host's list of sounds. The clips hold silence, as only their names,
 * times and pitches matter.
 */
namespace Vorn.Game.Tests;

public sealed class SoundEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fader_keeps_silent_through_its_delay_then_rises_along_its_curve_to_its_target_and_again_when_shown()
    {
        var hum = new SceneObject("Hum");
        var source = hum.Add(new SoundSource { Clip = Clip("hum", 10), Loop = true });
        hum.Add(
            new kv_AudioFader
            {
                TargetVolume = 0.5f,
                Delay = 0.5f,
                FadeDutation = 1,
                FadeInCurve = Curve.Linear(0, 0, 1, 1),
            }
        );

        // Still inside the delay of 0.5 seconds, so the source has not even started.
        host.Run(0.45f);
        Assert.Equal((0f, false), (source.Volume, source.IsPlaying));
        host.Run(0.3f);
        Assert.True(source.IsPlaying);
        // About 0.25 seconds into the curve the volume is near 0.25. The curve is thus not scaled
        // by the target, which would give about 0.125 and fall below this range.
        Assert.InRange(source.Volume, 0.15f, 0.35f);
        host.Run(0.5f);
        // The curve stands near 0.75 by now, but the volume is held at the target.
        Assert.Equal(0.5f, source.Volume);
        host.Run(2);
        Assert.Equal(0.5f, source.Volume);

        hum.SetActive(false);
        hum.SetActive(true);
        host.Step();
        // Showing the object again starts the delay anew, so the volume is back at zero.
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_bouncing_body_knocks_when_it_lands_and_at_most_once_in_each_cooldown()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new(20, 1, 20);
        floor.Transform.Position = new(0, -0.5f, 0);
        floor.Add(new BoxCollider());

        var ball = new SceneObject("Ball");
        ball.Transform.Position = new(0, 1.5f, 0);
        ball.Add(new SphereCollider { Radius = 0.1f });
        ball.Add(new RigidBody { Bounciness = 0.9f });
        ball.Add(new kv_AudioCollision { collisionSounds = [Clip("knock", 0.1f)] });
        // The ball has 1.4 units to fall, which takes about 0.53 seconds at ordinary gravity, so
        // it is still in the air.
        host.Run(0.4f);
        Assert.Empty(host.Sounds);

        // The bounces come ever closer together, at last closer than the cooldown.
        host.Run(8);
        var knocks = host.Sounds.Select(sound => sound.Time).ToArray();
        Assert.InRange(knocks.Length, 6, 12);
        Assert.All(knocks.Zip(knocks.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.5f));
    }

    [Fact]
    public void A_random_player_plays_on_each_showing_at_a_pitch_within_its_range()
    {
        var impact = new SceneObject("Impact");
        var source = impact.Add(new SoundSource());
        var player = impact.Add(new kv_AudioRandomPlayer { clips = [Clip("a", 0.1f), Clip("b", 0.1f)] });
        host.Step();
        for (var showing = 0; showing < 20; showing++)
        {
            // Set before the object is hidden and shown, so it already applies to this showing.
            player.randomPitch = showing >= 10;
            impact.SetActive(false);
            impact.SetActive(true);
            host.Step();
        }

        var pitches = host.Sounds.Select(sound => sound.Pitch).ToArray();
        // The first step plays one sound and the 20 showings one each. The random pitch starts at
        // showing 10, so the first 11 sounds keep a pitch of 1.
        Assert.Equal(21, pitches.Length);
        Assert.All(pitches.Take(11), pitch => Assert.Equal(1, pitch));
        Assert.All(pitches.Skip(11), pitch => Assert.InRange(pitch, 0.94f, 1.12f));
        Assert.True(pitches.Skip(11).Distinct().Count() > 1);
        Assert.Equal(["a", "b"], host.Sounds.Select(sound => sound.Clip.Name).Distinct().Order());
        // Nobody assigned the source, so the player has found the one on its own object.
        Assert.Same(source, player.audioSource);
    }

    private static SoundClip Clip(string name, float seconds) =>
        new(name, seconds, _ => new float[SoundClip.SamplesIn(seconds)]);
}
