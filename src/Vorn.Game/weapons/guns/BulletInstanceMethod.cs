namespace Vorn;

public enum BulletInstanceMethod
{
    /// <summary>Taken from the object pool by name.</summary>
    Pooled,

    /// <summary>A new copy of the template.</summary>
    Instanced,
}
