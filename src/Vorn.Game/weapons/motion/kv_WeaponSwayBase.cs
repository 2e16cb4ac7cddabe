namespace Vorn;

/// <summary>Lets the weapons lag behind the player's look and movement.</summary>
public abstract class kv_WeaponSwayBase : kv_Behaviour
{
    public abstract void SetMotionMultiplier(float multiplier);

    public abstract void UseAimSettings();

    public abstract void ResetSettings();
}
