namespace Vorn.Net;

/// <summary>Lets other clients call a method by name. A last parameter of type <see cref="MessageOrigin"/> is filled in.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute : Attribute;
