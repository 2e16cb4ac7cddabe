/*
 * Registers each settings asset under a name, together with a function that makes it. Register
 * only hands these functions over; it reads no file and builds no object itself. GameData and
 * GlobalReferences read their figures from content/game, then fill in the icons, colours, weapons
 * and helper objects that come from code.
 */
namespace Vorn.Content;

/// <summary>The settings assets: their figures from content/game, joined with what code makes.</summary>
public static class GameAssets
{
    public static void Register()
    {
        Assets.Register(kv_GameData.AssetName, GameData);
        Assets.Register(kv_GlobalReferences.AssetName, GlobalReferences);
        Assets.Register(kv_InputData.AssetName, InputMappings.Build);
        Assets.Register(
            kv_MobileControlSettings.AssetName,
            () => ContentFiles.Read<kv_MobileControlSettings>("game/touch.yaml")
        );
        Assets.Register(
            kv_LayoutCustomizerSettings.AssetName,
            () => new kv_LayoutCustomizerSettings { markSelectedColor = Theme.Accent }
        );
        // This name and the next are plain strings, so they must match the spelling used wherever
        // the assets are looked up.
        Assets.Register("FPLegsSettings", () => new kv_FPLegsSettings());
        Assets.Register("NetworkStats", NetworkStats);
    }

    private static kv_GameData GameData()
    {
        var data = ContentFiles.Read<kv_GameData>("game/game.yaml");
        data.defaultSettings = ContentFiles.Read<kv_RuntimeSettingsProfile>("game/options.yaml");
        (data.team1.TeamColor, data.team1.Icon) = (Theme.Team1, Icons.Shield);
        (data.team2.TeamColor, data.team2.Icon) = (Theme.Team2, Icons.Diamond);
        // The loops change entries that the file has listed, so how many coins, classes and maps
        // there are, and in which order, is decided there.
        data.gameCoins.ForEach(coin => coin.CoinIcon = Icons.Coin);
        data.playerClassesNames.ForEach(entry => entry.ClassIcon = IconOf(entry.Identifier));
        // Replaces any list from the file: weapons come from the arsenal alone.
        data.AllWeapons = Arsenal.Definitions();
        // The preview is found by the scene name in the file, so renaming a scene there changes
        // the lookup too.
        data.AllScenes.ForEach(map => map.Preview = MapPreviews.Of(map.RealSceneName));
        return data;
    }

    private static kv_GlobalReferences GlobalReferences()
    {
        var references = ContentFiles.Read<kv_GlobalReferences>("game/references.yaml");
        references.globalTeam.Icon = Icons.Person;
        references.databaseHandler = new kv_LocalPrefsDatabase();
        references.sceneLoader = new kv_SimpleSceneLoader();
        references.VornAudioMixer = GameAudio.Mixer;
        // The machine gun type is the one entry; no other gun type is given a generic animator
        // here.
        references.GenericWeaponAnimators = [new(GunType.Machinegun, Arsenal.GenericAnimator)];
        references.PlayerPlaceholder = Placeholder.Build();
        return references;
    }

    /// <summary>
    /// A class without a case of its own gets the bullets, so a newly added one still has an icon
    /// instead of failing.
    /// </summary>
    private static Sprite IconOf(PlayerClass playerClass) =>
        playerClass switch
        {
            PlayerClass.Recon => Icons.Target,
            PlayerClass.Support => Icons.Plus,
            PlayerClass.Engineer => Icons.Gear,
            _ => Icons.Bullets,
        };

    // Made only when the core settings ask for it, so it reads the traffic: otherwise it would have nothing to show.
    // It starts below the menu's top bar, which would cover it.
    private static SceneObject NetworkStats() =>
        SceneObject
            .NewTemplate("NetworkStats")
            .Add(
                new kv_NetworkStats
                {
                    LogTrafficStats = true,
                    m_GUIArea = new(25, 64, 300, 500),
                    ArrowIcon = Icons.Down,
                    ArrowIconUp = Icons.Up,
                }
            )
            .SceneObject;
}
