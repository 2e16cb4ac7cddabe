/*
 * Checks how often footsteps sound, which surface they sound like and how they fade with distance.
 * Every clip is named after the tag of its group, so the host's list of sounds shows which surface
 * was chosen. The constructor lays a wooden floor for the walking test.
 */
namespace Vorn.Game.Tests;

public sealed class FootstepTests : InstalledGame
{
    private readonly SceneObject floor = new("Floor") { Tag = "Wood" };

    public FootstepTests()
    {
        // One unit high and centred half a unit down, a unit box has its top at y 0, where the
        // walker stands.
        floor.Transform.LocalScale = new(8, 1, 8);
        floor.Transform.Position = new(0, -0.5f, 0);
        floor.Add(new BoxCollider());
    }

    [Theory]
    [InlineData(2, 6)]
    [InlineData(5, 7)]
    [InlineData(7, 9)]
    public void Steps_come_with_the_speed_and_sound_like_the_surface(float speed, int stepsInThreeSeconds)
    {
        var feet = new SceneObject("Walker").Add(
            new kv_Footstep { footStepsLibrary = new() { Groups = [Group("Ground"), Group("Wood")] } }
        );
        // No settings have been given yet, so this step makes no sound and adds nothing to the
        // count below.
        feet.PlayStepForTag("Wood");
        Assert.Empty(Host.Sounds);

        feet.settings = new();
        // These 180 frames are the three seconds of the parameter's name, at 60 frames a second.
        for (var frame = 0; frame < 180; frame++)
        {
            Host.Step();
            feet.UpdateStep(speed);
        }

        // The floor's tag picks the clip, although the "Ground" group stands first in the library.
        Assert.Equal(Enumerable.Repeat("Wood", stepsInThreeSeconds), Host.Sounds.Select(sound => sound.Clip.Name));
    }

    [Fact]
    public void Steps_fade_with_distance_and_are_not_heard_beyond_the_reach_of_footsteps()
    {
        var hearing = new SceneObject("Sound").Add(new kv_AudioController());
        new SceneObject("Ears").Add(new SoundListener());
        float[] distances = [1, 8, 20, hearing.maxFootstepDistance + 1];
        foreach (var distance in distances)
        {
            var feet = new SceneObject("Walker").Add(
                new kv_Footstep
                {
                    footStepsLibrary = new() { Groups = [Group("Wood")] },
                    settings = new(),
                }
            );
            feet.Transform.Position = new(0, 0, distance);
            feet.PlayStepForTag("Wood");
        }
        Host.Step();

        var loudness = Host.Sounds.Select(sound => sound.Loudness).ToArray();
        // The step beyond the reach is still recorded as a sound, only with a loudness of 0.
        Assert.Equal(distances.Length, loudness.Length);
        Assert.True(
            loudness[0] > loudness[1] && loudness[1] > loudness[2] && loudness[2] > 0,
            string.Join(", ", loudness)
        );
        Assert.Equal(0, loudness[^1]);
    }

    private static kv_FootStepsLibrary.AudioGroup Group(string tag) =>
        new() { Tag = tag, StepSounds = [new(tag, 0.1f, _ => new float[SoundClip.SamplesIn(0.1f)])] };
}
