namespace Vorn;

/// <summary>When a pool makes its copies.</summary>
public enum InstanceMethod
{
    /// <summary>All at once, with the scene.</summary>
    OnStart,

    /// <summary>Each when it is first asked for.</summary>
    OnCall,
}
