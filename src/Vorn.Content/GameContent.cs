using System.Globalization;

namespace Vorn.Content;

/// <summary>The catalogue of everything that the game loads by name. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    private static Task? ahead;

    /// <summary>
    /// Starts, on other threads, what the menu needs and what reads nothing but the content: parsing the files, laying
    /// out the place behind the menu and making the weapons' models and icons. A host may call it before it opens its
    /// window; <see cref="Install"/> waits for it, so that nothing made here is touched from two threads at once.
    /// </summary>
    public static void ReadAhead()
    {
        ContentFiles.ReadAhead();
        ahead = Task.WhenAll(Task.Run(Invariant(MenuBackdrop.LayOut)), Task.Run(Invariant(WeaponModels.MakeAll)));
    }

    // Numbers in the content are written one way whatever the computer's language, which the host sets only later.
    private static Action Invariant(Action work) =>
        () =>
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            work();
        };

    /// <summary>Registers every scene, asset and template, and starts the game. A host calls this once, before the first frame.</summary>
    public static void Install()
    {
        // A fault of the content is left for the reads that follow to report, as they would without this.
        ahead?.ContinueWith(_ => { }).Wait();
        ahead = null;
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
