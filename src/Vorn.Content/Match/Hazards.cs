namespace Vorn.Content;

/// <summary>What throws a player about, and what kills him for being where he should not.</summary>
internal static class Hazards
{
    /// <summary>Deep enough that no fall passes through it between two physics steps.</summary>
    private const float PitDepth = 40;

    /// <summary>Maps give the throw under real gravity, and players fall faster than that.</summary>
    private const float PadBoost = 1.27f;

    /// <summary>Long enough to climb back down from where one landed by mistake.</summary>
    private const int ForbiddenSeconds = 5;

    public static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Hazards");
        foreach (var marker in map.Markers(MarkerKind.JumpPad))
        {
            var pad = root.AddChild("Jump pad", marker);
            pad.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Center = Vector3.Up * 0.2f,
                    Size = new(0.9f, 0.4f, 0.9f),
                }
            );
            pad.Add(new kv_JumpPlatform { ForceDirection = marker.Rotation * marker.Size, ForceMultiplier = PadBoost });
        }

        foreach (var marker in map.Markers(MarkerKind.Forbidden))
        {
            var zone = root.AddChild("Forbidden zone", marker);
            zone.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Center = Vector3.Up * (marker.Size.Y / 2),
                    Size = marker.Size,
                }
            );
            zone.Add(new kv_DeathZone { countDown = ForbiddenSeconds });
        }

        var bounds = map.Bounds;
        var pit = root.AddChild("Pit", bounds.Center with { Y = bounds.Min.Y - PitDepth / 2 });
        pit.Add(new BoxCollider { IsTrigger = true, Size = (bounds.Size * 4) with { Y = PitDepth } });
        pit.Add(new kv_DeathZone { instaKill = true });
        root.SetLayerInChildren(Layers.IgnoreRaycast);
    }
}
