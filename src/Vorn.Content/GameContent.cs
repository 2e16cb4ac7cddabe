namespace Vorn.Content;

/// <summary>The catalogue of everything that the game loads by name. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    /// <summary>Registers every scene, asset and template, and starts the game. A host calls this once, before the first frame.</summary>
    public static void Install()
    {
        GameAssets.Register();
        CollisionRules.Install();
        RichText.SmallestSize = Theme.SmallestText;
        Assets.Register("Player1", () => PlayerTemplate.Build("Player1", Team.Team1));
        Assets.Register("Player2", () => PlayerTemplate.Build("Player2", Team.Team2));
        Assets.Register("Bot1", () => BotTemplate.Build("Bot1", Team.Team1));
        Assets.Register("Bot2", () => BotTemplate.Build("Bot2", Team.Team2));

        MainMenu.Register();
        Customizing.Install();
        Scenes.Register(RoomInterface.SceneName, RoomInterface.Build);
        foreach (var map in Map.All)
            MatchScene.Register(map);

        GameStart.Run();
    }
}
