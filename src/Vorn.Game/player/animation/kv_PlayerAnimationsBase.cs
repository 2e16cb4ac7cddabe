namespace Vorn;

/// <summary>Animates a player's third-person body from what the network component writes here each frame.</summary>
public abstract class kv_PlayerAnimationsBase : kv_Behaviour
{
    private const float YawRate = 16;

    public Animator Animator;
    public PlayerState BodyState;
    public PlayerFPState FPState;
    public bool IsGrounded;

    /// <summary>In the world.</summary>
    public Vector3 Velocity;

    /// <summary>In the player's own axes.</summary>
    public Vector3 LocalVelocity;

    public Action<PlayerAnimationCommands, string>? OnCustomCommand;

    public abstract void Initialize();

    public abstract void SetNetworkGun(GunType weaponType, kv_NetworkGun? networkGun);

    public abstract void PlayFireAnimation(GunType weaponType, FireReplicationFlag flag = FireReplicationFlag.None);

    public abstract void CustomCommand(PlayerAnimationCommands command, string arg = "", bool callFromLocal = true);

    public abstract void UpdateAnimatorParameters();

    public abstract void OnGetHit();

    /// <summary>1 empties the hands, 2 leaves the pose as it is, and any other takes the weapon up again.</summary>
    public abstract void BlockWeapons(int blockType);

    /// <summary>Turns a remote body towards the yaw at which its owner holds it.</summary>
    public virtual void ApplyModelYaw(float y, bool force = false)
    {
        if (BodyState is PlayerState.Dropping or PlayerState.InVehicle)
            return;

        var share = Time.Delta * YawRate;
        if (BodyState != PlayerState.Idle && !force)
            Transform.LocalRotation = Quaternion.Mix(Transform.LocalRotation, Quaternion.Identity, share);
        else
            Transform.Rotation = Quaternion.Mix(
                Transform.Rotation,
                Quaternion.Euler(Transform.Angles with { Y = y }),
                share
            );
    }

    public virtual void HandleRemoteTurnIndex(byte index) { }

    public virtual byte GetTurnStepIndex() => 0;

    public virtual void UpdateTIPFromFPV() { }

    public virtual void PauseTurnInPlace(bool pause) { }
}
