namespace Vorn.Content;

/// <summary>What bots need of a map: their manager, the ground to walk on, and covers.</summary>
public static class BotContent
{
    public static void AddTo(Scene scene, Map map)
    {
        var bots = scene.Add("Bots");
        bots.Add(new NetView());
        bots.Add(new kv_AIMananger { updateBotsLookAtEach = 5, distanceCheckInterval = 0.3f });
        bots.Add(new kv_AIAreas());
        MapNavigation.AddTo(scene, map);
        AddCovers(scene.Add("Covers"), map);
    }

    private static void AddCovers(SceneObject root, Map map)
    {
        var manager = root.Add(new kv_AICovertPointManager { maxNeighbordDistance = 12 });
        var markers = map.Markers(MarkerKind.Cover).Concat(map.Markers(MarkerKind.CrouchCover)).ToArray();

        // A bot weighs only the first few covers near it. In the map's own order those would all be of one kind and side.
        new Random(markers.Length).Shuffle(markers);
        manager.LinkNeighbours([
            .. markers.Select(marker =>
                root.AddChild("Cover", marker.Position)
                    .Add(new kv_AICoverPoint { Crouch = marker.Kind == MarkerKind.CrouchCover })
            ),
        ]);
    }
}
