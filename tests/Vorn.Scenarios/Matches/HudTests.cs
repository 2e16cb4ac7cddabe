using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

public sealed class HudTests
{
    [Fact]
    public void The_crosshair_waits_hidden_for_the_first_spawn()
    {
        using var match = Match.Offline(waitForSpawn: false);
        var root = Scenes.Find<kv_Crosshair>()!.RootContent!;
        Assert.False(match.Local.IsSpawned);
        Assert.False(root.SceneObject.IsActiveInScene);

        match.RunUntil(() => match.Local.IsSpawned, within: 10);
        match.Run(0.5f);
        Assert.True(root.SceneObject.IsActiveInScene);
    }

    [Fact]
    public void A_hit_flashes_the_marker_for_the_shooter_even_through_the_sights()
    {
        using var range = new FiringRange(players: 2);
        var victim = range.Match.Clients[1];
        var marker = Scenes.Find<kv_Crosshair>()!.HitMarkerRoot!.Require<UiGroup>();
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);
        range.Player.AimAt(victim);
        range.Match.Step(2);
        Assert.Equal(0, marker.Alpha);

        range.Player.Tap(Key.MouseLeft);
        range.Match.RunUntil(() => victim.Health < 100, within: 1);
        range.Match.Step(2);
        Assert.InRange(marker.Alpha, 0.9f, 1);
        Assert.True(marker.IsLive);
        range.Match.Run(1);
        Assert.Equal(0, marker.Alpha);
    }

    [Fact]
    public void The_ammunition_follows_the_mask_and_a_hidden_strip_comes_back_for_a_new_slot()
    {
        using var range = new FiringRange();
        var hub = kv_UIReferences.Instance!;
        var ammunition = Scenes.Find<kv_EquippedWeaponUI>()!.content;
        var strip = Scenes.Find<kv_WeaponLoadoutUI>()!;
        Assert.True(ammunition.IsActiveInScene);

        hub.SetUIMask(hub.UIMask & ~RoomUILayers.WeaponData);
        range.Press(Key.Digit2, thenWait: 0.8f);
        Assert.Equal(Pistol, Gun.GunID);
        Assert.False(ammunition.IsActiveInScene);
        hub.SetUIMask(hub.UIMask | RoomUILayers.WeaponData);
        Assert.True(ammunition.IsActiveInScene);

        strip.SetVisibility(kv_WeaponLoadoutUIBase.VisibilityMode.AutoHide);
        range.Press(Key.Digit1, thenWait: 5);
        Assert.Equal(0, strip.Alpha.Alpha);
        range.Press(Key.Digit2, thenWait: 0.5f);
        Assert.InRange(strip.Alpha.Alpha, 0.9f, 1);
    }

    [Theory]
    [InlineData(10, "RELOAD")]
    [InlineData(5, "Low Ammo")]
    public void A_magazine_warning_is_gone_after_a_respawn_with_a_full_magazine(int roundsLeft, string warning)
    {
        using var range = new FiringRange();
        range.Player.Hold(Key.MouseLeft);
        range.Match.RunUntil(() => Gun.bulletsLeft <= roundsLeft, within: 10);
        range.Player.Release(Key.MouseLeft);
        range.Match.Run(0.3f);
        Assert.True(range.Player.Sees(warning));

        range.Player.Die();
        range.Match.RunUntil(() => range.Player.IsDead, within: 1);
        range.Match.RunUntil(() => range.Player.IsSpawned, within: kv_GameData.CoreSettings.PlayerRespawnTime + 5);
        range.Match.Run(1);

        Assert.Equal(Gun.bulletsPerClip, Gun.bulletsLeft);
        Assert.False(range.Player.Sees(warning), $"\"{warning}\" stayed under the crosshair.");
    }

    [Fact]
    public void The_kill_camera_shows_the_scene_in_its_own_light_without_the_red_of_the_wound()
    {
        using var match = Match.Offline();
        var wound = Scenes.Find<kv_DamageScreen>()!.alphaCanvas;
        match.Local.Die();
        match.RunUntil(() => Scenes.Find<kv_KillCam>()!.isActive, within: 1);
        match.Run(0.5f);

        Assert.Equal(0, wound.Alpha);
    }

    [Fact]
    public void Kills_in_quick_succession_take_the_card_in_turn_and_an_assist_joins_the_card_on_show()
    {
        using var match = Match.Offline();
        var card = kv_LocalKillNotifier.Instance!.staticNotification!;
        foreach (var victim in (string[])["Ann", "Ben", "Cy"])
            kv_EventHandler.DispatchLocalKillEvent(new() { Killed = victim, KillMethod = "Rifle" });
        kv_EventHandler.DispatchLocalKillAssist(new("Dee"));

        List<string> shown = [card.NameText.Text];
        Assert.Contains(kv_GameTexts.KillAssist.ToUpperInvariant(), card.ExtraText!.Text);
        match.RunUntil(
            () =>
            {
                if (card.IsShowing && card.NameText.Text != shown[^1])
                    shown.Add(card.NameText.Text);
                return shown.Count == 3 && !card.IsShowing;
            },
            within: 20.Seconds()
        );

        Assert.Equal(["Ann", "Ben", "Cy"], shown);
        Assert.DoesNotContain(kv_GameTexts.KillAssist.ToUpperInvariant(), card.ExtraText.Text);
    }
}
