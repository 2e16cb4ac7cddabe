using Microsoft.Extensions.Logging;

namespace Vorn.Content;

/// <summary>Loads every registered asset, template and scene, and says what is wrong with them.</summary>
public static class ContentCheck
{
    private const int FramesToPlay = 5;

    /// <summary>One line for each fault. The content must be installed on <paramref name="host"/>.</summary>
    public static IReadOnlyList<string> Run(HeadlessHost host)
    {
        List<string> faults = [];
        foreach (var name in Assets.Names.ToArray())
            Try(() => faults.AddRange(UnsetReferences.In(Assets.Require<EngineObject>(name))));

        foreach (var name in Scenes.Names.ToArray())
        {
            Try(() =>
            {
                faults.AddRange(Scenes.Build(name).Roots.SelectMany(UnsetReferences.In));
                Play(name, host);
                if (
                    name != RoomInterface.SceneName
                    && Scenes.FindAll<kv_UpdateManager>(true).Count is not 1 and var managers
                )
                    faults.Add($"{name} plays with {managers} update managers, not one");
                if (Map.All.FirstOrDefault(map => map.Name == name) is { } map && NavSurface.Current is { } mesh)
                    faults.AddRange(MapNavigation.FindUnreachable(map, mesh));
            });
        }

        // An exception in the log has already come back through the step that met it.
        var complaints = host.Entries.Where(entry => entry is { Level: >= LogLevel.Warning, Error: null });
        return [.. faults.Concat(complaints.Select(entry => entry.Message)).Distinct()];

        void Try(Action load)
        {
            try
            {
                load();
            }
            catch (Exception error)
            {
                faults.Add(error.Message);
            }
        }
    }

    // A map needs a room and the interface scene, which in turn is nothing without a map.
    private static void Play(string scene, HeadlessHost host)
    {
        if (scene == RoomInterface.SceneName)
            return;

        int map = Map.All.Select(known => known.Name).ToList().IndexOf(scene);
        if (map < 0)
            Scenes.Load(scene);
        else
            kv_OfflineRoom.Launch(
                new()
                {
                    sceneId = map,
                    gameMode = GameMode.TDM,
                    maxPlayers = 2,
                    goal = 1,
                    time = 60,
                }
            );
        host.Step(FramesToPlay);
    }
}
