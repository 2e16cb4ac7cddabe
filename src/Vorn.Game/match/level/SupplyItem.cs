namespace Vorn.Runtime.Level;

/// <summary>Something that the local player takes by walking into it.</summary>
public abstract class SupplyItem : kv_NetworkItem, ITriggerListener
{
    /// <summary>Whether it comes back some time after it was taken.</summary>
    public bool autoRespawn;

    public SoundClip? PickSound;

    // It stays in the world until the relay has answered, and must not be taken again meanwhile.
    private bool isTaken;

    /// <summary>The score for whoever called it down, when a team mate takes it.</summary>
    protected abstract int SupplyScore { get; }

    protected abstract string SupplyName { get; }

    public void OnTriggerEnter(Collider other)
    {
        if (isTaken || !other.isLocalPlayerCollider() || !TryGive(other))
            return;

        isTaken = true;
        if (PickSound is { } sound)
            kv_UtilityHelper.PlayClipAtPoint(sound, Transform.Position, 1);
        if (autoRespawn)
            kv_ItemManagerBase.Instance?.RespawnAfter(this);
        else
            DestroySync();
    }

    public override void OnBeforeDestroy(int byActorId, Team byTeam)
    {
        var local = kv_Network.LocalPlayer;
        if (OwnerActorID != local.ActorNumber || byActorId == local.ActorNumber)
            return;
        if (byTeam != kv_Vorn.LocalPlayer.Team || byTeam == Team.All)
            return;

        local.PostScore(SupplyScore);
        kv_EventHandler.Player.onLocalSupplyingTeammate?.Invoke(SupplyName);
    }

    /// <summary>Answers whether the player had a use for it.</summary>
    protected abstract bool TryGive(Collider player);

    protected override void OnEnabled() => isTaken = false;
}
