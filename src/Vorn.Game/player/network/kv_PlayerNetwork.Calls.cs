/*
 * Turns one-off actions of the owner, such as shots, throws, commands and weapon blocks, into
 * remote calls, and plays them on the receiving copies. A public method called with
 * calledFromLocal true sends the call by name; the private overload marked Remote checks the
 * origin, then calls the same public method with false, which takes the branch that acts. Passing
 * false there is what keeps a receiver from sending the call on again. The effects land on
 * CurrenGun, temporaryGun and Animations, which the streaming half of the class keeps up to date.
 */
namespace Vorn;

// What travels as an event. Each call has a sending form, and a receiving one that obeys only the object's owner.
public sealed partial class kv_PlayerNetwork
{
    private const int Blocked = 1;

    public override void ReplicateFire(
        GunType weaponType,
        Vector3 hitPosition,
        Vector3 inacuracity,
        bool calledFromLocal = true,
        FireReplicationFlag flag = FireReplicationFlag.None
    )
    {
        // Outside a multiplayer scene a local shot falls through to the second branch and plays on
        // this very object. In one, the shooter only sends, since Audience.Others leaves its own
        // copy out.
        if (calledFromLocal && kv_Vorn.IsMultiplayerScene)
            View?.Call(nameof(ReplicateFire), Audience.Others, weaponType, hitPosition, inacuracity, false, flag);
        else if (Animations is not null)
            CurrenGun?.OnNetworkFire(weaponType, new() { HitPosition = hitPosition, Inaccuracy = inacuracity }, flag);
    }

    public override void ReplicateGrenadeThrow(
        float inacuracity,
        Vector3 origin,
        Quaternion rot,
        Vector3 direction,
        string id,
        bool calledFromLocal = true
    )
    {
        // A throw often comes while another weapon is shown for a moment, so temporaryGun goes
        // before CurrenGun. With neither, the throw is dropped.
        if (calledFromLocal && kv_Vorn.IsMultiplayerScene)
            View?.Call(nameof(ReplicateGrenadeThrow), Audience.Others, inacuracity, origin, rot, direction, id, false);
        else
            (temporaryGun ?? CurrenGun).OrNull()?.GrenadeFire(inacuracity, origin, rot, direction, id);
    }

    /// <summary>
    /// Sends whatever calledFromLocal holds. Receivers enter through NetCustomProjectile, which
    /// does not come back here, so no echo can arise. Only the origin and rotation travel, under
    /// these two keys.
    /// </summary>
    public override void ReplicateCustomProjectile(CustomProjectileData data, bool calledFromLocal = true) =>
        View?.Call(
            nameof(NetCustomProjectile),
            Audience.Others,
            new PropertyTable { ["position"] = data.Origin, ["rotation"] = data.Rotation }
        );

    public override void ReplicatePlayerCommand(int commandId, string arg, bool calledFromLocal = true)
    {
        // Audience.All includes the sender, so its own listeners are raised by the returning call
        // and not here. Raising them here as well would run the command twice.
        if (calledFromLocal)
            View?.Call(nameof(ReplicatePlayerCommand), Audience.All, commandId, arg, false);
        else
            onPlayerCommand?.Invoke(new(commandId, arg));
    }

    public override void ReplicatePlayerAnimationCommand(
        PlayerAnimationCommands command,
        string arg = "",
        bool calledFromLocal = true
    )
    {
        // As with player commands, the sender's own body moves when its call comes back through
        // the receiving overload.
        if (calledFromLocal)
            View?.Call(nameof(ReplicatePlayerAnimationCommand), Audience.All, command, arg, false);
        else
            Animations?.CustomCommand(command, arg, false);
    }

    public override void SetWeaponBlocked(int blockState, bool calledFromLocal = true)
    {
        // Set before any return, so the owner also remembers the block and can repeat it to a
        // player who joins later.
        isWeaponBlocked = blockState == Blocked;
        if (calledFromLocal && !Network.OfflineMode)
        {
            View?.Call(nameof(SetWeaponBlocked), Audience.Others, blockState, false);
            return;
        }
        // Without a body there is nothing to hide, but the flag above is already stored.
        if (Animations is not { } animations)
            return;

        // On release the gun is forced, because its id may equal the one last shown and
        // CurrentTPVGun would otherwise return early.
        if (isWeaponBlocked)
            ShowOnly(null);
        else
            CurrentTPVGun(local: IsMine, force: true);
        animations.BlockWeapons(blockState);
        // Forgetting the shown id makes FollowOwner put the weapon up again after the block. With
        // gun 3 in hand, blocking leaves -1 here; once released, -1 differs from 3, so gun 3 is
        // shown and activated anew.
        currentGunID = NoGun;
    }

    [Remote]
    private void ReplicateFire(
        GunType weaponType,
        Vector3 hitPosition,
        Vector3 inacuracity,
        bool calledFromLocal,
        FireReplicationFlag flag,
        MessageOrigin origin
    )
    {
        if (origin.IsFromController)
            ReplicateFire(weaponType, hitPosition, inacuracity, calledFromLocal: false, flag);
    }

    [Remote]
    private void ReplicateGrenadeThrow(
        float inacuracity,
        Vector3 position,
        Quaternion rot,
        Vector3 direction,
        string id,
        bool calledFromLocal,
        MessageOrigin origin
    )
    {
        if (origin.IsFromController)
            ReplicateGrenadeThrow(inacuracity, position, rot, direction, id, calledFromLocal: false);
    }

    [Remote]
    private void NetCustomProjectile(PropertyTable data, MessageOrigin origin)
    {
        // The projectile needs a weapon to start from, so the call is dropped while no gun is in
        // hand. A missing body skips only the animation.
        if (!origin.IsFromController || !CurrenGun.Exists())
            return;

        CurrenGun.FireCustomLogic(data);
        Animations?.PlayFireAnimation(CurrenGun.GetWeaponType(), FireReplicationFlag.None);
    }

    [Remote]
    private void ReplicatePlayerCommand(int commandId, string arg, bool calledFromLocal, MessageOrigin origin)
    {
        if (origin.IsFromController)
            ReplicatePlayerCommand(commandId, arg, calledFromLocal: false);
    }

    [Remote]
    private void ReplicatePlayerAnimationCommand(
        PlayerAnimationCommands command,
        string arg,
        bool calledFromLocal,
        MessageOrigin origin
    )
    {
        if (origin.IsFromController)
            ReplicatePlayerAnimationCommand(command, arg, calledFromLocal: false);
    }

    [Remote]
    private void SetWeaponBlocked(int blockState, bool calledFromLocal, MessageOrigin origin)
    {
        if (origin.IsFromController)
            SetWeaponBlocked(blockState, calledFromLocal: false);
    }

    [Remote]
    private void SyncCustomizer(int weaponID, string line, MessageOrigin origin)
    {
        // GetTPWeapon may fetch the weapon here and leave it hidden, so attachments can be applied
        // before the gun is first shown.
        if (!origin.IsFromController || Animations is null || GetTPWeapon(weaponID) is not { } gun)
            return;

        if (gun.Get<kv_CustomizerWeapon>() is { } customizer)
            customizer.ApplyAttachments(line);
        else
            Log.Warning($"You have not setup the attachments in the TPWeapon: {weaponID}");
    }
}
