namespace Vorn;

/// <summary>What the rest of the game knows of the local player's movement.</summary>
public abstract class kv_FirstPersonControllerBase : kv_Behaviour
{
    public PlayerState State;

    private kv_FirstPersonController? controller;
    private byte customState;

    public kv_FirstPersonController? VornController => controller ??= Get<kv_FirstPersonController>();

    /// <summary>Metres a second, as really moved in the last frame.</summary>
    public abstract Vector3 Velocity { get; set; }

    public abstract float VelocityMagnitude { get; set; }

    public abstract bool IsControlable { get; set; }

    public abstract bool isGrounded { get; }

    /// <summary>Any state but 0 suspends movement and input, for something else to move the player.</summary>
    public void SetCustomState(byte state)
    {
        customState = state;
        State = state == 0 ? PlayerState.Idle : PlayerState.Custom;
    }

    public byte GetCustomState() => customState;

    public byte GetStateIndex() => State == PlayerState.Custom ? customState : (byte)State;

    public abstract void DoJump();

    public abstract void DoSlide();

    public abstract void DoDrop();

    public abstract void DoGliding();

    public abstract void Stop();

    /// <summary>Throws the player at a velocity, optionally to a harmless landing.</summary>
    public abstract void AddForce(Vector3 force, bool fallDamageInmune = false);

    public abstract void UpdateMouseLook();

    public abstract void PlayFootStepSound();

    public abstract MouseLookBase GetMouseLook();

    public abstract kv_Footstep? GetFootStep();

    public abstract float GetSpeedOnState(PlayerState state, bool includeModifiers);

    public abstract float GetCurrentSpeed();

    public abstract PlayerRunToAimBehave GetRunToAimBehave();

    public abstract float GetHeadBobMagnitudes(bool verticalMagnitude);

    public virtual bool IsSprinting() => State == PlayerState.Running;
}
