namespace Vorn;

/// <summary>Finds what the local player looks at, while anything has asked it to.</summary>
public abstract class kv_CameraRayBase : kv_Behaviour
{
    /// <summary>Metres added to the reach.</summary>
    public float ExtraRayDistance { get; set; }

    public abstract bool IsCurrentlyDetecting { get; set; }

    /// <summary>Watches for a collider by name. Answers the id that keeps the ray running, or 0 for a name in use.</summary>
    public abstract byte AddTrigger(DetecableInfo info);

    public abstract void RemoveTrigger(DetecableInfo info);

    /// <summary>Adds or removes a reason for the ray to run, and answers the id under which it is kept.</summary>
    public abstract byte SetActiver(bool add, byte id);

    /// <param name="Callback">Gets true while the collider is looked at, and false once nothing is.</param>
    public record struct DetecableInfo(string Name, byte ID, Action<bool> Callback);
}
