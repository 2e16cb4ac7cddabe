namespace Vorn.Content;

/// <summary>Everything on a map that plays by the game's rules. It loads on top of <see cref="RoomInterface"/>.</summary>
public static class MatchScene
{
    public static void Register(Map map) => Scenes.Register(map.Name, map.Build, scene => Build(scene, map), BakeAhead);

    public static void Build(Scene scene, Map map)
    {
        // Objects are created in this order, and the later ones count on the earlier.
        AddServices(scene.Add("Services"));
        AddMatch(scene.Add("Match"));
        AddModes(scene.Add("Modes"), map);
        SpawnPoints.AddTo(scene, map);
        MatchCameras.AddTo(scene, map);
        MatchWidgets.AddTo(scene);

        Supplies.AddTo(scene, map);
        GunPickUps.AddTo(scene, map);
        AirDrops.AddTo(scene);
        Doors.AddTo(scene, map);
        Crates.AddTo(scene, map);
        Hazards.AddTo(scene, map);
        Ladders.AddTo(scene, map);
        BotContent.AddTo(scene, map);
        AddAmbience(scene, map);
    }

    /// <summary>With bots, bakes the ground that they walk on beside the rest of the load, not in their first frame.</summary>
    private static void BakeAhead(Scene scene)
    {
        if (kv_Network.CurrentRoom?.GetRoomInfo() is { withBots: true })
            scene.GetAll<NavSurface>().ForEach(ground => ground.BakeAhead());
    }

    private static void AddServices(SceneObject services)
    {
        services.Add(new kv_OfflineRoom());
        services.AddChild("Pools").Add(new kv_ObjectPooling { templateContainer = new() { Templates = Pools.All } });
        Decals.AddManager(services.AddChild("Decals"));
        GameAudio.AddController(services.AddChild("Audio"));
    }

    private static void AddMatch(SceneObject match)
    {
        match.Add(new NetView());
        match.Add(new kv_GameManager());
        match.Add(new kv_RoomSettings());
        match.Add(new kv_MatchTimeManager());
        match.Add(new kv_RoomMenu());
        match.Add(new kv_MatchEventWatcher());
        match.Add(new kv_KickVotation());
    }

    private static void AddModes(SceneObject modes, Map map)
    {
        modes.Add(
            new kv_MapMods
            {
                infinityAmmo = map.Definition.InfiniteAmmo,
                disableProtectionTime = !map.Definition.SpawnProtection,
            }
        );
        modes.Add(new kv_TeamDeathMatch());
        modes.Add(new kv_FreeForAll());
        Flags.AddTo(modes, map);
    }

    // The map's air rises slowly out of the silence of loading.
    private static void AddAmbience(Scene scene, Map map)
    {
        const float volume = 0.3f;
        var ambience = scene.Add("Ambience");
        ambience.Add(
            new SoundSource
            {
                Clip = Sounds.All.Single(clip => clip.Name == map.Definition.Ambience),
                Volume = 0,
                Loop = true,
                PlayOnEnable = false,
            }
        );
        ambience.Add(
            new kv_AudioFader
            {
                TargetVolume = volume,
                FadeDutation = 3,
                FadeInCurve = Curve.EaseInOut(0, 0, 1, volume),
            }
        );
    }
}
