namespace Vorn.Engine;

/// <summary>Particles that are born together, some seconds into an emitter's cycle.</summary>
public readonly record struct Burst(int Count, float Time = 0);
