namespace Vorn.Engine;

/// <summary>Moves the enabled agents each frame, and keeps them out of each other's way.</summary>
internal static class Crowd
{
    /// <summary>Metres of free room below which an agent starts to give way.</summary>
    private const float Foresight = 1.6f;

    /// <summary>Agents further apart in height than this, in metres, are on different floors.</summary>
    private const float SameFloor = 1.5f;

    /// <summary>Metres a second, for each metre of overlap.</summary>
    private const float Stiffness = 6;

    private static readonly List<NavAgent> Agents = [];

    static Crowd() => Runtime.On(FramePhase.Navigation, Step);

    public static void Add(NavAgent agent) => Agents.Add(agent);

    public static void Remove(NavAgent agent) => Agents.Remove(agent);

    /// <summary>Bends a wished velocity round the other agents.</summary>
    public static Vector3 Steer(NavAgent agent, Vector3 wish)
    {
        var (heading, steered) = (wish.Normalized, wish);
        var right = new Vector3(heading.Z, 0, -heading.X);
        foreach (var other in Agents)
        {
            var offset = other.Feet - agent.Feet;
            var contact = agent.Radius + other.Radius;
            var room = offset.Flat.Length() - contact;
            if (room > Foresight || other == agent || MathF.Abs(offset.Y) > SameFloor)
                continue;

            // Two that meet head on both keep right, and so pass.
            var aside = Vector3.Dot(offset, right);
            if (Vector3.Dot(offset, heading) > 0 && MathF.Abs(aside) < contact)
                steered +=
                    right * (aside > contact / 4 ? -1 : 1) * wish.Length() * (1 - MathF.Max(room, 0) / Foresight);
            if (room < 0)
                steered += (offset.Flat == Vector3.Zero ? Rng.OnUnitSphere : offset).Flat.Normalized * room * Stiffness;
        }
        return steered.ClampLength(agent.Speed);
    }

    private static void Step()
    {
        for (var i = 0; i < Agents.Count && Time.Delta > 0; i++)
            Agents[i].Step(Time.Delta);
    }
}
