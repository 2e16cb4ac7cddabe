namespace Vorn.Content;

/// <summary>Makes the ladders of a map climbable.</summary>
public static class Ladders
{
    /// <summary>Metres from the wall to the middle of a climber.</summary>
    private const float StandOff = 0.6f;

    /// <summary>Metres from a floor to the middle of a player who stands just clear of it.</summary>
    private const float Waist = 1.03f;

    /// <summary>Metres from the edge to where a climber stands after stepping off: just out of the ladder's reach.</summary>
    private const float Landing = 0.6f;

    public static void AddTo(Scene scene, Map map)
    {
        var settings = ContentFiles.Read<kv_LadderSettings>("player/ladder.yaml");
        foreach (var marker in map.Markers(MarkerKind.Ladder))
            Build(scene.Add("Ladder"), marker, settings);
    }

    private static void Build(SceneObject foot, Marker marker, kv_LadderSettings settings)
    {
        var height = marker.Size.Y;
        foot.Transform.SetPose(marker.Position, marker.Rotation);
        foot.Tag = Surface.Metal.Tag;
        var ladder = foot.Add(
            new kv_Ladder
            {
                settings = settings,
                startExitPoint = foot.AddChild("Bottom", new(0, Waist, -StandOff)).Transform,
                endExitPoint = foot.AddChild("Top", new(0, height + Waist, -StandOff)).Transform,
                topExitOffset = new(0, 0, StandOff + Landing),
                bottomExitOffset = new(0, 0, -Landing),
            }
        );

        // It reaches a little over the edge, for those who want to climb down.
        var reach = height + Waist;
        foot.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, reach / 2, -0.3f),
                Size = new(marker.Size.X, reach, 0.9f),
            }
        );
        foot.Add(new kv_LadderTrigger { ladder = ladder });
    }
}
