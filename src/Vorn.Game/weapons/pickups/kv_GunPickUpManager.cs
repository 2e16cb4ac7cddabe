/*
 * Turns throws and pick-ups into network events and carries them out when they arrive, for the
 * local player's own as well. OnMessage sorts them by type: a throw makes a copy of the weapon's
 * template in the world, and a pick-up finds that object by name and removes it. The name is
 * therefore the link between the two, and it has to be the same on every client. Messages that
 * lack a needed value, or that speak for another player, are dropped.
 */
namespace Vorn;

/// <inheritdoc/>
public sealed class kv_GunPickUpManager : kv_GunPickUpManagerBase
{
    private const int NameSuffixes = 9999;

    public kv_WorldWeaponsContainer weaponsContainer;

    /// <summary>Newtons on a thrown weapon, for one physics step.</summary>
    public float ForceImpulse = 350;

    /// <summary>
    /// Travels in each message under "type", so all clients need the same values.
    /// </summary>
    private enum Message
    {
        PickUp,
        Throw,
    }

    public override void ThrowGun(ThrowData throwData)
    {
        // A grenade with no clips and no bullets leaves nothing to pick up, whereas an empty gun
        // is still thrown.
        if (throwData is { WeaponType: GunType.Grenade, EmptyAmmo: true })
            return;

        Send(
            "Filter_ThrowWeaponSendData",
            new()
            {
                ["type"] = Message.Throw,
                ["name"] = LocalName + Rng.Range(0, NameSuffixes),
                ["gunID"] = throwData.GunID,
                ["info"] = new[] { throwData.Clips, throwData.Bullets, kv_Vorn.LocalPlayer.ViewID },
                ["destroy"] = throwData.AutoDestroy,
                ["origin"] = throwData.Origin,
                ["dir"] = throwData.Direction,
            }
        );
    }

    public override void SendPickUp(PickUpData pickUpData) =>
        Send(
            "Filter_PickUpWeaponSendData",
            new()
            {
                ["type"] = Message.PickUp,
                ["name"] = pickUpData.Identifier,
                ["gunID"] = pickUpData.GunID,
                ["bullets"] = pickUpData.Ammunition.Bullets,
                ["clips"] = pickUpData.Ammunition.Clips,
                ["actorID"] = LocalPlayer.ActorNumber,
            }
        );

    protected override void OnEnabled() => kv_Network.AddNetworkCallback(PropertiesKeys.WeaponPickUpEvent, OnMessage);

    protected override void OnDisabled() => kv_Network.RemoveNetworkCallback(OnMessage);

    /// <summary>
    /// Filters may change the table before it goes out, so the receiving side reads what they
    /// return.
    /// </summary>
    private static void Send(string filter, PropertyTable data) =>
        kv_Network.SendNetworkEvent(PropertiesKeys.WeaponPickUpEvent, kv_Hook.ApplyFilters(filter, data));

    private static void NetworkPickUp(string name, int gunId, PropertyTable data, NetPlayer sender)
    {
        // A message without an actorID reads as -1 and is refused unless that is the sender's
        // number.
        if (data.Get("actorID", -1) != sender.ActorNumber)
        {
            Ignored.From(sender, "a gun's pick-up", "a player picks up for himself alone");
            return;
        }
        // When two players reach for one weapon, the message handled first takes it; the second
        // finds nothing and ends here without giving its sender a gun.
        if (Scenes.FindAll<kv_GunPickUpBase>().Find(gun => gun.Name == name)?.SceneObject is not { } item)
        {
            Log.Warning("This Gun does not exist in this scene");
            return;
        }

        // Every client removes the object, but only the one who asked receives the gun and its
        // ammunition. This comes before the removal because the listeners are handed the object.
        if (sender.IsLocal)
        {
            kv_EventHandler.onPickUpGun?.Invoke(
                new()
                {
                    ID = gunId,
                    ItemObject = item,
                    Clips = data.Get<int>("clips"),
                    Bullets = data.Get<int>("bullets"),
                }
            );
            kv_Hook.DoAction("Action_OnPickUpWeapon", item, data);
        }

        // At once, or a rival's message in the same frame would find it too.
        item.SetActive(false);
        item.Destroy();
    }

    private void OnMessage(PropertyTable data, NetPlayer sender)
    {
        // For a pick-up the name is the object's full name, for a throw only the suffix to the
        // template's name.
        if (
            !data.TryGet("type", out Message type)
            || !data.TryGet<string>("name", out var name)
            || !data.TryGet("gunID", out int gunId)
        )
            return;

        if (type == Message.PickUp)
            NetworkPickUp(name, gunId, data, sender);
        else if (type == Message.Throw)
            NetworkInstanceWeapon(name, gunId, data, sender);
    }

    private void NetworkInstanceWeapon(string suffix, int gunId, PropertyTable data, NetPlayer sender)
    {
        if (data.Get<int[]>("info") is not [var clips, var bullets, var throwerView])
            return;
        if (Ignored.IsSomeoneElses(throwerView, sender))
        {
            Ignored.From(sender, "a gun's throw", "a player throws his own guns alone");
            return;
        }
        // Everything is checked before the copy is made, so a bad message or an absent thrower
        // leaves no half-made weapon behind.
        if (
            !data.TryGetPoint("origin", out var origin)
            || !data.TryGetPoint("dir", out var direction)
            || weaponsContainer.GetWeaponPickUpOf(gunId) is not { } template
            || FindPlayerRoot(throwerView) is not { } thrower
        )
            return;

        var gun = template.CopyObject(origin, Quaternion.Identity, Transform);
        gun.SceneObject.Name = template.Name + suffix;
        (gun.Ammunition.Clips, gun.Ammunition.Bullets) = (clips, bullets);
        // The pick-up's Start reads this to schedule its removal, so it is set straight after the
        // copy. A message without the value counts as true.
        gun.AutoDestroy = data.Get("destroy", true);
        // Done before the push, or the weapon could strike the thrower's own colliders on its way
        // out.
        PassThrough(gun, thrower);
        // The direction's length scales the throw. At length 1, a force of 350 for a step of 0.02
        // seconds gives a 1 kilogram weapon 7 metres a second.
        gun.Get<RigidBody>()?.AddForce(direction * ForceImpulse);
        kv_Hook.DoAction("Action_OnWorldViewWeaponInstance", gun.SceneObject, data);
    }

    private static void PassThrough(kv_GunPickUpBase gun, SceneObject thrower)
    {
        // Takes the first solid collider and passes over triggers, so the pick-up's trigger still
        // notices the thrower.
        if (gun.GetAllInChildren<Collider>().Find(collider => !collider.IsTrigger) is not { } solid)
            return;
        foreach (var collider in thrower.GetAllInChildren<Collider>())
            Physics.IgnoreCollision(collider, solid);
    }
}
