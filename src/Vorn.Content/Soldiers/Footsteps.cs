namespace Vorn.Content;

/// <summary>The steps of players and bots, with a sound for each surface.</summary>
public static class Footsteps
{
    /// <summary>Metres above the feet, so that the ray for the surface starts clear of the floor.</summary>
    private const float Height = 0.4f;

    private static readonly kv_FootStepsLibrary Library = new()
    {
        Groups =
        [
            .. SurfaceSounds.All.Select(surface => new kv_FootStepsLibrary.AudioGroup
            {
                Tag = surface.Tag,
                StepSounds = [surface.Step],
            }),
        ],
    };

    // In time with the soldier's gaits.
    private static readonly kv_FootstepSettings Settings = new()
    {
        walkStepRate = Gait.Jog.Cycle / 2,
        runStepRate = Gait.Sprint.Cycle / 2,
        crouchStepRate = Gait.Walk.Cycle / 2,
    };

    public static kv_Footstep AddTo(SceneObject character) =>
        character
            .AddChild("Footsteps", new(0, Height, 0))
            .Add(new kv_Footstep { footStepsLibrary = Library, settings = Settings });
}
