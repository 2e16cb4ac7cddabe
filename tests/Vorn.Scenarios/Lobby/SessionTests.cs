/*
 * Covers what runs beside the lobby and the match: the ping limit, the traffic overlay and
 * adverts. The scenarios set the relay's delay or the shared settings, let time pass and read the
 * outcome. SlowAdverts holds back each load until the scenario answers it, so the moment an advert
 * arrives can be chosen.
 */
namespace Vorn.Scenarios.Lobby;

public sealed class SessionTests
{
    [Fact]
    public void A_ping_that_stays_at_the_limit_ends_in_the_lobby_and_one_that_recovers_does_not()
    {
        using var match = Match.Online(players: 1, room: room => room.maxPing = 200);
        match.FrameRate = 15;

        // A delay of 0.1 seconds each way makes 200 ms, exactly the limit. Six seconds of it
        // followed by twelve without must not end the session; only a ping that stays there does.
        match.Relay.Delay = 0.1;
        match.Run(6);
        match.Relay.Delay = 0;
        match.Run(12);
        Assert.True(Network.InRoom);

        match.Relay.Delay = 0.1;
        match.Local.WaitFor("your ping stayed above", within: 25.Seconds());
    }

    [Fact]
    public void Switched_on_in_the_settings_the_traffic_overlay_counts_what_crosses_the_link()
    {
        using var match = MenuSteps.NewMenu(() =>
        {
            kv_GameData.CoreSettings.ShowNetworkStats = true;
            kv_GameData.Instance.networkStatsPrefab?.Copy().KeepAcrossScenes();
        });
        var player = match.SignIn("Ada");
        match.Run(6);

        var counts = player.Get(() =>
            Scenes
                .Find<kv_NetworkStats>()!
                .ValuesList.ToDictionary(stat => stat.Variable, stat => long.Parse(stat.Value))
        );
        Assert.All(["In Bytes", "Out Bytes", "In Calls", "Out Calls"], name => Assert.True(counts[name] > 0, name));
    }

    [Fact]
    public void An_advert_is_shown_with_a_close_button_unless_its_scene_has_gone()
    {
        using var match = MenuSteps.NewMenu();
        var player = match.SignIn("Ada");
        PictureFiles.Decoder = (_, _) => new Texture(4, 4);
        var provider = new SlowAdverts();
        (Ads.Provider, Ads.Unit) = (
            provider,
            Path.Combine(AppContext.BaseDirectory, "content", MapPreviews.FileOf(Map.Yard.Name))
        );

        // The advert's object is gone after 0.2 seconds, so the answer at 0.5 finds nobody to show
        // it to.
        new SceneObject("Gone").Add(new Ads()).SceneObject.Destroy(0.2f);
        match.Run(0.5f);
        provider.Answer();
        match.Step();
        Assert.False(player.CanClick("Close advert"));

        // Puts the focus in the chat field, which must have it back once the advert is closed.
        player.Click("Message");
        new SceneObject("Staying").Add(new Ads());
        // The step lets the advert ask for its load; an answer before that would find the queue
        // empty and throw.
        match.Step();
        provider.Answer();
        player.Click("Close advert");
        Assert.True(player.CanClick("PLAY"));
        Assert.True(player.Get(() => kv_LobbyChat.Instance!.InputFieldChat.HasFocus));
    }

    private sealed class SlowAdverts : IAdvertProvider
    {
        private readonly Queue<Action> loads = [];

        public void Answer() => loads.Dequeue()();

        public void Initialize(Action completed) => completed();

        public void LoadInterstitial(string unit, Action<IInterstitial?, string?> completed) =>
            loads.Enqueue(() => new PictureAdverts().LoadInterstitial(unit, completed));
    }
}
