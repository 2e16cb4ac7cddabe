namespace Vorn;

public static partial class kv_EventHandler
{
    public delegate void LocalKillEvent(KillInfo killInfo);
    public delegate void LocalPlayerShakeEvent(ShakerPresent present, string key, float influence);
    public delegate void EffectChange(bool chrab, bool anti, bool bloom, bool ssao, bool motionb);
    public delegate void PickUpWeapon(GunPickUpData e);
    public delegate void EventChangeWeapon(int GunID);
    public delegate void ObjectsProccessorDelegate(object?[] values);

    /// <summary>An event without arguments for content to bind.</summary>
    public sealed class UEvent : Signal;

    /// <summary>An event with a whole number for content to bind.</summary>
    public sealed class UEventInt : Signal<int>;

    public readonly record struct PlayerDeathData(VornPlayer Player, string KillerName);

    public readonly record struct PlayerChangeData(
        string PlayerName,
        VornPlayer? VornActor,
        bool IsAlive,
        NetView? NetworkView
    );

    /// <param name="KilledPlayer">Whose death earned the assist.</param>
    public readonly record struct KillAssistData(string KilledPlayer);

    public readonly record struct NewSceneInfo(bool IsLobby, bool IsRoom);
}
