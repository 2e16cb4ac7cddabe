/*
 * Plays the game through simulated fingers and gyroscope and checks the on-screen controls:
 * moving, looking, firing, rearranging them, and what hides them. PlayByTouch is handed to the
 * match as set-up; Middle then finds a control's place on the screen by its layoutKey, and Touch
 * taps or drags there with finger 1. Tests that hold a control down drive Input.Feed themselves.
 * Fingers and rotation rate stay as last set, so they are lifted or zeroed before the next
 * measurement.
 */
namespace Vorn.Scenarios;

public sealed class TouchScenarios
{
    private static kv_Gun Gun => Seat.Player.gunManager.CurrentGun!;

    [Fact]
    public void Three_fingers_move_look_and_fire_together_and_aiming_halves_the_gyroscope()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        var (start, heading, bullets) = (match.Local.Position, Seat.Player.Transform.Forward, Gun.bulletsLeft);

        // Above the middle of the stick, which pushes it forward.
        Input.Feed.PlaceFinger(1, Middle("Movement") + new Vector2(0, 50));
        Input.Feed.PlaceFinger(2, Middle("Fire"));
        for (var frame = 0; frame <= 40; frame++)
        {
            // From x = 600 to 600 + 5 * 40 = 800: a drag of 200 pixels while the other two fingers
            // stay down.
            Input.Feed.PlaceFinger(3, new(600 + 5 * frame, 420));
            match.Step();
        }

        Assert.InRange(Vector3.Distance(start, match.Local.Position), 1, 6);
        Assert.InRange(Vector3.SignedAngle(heading, Seat.Player.Transform.Forward, Vector3.Up), 25, 45);
        Assert.InRange(bullets - Gun.bulletsLeft, 3, 12);

        // All three fingers go up before the gyroscope is measured, or their dragging would mix
        // into the angle.
        Array.ForEach([1, 2, 3], Input.Feed.LiftFinger);
        match.Step(2);
        var fromTheHip = GyroTurn();
        Touch(match, Middle("Aim"));
        Assert.Equal(0.5f, GyroTurn() / fromTheHip, 0.05f);

        float GyroTurn()
        {
            var before = Seat.Player.Transform.Forward;
            // The same rate for the same ten steps at each call, so the ratio of two results is
            // the ratio of sensitivity. The last two steps let the turn come to rest.
            Input.Feed.SetRotationRate(Vector3.UnitY);
            match.Step(10);
            Input.Feed.SetRotationRate(Vector3.Zero);
            match.Step(2);
            return Vector3.Angle(before, Seat.Player.Transform.Forward);
        }
    }

    [Fact]
    public void Neither_a_finger_nor_the_gyroscope_turns_the_player_while_the_menu_or_the_chat_is_open()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        var heading = Seat.Player.Transform.Forward;

        // A drag along the line that is being written.
        Touch(match, Middle("Chat"));
        var line = Scenes.Find<kv_RoomChat>()!.chatInputField.Rect.ScreenRect;
        // Starting a third of the width left of the middle leaves the finger room to travel right
        // along the line.
        DragAndTurn(line.Center - new Vector2(line.Width / 3, 0));
        Assert.True(kv_GameData.isChatting);
        Touch(match, Middle("Chat"));
        Assert.False(kv_GameData.isChatting);

        Touch(match, Middle("Pause"));
        DragAndTurn(new(600, 420));
        Touch(match, Seat.FindControl("RESUME")!.Value);
        // The counter-check: with the menu closed the same rate does turn the player, so the zeros
        // measured before mean something.
        Input.Feed.SetRotationRate(Vector3.UnitY);
        match.Step(10);
        Input.Feed.SetRotationRate(Vector3.Zero);
        Assert.True(Vector3.Angle(heading, Seat.Player.Transform.Forward) > 1);

        void DragAndTurn(Vector2 from)
        {
            for (var frame = 0; frame <= 40; frame++)
            {
                Input.Feed.PlaceFinger(1, from + new Vector2(5 * frame, 0));
                Input.Feed.SetRotationRate(Vector3.UnitY);
                match.Step();
            }
            Input.Feed.LiftFinger(1);
            Input.Feed.SetRotationRate(Vector3.Zero);
            match.Step(2);
            // Measured against the heading from the start of the test, so a small turn in the
            // first drag would still show in the second.
            Assert.Equal(0, Vector3.Angle(heading, Seat.Player.Transform.Forward), 0.01f);
        }
    }

    [Fact]
    public void The_controls_show_only_while_the_player_is_alive_and_the_menu_is_closed()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        // This one canvas is kept through the deaths below; its Enabled tells shown controls from
        // hidden ones.
        var canvas = kv_TouchHelper.Instance!.MobileCanvas!;
        Assert.True(canvas.Enabled);

        // Dead when the menu closes: nothing to control until the next spawn.
        Touch(match, Middle("Pause"));
        Assert.False(canvas.Enabled);
        Assert.True(Seat.Player.playerHealthManager.Suicide());
        match.RunUntil(() => match.Local.IsDead, within: 2);
        Touch(match, Seat.FindControl("RESUME")!.Value);
        Assert.False(canvas.Enabled);
        match.RunUntil(() => match.Local.IsSpawned, within: 10);
        Assert.True(canvas.Enabled);

        // Born again behind the open menu: the controls wait for it to close.
        Touch(match, Middle("Pause"));
        Assert.True(Seat.Player.playerHealthManager.Suicide());
        match.RunUntil(() => match.Local.IsDead, within: 2);
        match.RunUntil(() => match.Local.IsSpawned, within: 10);
        // Two more steps, so that controls switched on late by the spawn would still be caught.
        match.Step(2);
        Assert.True(kv_PauseMenuBase.IsMenuOpen);
        Assert.False(canvas.Enabled);
        Touch(match, Seat.FindControl("RESUME")!.Value);
        Assert.True(canvas.Enabled);

        // While the player arranges them, a new life leaves them in sight.
        Touch(match, Middle("Pause"));
        Touch(match, Seat.FindControl("LAYOUT")!.Value);
        // The layout editor is the exception: the menu was opened, yet the controls must be in
        // sight to be moved.
        Assert.True(canvas.Enabled);
        Assert.True(Seat.Player.playerHealthManager.Suicide());
        match.RunUntil(() => match.Local.IsDead, within: 2);
        match.RunUntil(() => match.Local.IsSpawned, within: 10);
        match.Step(2);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void A_player_who_chooses_a_team_gets_the_controls_as_the_choice_closes()
    {
        // No one spawns until a team is chosen, so the match must not wait for it.
        using var match = Match.Online(
            players: 1,
            room: room => room.autoTeamSelection = false,
            setUp: PlayByTouch,
            waitForSpawn: false
        );
        match.Run(1);
        Assert.True(kv_PauseMenuBase.IsMenuOpen);

        kv_UIReferences.Instance!.JoinTeam(1);
        match.RunUntil(() => match.Local.IsSpawned, within: 5);
        match.Step(2);
        Assert.False(kv_PauseMenuBase.IsMenuOpen);
        Assert.True(kv_TouchHelper.Instance!.MobileCanvas!.Enabled);
    }

    [Fact]
    public void A_player_who_switched_automatic_fire_off_still_fires_a_machine_gun_by_holding_the_button()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        Assert.True(kv_MobileControlSettings.Instance.AutoWeaponFire);
        // The player's own setting has to win over the mobile one, found switched on above. The
        // change is announced before RuntimeAutoFire is read, so that it can be taken up.
        kv_Vorn.Settings.SetSettingOf("Auto Fire", false);
        kv_EventHandler.DispatchGameSettingsChange();
        Assert.False(kv_AutoWeaponFire.RuntimeAutoFire);
        Assert.Equal(GunType.Machinegun, Gun.WeaponType);

        Input.Feed.PlaceFinger(1, Middle("Fire"));
        match.Step(5);
        Assert.True(Gun.isFiring);
        Input.Feed.LiftFinger(1);
        match.Step(3);
        Assert.False(Gun.isFiring);
    }

    [Fact]
    public void Fingers_that_lift_while_the_controls_are_hidden_leave_nothing_held_for_the_next_life()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        var hub = kv_TouchHelper.Instance!;
        Input.Feed.PlaceFinger(1, Middle("Movement") + new Vector2(0, 60));
        Input.Feed.PlaceFinger(2, Middle("Fire"));
        match.Step(3);
        // Shows that both are really held; without it the checks at the end could pass for touches
        // that had missed.
        Assert.True(hub.FireDown);
        Assert.NotEqual(Vector3.Zero, hub.movementJoystick!.InputVector);

        Assert.True(Seat.Player.playerHealthManager.Suicide());
        match.RunUntil(() => match.Local.IsDead, within: 2);
        match.Step(3);
        // The fingers go up while the controls are hidden, so the release cannot be counted on to
        // reach them as it would in play.
        Input.Feed.LiftFinger(1);
        Input.Feed.LiftFinger(2);
        match.RunUntil(() => match.Local.IsSpawned, within: 10);
        match.Step(3);

        Assert.False(hub.FireDown);
        Assert.Equal(Vector3.Zero, hub.movementJoystick.InputVector);
        Assert.Empty(kv_MobileUtility.ActiveIgnoreTouches);
    }

    [Fact]
    public void A_gun_stops_firing_while_the_menu_is_open_by_the_held_button_as_by_itself()
    {
        using var match = Match.Online(setUp: PlayByTouch);
        var (shooter, victim) = (match.Clients[0], match.Clients[1]);
        // Looking up at 45 degrees keeps the victim out of the sights, so auto fire does not begin
        // before the test wants it.
        shooter.AimAt(shooter.Eye + Vector3.Up + Vector3.Right);
        victim.Teleport(shooter.Position + Seat.Player.Transform.Forward * 2);
        match.Run(1.5f);

        // Finger 2, because Touch presses and lifts finger 1 and would let go of the trigger.
        Input.Feed.PlaceFinger(2, Middle("Fire"));
        match.Step(5);
        Touch(match, Middle("Pause"));
        Assert.True(kv_PauseMenuBase.IsMenuOpen);
        // Counted only now, since shots before the menu opened are allowed.
        var bullets = Gun.bulletsLeft;
        match.Run(0.5f);
        Assert.Equal(bullets, Gun.bulletsLeft);
        Assert.False(Gun.isFiring);
        Input.Feed.LiftFinger(2);

        // Now without a finger: an enemy in the sights for three times the delay would set off
        // auto fire if the menu did not stop it.
        shooter.AimAt(victim);
        match.Run(kv_MobileControlSettings.Instance.autoFireDelay * 3);
        Assert.Equal(bullets, Gun.bulletsLeft);
        Assert.True(victim.IsSpawned);
    }

    [Fact]
    public void Auto_fire_shoots_an_enemy_once_its_bar_is_full()
    {
        using var match = Match.Online(setUp: PlayByTouch);
        var (shooter, victim) = (match.Clients[0], match.Clients[1]);
        shooter.AimAt(shooter.Eye + Vector3.Up + Vector3.Right);
        victim.Teleport(shooter.Position + Seat.Player.Transform.Forward * 2);
        match.Run(1.5f);
        var bullets = Gun.bulletsLeft;

        shooter.AimAt(victim);
        // At seven tenths of the delay the bar is showing but has not filled, so no bullet may
        // have gone.
        match.Run(kv_MobileControlSettings.Instance.autoFireDelay * 0.7f);
        Assert.True(kv_AutoWeaponFire.Instance!.BarUI.IsActive);
        Assert.Equal(bullets, Gun.bulletsLeft);

        match.RunUntil(() => victim.IsDead, within: 3);
        // Asked on the victim's client: his own controls must have gone with his death.
        Assert.False(victim.Get(() => kv_TouchHelper.Instance!.MobileCanvas!.Enabled));
    }

    [Fact]
    public void A_button_that_was_moved_resized_and_faded_comes_back_so_in_the_next_match()
    {
        // Declared outside, as they must outlive the first match, which is disposed before the
        // second begins.
        string stored;
        Rect arranged;
        using (var match = Match.Offline(setUp: PlayByTouch))
        {
            match.Run(1);
            var design = Control("Jump").Rect.ScreenRect;
            Touch(match, Middle("Pause"));
            Touch(match, Seat.FindControl("LAYOUT")!.Value);
            Touch(match, design.Center, design.Center + new Vector2(-100, 150));
            var sliders = kv_LayoutCustomizer.Instance!.propertiesWindow;
            // A tap in the middle sets about half opacity, checked as 0.51 in the next match; the
            // tap after it, 100 pixels right of the middle, makes the button over 1.4 times as
            // wide.
            Touch(match, sliders.opacitySlider.Rect.ScreenRect.Center);
            Touch(match, sliders.sizeSlider.Rect.ScreenRect.Center + new Vector2(100, 0));
            Touch(match, Seat.FindControl("SAVE")!.Value);

            arranged = Control("Jump").Rect.ScreenRect;
            Assert.Equal(0, Vector2.Distance(design.Center + new Vector2(-100, 150), arranged.Center), 0.5f);
            Assert.True(arranged.Width > design.Width * 1.4f);
            Assert.True(match.Local.CanClick("RESUME"));
            stored = Preferences.GetString("Vorn.layoutsetup.default");
        }

        using var next = Match.Offline(setUp: () =>
        {
            PlayByTouch();
            // The saved layout is carried over by hand and put back during set-up, so that the
            // second match starts with it.
            Preferences.SetString("Vorn.layoutsetup.default", stored);
        });

        Assert.Equal(arranged, Control("Jump").Rect.ScreenRect);
        Assert.Equal(0.51f, Control("Jump").CanvasAlpha.Alpha, 0.02f);
    }

    [Fact]
    public void After_a_cancel_the_fire_button_rests_where_the_editor_put_it_back()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1);
        var design = Middle("Fire");
        Touch(match, Middle("Pause"));
        Touch(match, Seat.FindControl("LAYOUT")!.Value);
        Touch(match, design, design + new Vector2(-150, 100));
        Touch(match, Seat.FindControl("SAVE")!.Value);

        Touch(match, Seat.FindControl("LAYOUT")!.Value);
        Touch(match, Seat.FindControl("CANCEL")!.Value);
        Touch(match, Seat.FindControl("RESUME")!.Value);
        // The place from before the first drag, not the saved one, which lay (-150, 100) away.
        Assert.Equal(design, Middle("Fire"));
        // The press slides 10 pixels each way and lifts; the button has to come to rest at the
        // design place again.
        Touch(match, design, design + new Vector2(10, 10));
        Assert.Equal(0, Vector2.Distance(design, Middle("Fire")), 0.5f);
    }

    [Fact]
    public void The_arrows_step_through_the_weapons_and_the_loadout_picks_one_and_closes()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(2);
        var bar = Control("Weapons").Transform;
        var preview = bar.FindDeep("Weapon")!.Require<Image>();
        var first = Gun;

        Touch(match, Centre(bar.FindDeep("Next")!));
        match.Run(1);
        Assert.NotSame(first, Gun);
        Assert.Equal(Gun.Info.GunIcon, preview.Sprite);
        Touch(match, Centre(bar.FindDeep("Previous")!));
        match.Run(1);
        Assert.Same(first, Gun);

        var loadout = bar.FindDeep("Loadout")!.SceneObject;
        Touch(match, Centre(bar.FindDeep("Current")!));
        Assert.True(loadout.IsActiveInScene);
        Assert.Equal([0], Marked());
        var popUp = loadout.Transform.Require<UiRect>().ScreenRect;
        // The control's name is the failure message, to tell which one the pop-up covers.
        Assert.All(
            new[] { bar, Control("Reload").Transform, Control("Fire").Transform, WeaponStrip() },
            control => Assert.False(Overlap(popUp, control.Require<UiRect>().ScreenRect), control.Name)
        );

        // Slots are named from 1 and the array counts from 0: Slot 3 is PlayerEquip[2].
        var third = Seat.Player.gunManager.PlayerEquip[2];
        Touch(match, Centre(loadout.Transform.FindDeep("Slot 3")!));
        match.Run(1);
        Assert.Same(third, Gun);
        Assert.False(loadout.IsActiveInScene);

        // Stepping with the arrows moves the mark too, so the pop-up opens on the weapon in hand.
        Touch(match, Centre(bar.FindDeep("Previous")!));
        match.Run(1);
        Touch(match, Centre(bar.FindDeep("Current")!));
        Assert.Equal([Seat.Player.gunManager.currentWeaponIndex], Marked());
        // Slot 3 was the last one picked from the pop-up, so a mark that failed to move would
        // still be at 2.
        Assert.NotEqual(2, Seat.Player.gunManager.currentWeaponIndex);

        static Vector2 Centre(Transform part) => part.Require<UiRect>().ScreenRect.Center;

        static int[] Marked() =>
            [
                .. Scenes
                    .Find<kv_MobileWeaponCrossSelector>()!
                    .slotsUI.Index()
                    .Where(slot => slot.Item.SelectedIndicator.IsActiveInScene)
                    .Select(slot => slot.Index),
            ];

        static Transform WeaponStrip() =>
            Scenes
                .FindAll<UiRect>()
                .Single(rect => rect.Name == "Strip" && rect.Transform.Parent?.Name == "Loadout")
                .Transform;

        // The comparisons are strict: rectangles that only share an edge do not overlap, so 0 to
        // 10 and 10 to 20 give false.
        static bool Overlap(Rect a, Rect b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_voice_button_shows_with_voice_chat_and_speaks_while_held(bool voiceChat)
    {
        var heard = new List<bool>();
        void Hear(bool transmit) => heard.Add(transmit);
        using var match = Match.Offline(setUp: () =>
        {
            PlayByTouch();
            kv_GameData.CoreSettings.UseVoiceChat = voiceChat;
        });
        // The event is static and outlives the match, so the finally block takes the listener off
        // even after the early return or a failed assertion.
        kv_TouchHelper.OnTransmit += Hear;
        try
        {
            match.Run(1);
            // Control finds only active ones, so a hidden button has to be searched for among the
            // inactive too.
            var voice = Scenes.FindAll<kv_ModifiableLayout>(includeInactive: true).Single(c => c.layoutKey == "Voice");
            Assert.Equal(voiceChat, voice.SceneObject.IsActiveInScene);
            if (!voiceChat)
                return;

            Input.Feed.PlaceFinger(1, Middle("Voice"));
            match.Step(3);
            // One entry after three steps: the event tells of a change and is not repeated while
            // the finger stays down.
            Assert.Equal([true], heard);
            Input.Feed.LiftFinger(1);
            match.Step(2);
            Assert.Equal([true, false], heard);
        }
        finally
        {
            kv_TouchHelper.OnTransmit -= Hear;
        }
    }

    [Fact]
    public void The_touch_crouch_and_jump_keep_the_rules_of_the_keys()
    {
        using var match = Match.Offline(setUp: PlayByTouch);
        match.Run(1.5f);
        var player = (kv_FirstPersonController)Seat.Player.firstPersonController;

        Touch(match, Middle("Crouch"));
        Assert.Equal(PlayerState.Crouching, player.State);
        // Taken while crouched; both jumps are measured from this ground, and the walk from this
        // start.
        var (start, ground) = (match.Local.Position, match.Local.Position.Y);
        Assert.InRange(JumpHeight(), 0, 0.01f);

        // A full push of the stick goes no faster than a crouch.
        Input.Feed.PlaceFinger(1, Middle("Movement") + new Vector2(0, 80));
        match.Run(1);
        Input.Feed.LiftFinger(1);
        // The walk lasts one second, so the distance is also the speed; a tenth is allowed on top.
        Assert.InRange(Vector3.Distance(start, match.Local.Position), 0.5f, player.crouchSpeed * 1.1f);

        Touch(match, Middle("Crouch"));
        Assert.NotEqual(PlayerState.Crouching, player.State);
        Assert.InRange(JumpHeight(), 0.5f, 2);

        float JumpHeight()
        {
            var highest = float.NegativeInfinity;
            Input.Feed.PlaceFinger(1, Middle("Jump"));
            // The step stands in the loop's increment, so the height is read before it. The finger
            // lifts at frame 2, after two steps, and the other 58 follow the jump.
            for (var frame = 0; frame < 60; frame++, match.Step())
            {
                highest = MathF.Max(highest, match.Local.Position.Y - ground);
                if (frame == 2)
                    Input.Feed.LiftFinger(1);
            }
            return highest;
        }
    }

    private static void PlayByTouch() => Input.MouseIsFinger = true;

    /// <summary>
    /// Single throws when the key is unknown, doubled or on an inactive control, so a test fails
    /// here rather than by touching an empty spot.
    /// </summary>
    private static kv_ModifiableLayout Control(string key) =>
        Scenes.FindAll<kv_ModifiableLayout>().Single(control => control.layoutKey == key);

    /// <summary>
    /// Read anew at each call, since the layout editor can move a control.
    /// </summary>
    private static Vector2 Middle(string key) => Control(key).Rect.ScreenRect.Center;

    /// <summary>
    /// One point makes a tap, several a drag. Each is held for two steps so that the press is seen,
    /// and the half second after the lift gives menus time to open or close.
    /// </summary>
    private static void Touch(Match match, params Vector2[] path)
    {
        foreach (var point in path)
        {
            Input.Feed.PlaceFinger(1, point);
            match.Step(2);
        }
        Input.Feed.LiftFinger(1);
        match.Run(0.5f);
    }
}
