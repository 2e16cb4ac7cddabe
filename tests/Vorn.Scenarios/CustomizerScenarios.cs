/*
 * Runs the weapon customizer with simulated mouse and pad input, and checks the stored choice, the
 * lock on an unbought weapon and the gun another client sees. A choice is stored as five
 * comma-separated numbers under a key for the weapon, with the sight in the second place and the
 * camo in the last. Time is run between an input and its check, because the screen reacts over
 * frames. Screen looks up the manager on each use, so it holds only once the customizer scene has
 * loaded.
 */
namespace Vorn.Scenarios;

public sealed class CustomizerScenarios
{
    private static kv_CustomizerManager Screen => kv_CustomizerManager.Instance!;

    [Fact]
    public void A_choice_is_clicked_together_saved_and_not_lost_by_leaving_after_a_further_change()
    {
        using var match = new Match();
        var player = match.Launch("Sam");
        Scenes.Load(CustomizerScene.Name);
        match.Run(1);

        player.Click("SEPARATE");
        match.Run(1);
        // Read after the wait that follows SEPARATE, then projected through the main camera to
        // pixels, so the mouse lands on the sight's mount wherever the preview has put it.
        var sight = Screen.CurrentCustomizer!.GetInChildren<kv_AttachmentsButtons>()!.Optics.Transform.Position;
        Input.Feed.PlaceMouse(Camera.Main!.WorldToScreen(sight).AsVector2());
        match.Step(2);
        player.Tap(Key.MouseLeft);
        match.Run(1);
        player.Click("Ring sight");
        Screen.OnSelectCamo(3);
        player.Click("SAVE");
        // Ring sight is number 2 in the second place and the camo 3 comes last; the places left
        // alone stay 0.
        Assert.Equal("0,2,0,0,3", Preferences.GetString(kv_CustomizerData.Instance.GetWeaponKey("Rifle")));

        player.Click("RANDOMIZE");
        match.Run(3);
        Assert.True(player.Sees("NOT SAVED"));
    }

    [Fact]
    public void With_a_pad_the_mount_points_get_screen_buttons_that_its_pointer_clicks()
    {
        using var match = new Match();
        var player = match.Launch("Sam");
        // Connected before the scene loads, so the screen starts with a pad present.
        Input.Feed.ConnectPad("Xbox Wireless Controller");
        Scenes.Load(CustomizerScene.Name);
        match.Run(1.5f);

        player.Click("SEPARATE");
        match.Run(1);
        var preview = Screen.CurrentCustomizer!;
        // The search must include inactive objects, or it would miss the very one whose inactivity
        // is checked.
        Assert.False(preview.GetInChildren<kv_AttachmentsButtons>(includeInactive: true)!.SceneObject.IsActiveInScene);
        // ToDictionary throws on a repeated key, so this also requires a single button for each
        // mount type.
        var mounts = Scenes.FindAll<kv_CanvasAttachmentButton>().ToDictionary(button => button.AttachType);
        Assert.Contains(kv_AttachType.Sights, mounts.Keys);
        var sight = mounts[kv_AttachType.Sights].Require<UiRect>().ScreenPosition;
        var mount = Camera
            .Main!.WorldToScreen(preview.Positions.RootOf((int)kv_AttachType.Sights)!.Position)
            .AsVector2();
        // The button is a screen element and the mount a point in the world; once projected they
        // may differ by less than two pixels.
        Assert.True(Vector2.Distance(sight, mount) < 2, $"the sight's button sits at {sight}, its mount at {mount}");

        kv_GamePadPointer.Instance!.Rect.ScreenPosition = sight;
        match.Step(2);
        player.Tap(PadButton.South);
        match.Run(1);
        Assert.True(player.CanClick("Ring sight"));
    }

    [Fact]
    public void A_weapon_still_to_be_bought_shows_its_price_and_cannot_be_chosen()
    {
        using var match = new Match(setUp: () =>
        {
            // The unlock rule belongs to the weapon in kv_GameData, so the name is first turned
            // into a GunID through the customizer's own list.
            var gunId = kv_CustomizerData.Instance.Weapons.Find(weapon => weapon.WeaponName == "Shotgun")!.GunID;
            var rule = kv_GameData.Instance.GetWeapon(gunId).Unlockability;
            (rule.UnlockMethod, rule.Price) = (VornItemUnlockability.UnlockabilityMethod.PurchasedOnly, 500);
        });
        var player = match.Launch("Sam");
        Scenes.Load(CustomizerScene.Name);
        match.Run(1);

        var buttons = Scenes.FindAll<kv_CustomizerInfoButton>().ToDictionary(button => button.m_Text.Text);
        var (locked, open) = (buttons["Shotgun"], buttons["Rifle"]);
        Assert.True(locked.lockedUI.IsActiveInScene);
        Assert.True(locked.coinPricesUI!.SceneObject.IsActiveInScene);
        Assert.False(open.lockedUI.IsActiveInScene);

        // The locked weapon must leave the same preview object in place. The click on Pistol then
        // shows that the screen does change weapons, so the first result is not just a dead
        // button.
        var shown = Screen.CurrentCustomizer;
        player.Click("Shotgun");
        match.Run(1);
        Assert.Same(shown, Screen.CurrentCustomizer);
        player.Click("Pistol");
        match.Run(1);
        Assert.Equal("Pistol", Screen.CurrentCustomizer!.WeaponName);
    }

    [Fact]
    public void A_saved_choice_changes_the_gun_and_shows_to_a_late_joiner()
    {
        using var match = Match.Online(GameMode.TDM, players: 1);
        var gun = kv_PlayerReferences.LocalPlayer!.gunManager.CurrentGun!;
        // The magazine size is read before the choice is applied. The view id is taken as a plain
        // value because the other client has to find its own copy of this player by it.
        var (plain, owner) = (gun.BulletsPerMagazine, match.Local.ViewId);
        var worn = gun.Require<kv_CustomizerWeapon>();
        kv_CustomizerData.Instance.SaveAttachmentsForWeapon(worn.WeaponName, [0, 1, 0, 1, 2]);
        worn.SyncToOthers(gun.GunID);
        // The fourth number, 1, fits the Extended part, which adds ten rounds.
        Assert.Equal(plain + 10, gun.BulletsPerMagazine);

        // Joins only after the sync, so the choice must reach a client that was absent when it was
        // sent.
        var other = match.Join();
        match.Run(1);
        var seen = other.Get(() =>
        {
            var shown = kv_Network.FindView(owner)!.GetInChildren<kv_NetworkGun>()!;
            // Copied parts carry a suffix in their names, which is cut off to compare them; the
            // camo's name is added and the whole list sorted, hence the alphabetical expectation.
            var parts = shown
                .GetAllInChildren<kv_AttachmentGunModifier>()
                .Select(part => part.Name.Replace(SceneObject.CopySuffix, ""));
            return parts.Append(shown.Require<kv_CustomizerWeapon>().CamoRender.Worn!.Name).Order().ToArray();
        });
        Assert.Equal(["Desert", "Extended", "Red dot"], seen);
    }

    /// <summary>
    /// A sixth number is dropped, while too few numbers or one that does not parse reset the whole
    /// line. A number out of range resets only its own place: "1,99,-1,1,99" keeps the first and
    /// fourth and gives "1,0,0,1,0".
    /// </summary>
    [Theory]
    [InlineData("1,1,1,1,1,7", "1,1,1,1,1")]
    [InlineData("1,1,1", "0,0,0,0,0")]
    [InlineData("1,x,1,1,1", "0,0,0,0,0")]
    [InlineData("1,99,-1,1,99", "1,0,0,1,0")]
    public void A_damaged_line_gives_the_default_for_what_cannot_be_used(string stored, string expected)
    {
        using var match = new Match();
        match.Launch("Sam");
        var data = kv_CustomizerData.Instance;
        Preferences.SetString(data.GetWeaponKey("Rifle"), stored);
        Assert.Equal(expected, data.CompileArray(data.LoadAttachmentsForWeapon("Rifle")));
    }
}
