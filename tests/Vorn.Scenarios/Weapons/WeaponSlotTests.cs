/*
 * Follows weapons through the slots as they are dropped, picked up, thrown between players, used
 * by quick action or limited by the room. Most checks compare three views of the same state: what
 * PlayerEquip holds, which gun is current and which models are visible. Showing and hiding take
 * time, so the tests run the match between an action and its check, and the length of that run is
 * part of what they test.
 */
using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

public sealed class WeaponSlotTests
{
    /// <summary>
    /// Lists every visible gun rather than the current one, so two models showing at once, or none,
    /// also fail a comparison.
    /// </summary>
    private static int[] Shown => [.. Manager.AllGuns.Where(gun => gun.IsVisible()).Select(gun => gun.GunID)];

    /// <summary>
    /// The last two numbers are the gun in hand after the drop and after the pick-up; -1 means that
    /// no gun is current. The two rows that drop to the pistol differ only in the pick-up setting,
    /// which decides whether the sniper rifle is drawn.
    /// </summary>
    [Theory]
    [InlineData(ThrowWeaponEquipLogic.SameSlotUnarmed, SwitchToPickupWeapon.Never, Unarmed, Sniper)]
    [InlineData(ThrowWeaponEquipLogic.EmptySlot, SwitchToPickupWeapon.Never, -1, Sniper)]
    [InlineData(ThrowWeaponEquipLogic.ChangeToNextAvailableWeaponOrUnarmed, SwitchToPickupWeapon.Never, Pistol, Pistol)]
    [InlineData(
        ThrowWeaponEquipLogic.ChangeToNextAvailableWeaponOrUnarmed,
        SwitchToPickupWeapon.Always,
        Pistol,
        Sniper
    )]
    public void A_dropped_rifle_leaves_its_slot_to_the_next_pick_up(
        ThrowWeaponEquipLogic onDrop,
        SwitchToPickupWeapon onPickUp,
        int afterDrop,
        int afterPickUp
    )
    {
        using var range = new FiringRange(setUp: () =>
            (kv_GameData.CoreSettings.throwWeaponEquipLogic, kv_GameData.CoreSettings.switchToPickupWeapon) = (
                onDrop,
                onPickUp
            )
        );
        range.Press(Key.X, thenWait: 0.2f);
        Assert.Equal(afterDrop, Manager.GetCurrentGunID);
        Assert.DoesNotContain(Manager.PlayerEquip, gun => gun?.GunID == Rifle);

        Manager.PickUpGun(
            new()
            {
                ID = Sniper,
                Bullets = 2,
                Clips = 7,
            }
        );
        // Read straight after the pick-up: switching must be barred while the sniper rifle is
        // being drawn, and stay open when the pistol is kept.
        Assert.Equal(afterPickUp != Sniper, Manager.CanSwich);
        range.Match.Run(1);
        Assert.Equal([afterPickUp], Shown);
        // The new gun must take the rifle's old slot in every row, even where it is not drawn.
        var sniper = Manager.PlayerEquip[0]!;
        Assert.Equal((Sniper, 2, 7), (sniper.GunID, sniper.bulletsLeft, sniper.RemainingClips));
    }

    [Fact]
    public void A_half_used_rifle_thrown_by_one_player_is_taken_by_another_with_its_bullets_and_gone_for_both()
    {
        using var range = new FiringRange(players: 2);
        var (thrower, taker) = (range.Player, range.Match.Clients[1]);
        taker.Teleport(Stand + Vector3.Right * 6);
        for (var shot = 0; shot < 10; shot++)
            range.Press(Key.MouseLeft, thenWait: 0.15f);
        // Ten single shots leave 20 of 30. The reserve of 120 is unchanged, and the odd count of
        // 20 is what marks this rifle from here on.
        Assert.Equal((20, 120), (Gun.bulletsLeft, Gun.RemainingClips));

        // The taker throws his own full rifle away, since another of the same kind would only add to his reserve.
        taker.Tap(Key.X);
        range.Press(Key.X, thenWait: 2.5f);
        // Two rifles now lie on the ground, but Thrown admits only the one with 20 bullets, so
        // each client must see exactly one.
        Assert.All(range.Match.Clients, client => Assert.Equal(1, client.Get(() => Thrown().Length)));
        taker.Teleport(taker.Get(() => Thrown()[0].Transform.Position) + Vector3.Back * 0.5f);
        // The key does nothing useful until the prompt is up, so the test waits for it instead of
        // guessing a delay.
        taker.WaitFor("pick up");
        taker.Tap(Key.E);
        range.Match.Run(1);

        Assert.Equal((Rifle, 20, 120), taker.Get(() => (Gun.GunID, Gun.bulletsLeft, Gun.RemainingClips)));
        Assert.DoesNotContain(Manager.PlayerEquip, gun => gun?.GunID == Rifle);
        Assert.All(range.Match.Clients, client => Assert.Empty(client.Get(Thrown)));
        Assert.Empty(thrower.Complaints.Concat(taker.Complaints));

        static kv_GunPickUp[] Thrown() =>
            [.. Scenes.FindAll<kv_GunPickUp>().Where(gun => gun.GunID == Rifle && gun.Ammunition.Bullets == 20)];
    }

    [Fact]
    public void A_rifle_dropped_while_aiming_rests_at_the_hip_when_it_is_picked_up_again()
    {
        using var range = new FiringRange();
        // Taken before aiming starts, as the pose to which the gun has to return.
        var hip = Gun.DefaultPos;
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);
        // The aim button is still down here, so the rifle leaves the hand in its aimed pose;
        // releasing earlier would let it settle first.
        range.Press(Key.X, thenWait: 0.3f);
        range.Player.Release(Key.MouseRight);

        Manager.PickUpGun(
            new()
            {
                ID = Rifle,
                Bullets = 30,
                Clips = 2,
            }
        );
        range.Match.Run(1.5f);
        Assert.Equal(Rifle, Gun.GunID);
        Assert.InRange(Vector3.Distance(Gun.Transform.LocalPosition, hip), 0, 0.005f);
    }

    [Fact]
    public void Quick_actions_give_the_rifle_back_even_when_a_ladder_cuts_in()
    {
        using var range = new FiringRange();
        var grenade = Manager.PlayerEquip[2]!;
        // Seen twice: after 0.1 seconds the grenade is in hand, and by 0.7 the rifle must be back.
        range.Press(Key.G, thenWait: 0.1f);
        Assert.Equal([Grenade], Shown);
        range.Match.Run(0.6f);
        Assert.Equal([Rifle], Shown);
        // One grenade remains and none in reserve, which makes the throw at the end of the test
        // the last.
        Assert.Equal((1, 0), (grenade.bulletsLeft, grenade.RemainingClips));

        range.Press(Key.V, thenWait: 0.1f);
        Assert.Equal([Knife], Shown);
        // Cuts in while the knife is out. The next 0.6 seconds cover the time in which the rifle
        // would have returned, and nothing may appear while weapons are blocked.
        Manager.BlockAllWeapons();
        range.Match.Run(0.6f);
        Assert.Empty(Shown);
        Manager.ReleaseWeapons(takeFirst: false);
        // The release must bring back the rifle held before the quick action, not the knife that
        // was showing when the block came.
        Assert.Equal([Rifle], Shown);

        // The last grenade, thrown from the hand, also leads back to the rifle, and its slot is then refused.
        range.Press(Key.Digit3, thenWait: 0.8f);
        range.Press(Key.MouseLeft, thenWait: 1.1f);
        range.Press(Key.Digit3, thenWait: 0.4f);
        Assert.Equal([Rifle], Shown);
    }

    [Fact]
    public void A_room_for_snipers_lends_one_to_a_class_without()
    {
        // The option is the list index plus one, so a type at index 2 is sent as 3; a type missing
        // from the list would give 0.
        using var range = new FiringRange(room: room =>
            room.WeaponOption = (byte)(kv_GameData.Instance.allowedWeaponOnlyOptions.IndexOf(GunType.Sniper) + 1)
        );
        // The second slot is empty in this room, so the key must leave the sniper rifle in hand,
        // ready for the shot below.
        range.Press(Key.Digit2, thenWait: 0.4f);
        range.Press(Key.MouseLeft, thenWait: 0.2f);
        Assert.Equal([Sniper, null, null, null], Manager.PlayerEquip.Select(gun => gun?.GunID));
        Assert.Single(range.Hits);
    }
}
