namespace Vorn;

/// <summary>Marks a static method without parameters that answers items for the catalogue.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VornGameItemCollectorAttribute : Attribute;
