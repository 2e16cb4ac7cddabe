namespace Vorn.Runtime.Level;

/// <summary>Throws the local player who steps on it.</summary>
public sealed class kv_JumpPlatform : Component, ITriggerListener
{
    /// <summary>In the world's axes.</summary>
    public Vector3 ForceDirection;

    public float ForceMultiplier = 1;

    /// <summary>Whether the landing is harmless.</summary>
    public bool damageInmune = true;

    public string bounceSoundKey = "jump-pad-bounce";
    public Signal onPlayerBounce = new();

    public void OnTriggerEnter(Collider other)
    {
        if (!other.isLocalPlayerCollider() || other.Get<kv_FirstPersonControllerBase>() is not { } controller)
            return;

        controller.AddForce(ForceDirection * ForceMultiplier, damageInmune);
        if (bounceSoundKey.Length > 0)
            kv_AudioController.PlayClipAtPoint(bounceSoundKey, Transform.Position);
        onPlayerBounce.Invoke();
    }
}
