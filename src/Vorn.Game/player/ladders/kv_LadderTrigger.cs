/*
 * Passes the local player's entering and leaving of this volume on to its ladder, and ignores
 * colliders that are not his or carry no kv_PlayerReferences.
 */
namespace Vorn;

/// <summary>The volume from which a ladder can be reached.</summary>
public sealed class kv_LadderTrigger : Component, ITriggerListener
{
    public kv_Ladder ladder;

    public void OnTriggerEnter(Collider other) => Tell(other, enter: true);

    public void OnTriggerExit(Collider other) => Tell(other, enter: false);

    private void Tell(Collider other, bool enter)
    {
        if (other.isLocalPlayerCollider() && other.Get<kv_PlayerReferences>() is { } player)
            ladder.OnPlayerTrigger(player, enter);
    }
}
