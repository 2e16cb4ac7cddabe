namespace Vorn.Engine;

/// <summary>A parameter that a graph declares, with the value it starts at.</summary>
public readonly record struct GraphParameter(MotionName Name, ParameterKind Kind, float Initial);
