namespace Vorn.Engine;

/// <summary>
/// Carries a non-public field of a component or asset over to its copies. Without this, a copy gets public fields and
/// the backing fields of public properties that have no private setter; all else starts from the constructor.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks run-time state that a copy must not inherit, where the rules would have copied it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances have an identity: copies refer to the same one.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
