/*
 * Carries door states over the network and lets the doors being looked at read the key.
 * SentDoorStateToAll sends one door's number and state, and OnMessage applies it through
 * SentDoorStateLocally, whoever sent it. For a newcomer the master packs the states of allDoors
 * into one string, which PrepareAllDoors sets without motion. Both ways name a door by its index,
 * so allDoors must have the same order on each client and keep it during the match.
 */
namespace Vorn.Runtime.Level;

/// <summary>Keeps a map's doors alike on every client. A door moves when the message comes back, on its sender too.</summary>
public sealed class kv_DoorManager : kv_Behaviour
{
    private const char Separator = '|';

    private static kv_DoorManager? instance;

    /// <summary>A door's place here is its number on the network.</summary>
    public List<kv_DoorBase> allDoors = [];

    private readonly List<kv_DoorBase> toUpdateDoors = [];

    private enum Command
    {
        AllDoors,
        OneDoor,
    }

    public static kv_DoorManager? Instance => Scenes.Find(ref instance);

    public static void AddUpdateDoor(kv_DoorBase door)
    {
        if (Instance is { } manager && !manager.toUpdateDoors.Contains(door))
            manager.toUpdateDoors.Add(door);
    }

    public static void RemoveUpdateDoor(kv_DoorBase door) => Instance?.toUpdateDoors.Remove(door);

    public static void SentDoorStateToAll(kv_DoorBase door, kv_DoorBase.State newState)
    {
        if (Instance is not { } manager)
            return;

        if (door.DoorID < 0)
            door.DoorID = manager.allDoors.IndexOf(door);
        // IndexOf gives -1 for an unlisted door, so nothing is sent, and the next attempt searches
        // again.
        if (door.DoorID < 0)
            Log.Warning("This door is not listed in kv_DoorManager -> All Doors.", door);
        else
            kv_Network.SendNetworkEvent(
                PropertiesKeys.DoorSystem,
                new()
                {
                    ["cmd"] = Command.OneDoor,
                    ["id"] = door.DoorID,
                    ["state"] = newState,
                }
            );
    }

    public void SentDoorStateLocally(PropertyTable data)
    {
        // An undefined state is dropped; a missing id becomes -1, for which ElementAtOrDefault
        // gives null, as it does for a number past the end.
        if (data.TryGet("state", out kv_DoorBase.State state) && Enum.IsDefined(state))
            allDoors.ElementAtOrDefault(data.Get("id", -1)).OrNull()?.SetDoorState(state);
    }

    public override void OnUpdate()
    {
        // An index and not foreach, because a door that adds or removes itself in OnUpdateDoor
        // would make an enumerator throw.
        for (int i = 0; i < toUpdateDoors.Count && kv_GameManager.IsLocalPlaying; i++)
            toUpdateDoors[i].OnUpdateDoor();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_Network.AddNetworkCallback(PropertiesKeys.DoorSystem, OnMessage);
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEntered;
        kv_EventHandler.onLocalPlayerSpawn += toUpdateDoors.Clear;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_Network.RemoveNetworkCallback(OnMessage);
        kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEntered;
        kv_EventHandler.onLocalPlayerSpawn -= toUpdateDoors.Clear;
    }

    private void OnMessage(PropertyTable data, NetPlayer sender)
    {
        if (!data.TryGet("cmd", out Command command))
            return;

        if (command == Command.OneDoor)
            SentDoorStateLocally(data);
        else if (command == Command.AllDoors && sender.IsMasterClient)
            PrepareAllDoors(data.Get("data", ""));
        else if (command == Command.AllDoors)
            Ignored.From(sender, "the doors' states", "only the master sends them");
    }

    private void PrepareAllDoors(string states)
    {
        // The string "0||2|" splits into 0, an empty part, 2 and another empty part. For three
        // doors that closes the first, leaves the second as it is and opens the third inwards,
        // while Zip drops the surplus part.
        foreach (var (door, part) in allDoors.Zip(states.Split(Separator)))
        {
            if (int.TryParse(part, out int state) && Enum.IsDefined((kv_DoorBase.State)state))
                door.OrNull()?.SetDoorStateInstantly((kv_DoorBase.State)state);
        }
    }

    private void OnPlayerEntered(NetPlayer player)
    {
        if (!kv_Network.IsMasterClient)
            return;

        // A missing door gives an empty part rather than none, so that those after it keep their
        // places.
        string states = string.Concat(allDoors.Select(door => $"{(int?)door.OrNull()?.DoorState}{Separator}"));
        kv_Network.Instance?.SendDataOverNetworkToPlayer(
            PropertiesKeys.DoorSystem,
            new() { ["cmd"] = Command.AllDoors, ["data"] = states },
            player
        );
    }
}
