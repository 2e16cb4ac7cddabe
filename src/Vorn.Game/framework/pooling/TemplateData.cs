namespace Vorn;

/// <summary>One pool: its name, what it copies, and how many copies can be about at once.</summary>
public sealed record TemplateData(
    string Key,
    SceneObject? Template,
    int PoolCount,
    InstanceMethod InstanceMethod = InstanceMethod.OnStart
);
