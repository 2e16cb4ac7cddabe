namespace Vorn.Scenarios;

public sealed class StepScenarios
{
    [Theory]
    [InlineData(-40, 0, 0, 1, "Dirt")]
    [InlineData(-30, 30, 1, 0, "Grass")]
    [InlineData(0, -24, 0, 1, "Water")]
    [InlineData(2.5f, -2.5f, -1, 0, "Concrete")]
    public void Steps_on_the_outpost_sound_like_the_ground_underfoot(
        float x,
        float z,
        float towardsX,
        float towardsZ,
        string surface
    )
    {
        using var match = Match.Offline(map: 2);
        Assert.True(Physics.Raycast(new(x, 2.5f, z), Vector3.Down, out var ground, 20));
        match.Local.Teleport(ground.Point + Vector3.Up * 0.1f);
        match.Local.AimAt(match.Local.Eye + new Vector3(towardsX, 0, towardsZ));
        match.Run(0.3f);

        var heard = Client.Host.Sounds.Count;
        match.Local.Hold(Key.W);
        match.Run(1.5f);
        var steps = Client
            .Host.Sounds.Skip(heard)
            .Select(sound => sound.Clip.Name)
            .Where(name => name.StartsWith("step-"));

        // The first two, before the walk can have left the surface.
        Assert.Equal(Enumerable.Repeat($"step-{surface.ToLowerInvariant()}", 2), steps.Take(2));
    }
}
