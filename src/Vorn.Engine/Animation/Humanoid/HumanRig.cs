namespace Vorn.Engine;

/// <summary>
/// Identifies a build of humanoid, whose bones are the objects named after <see cref="HumanBone"/>. Models that share
/// one can share clips and the placement of what they hold.
/// </summary>
public sealed class HumanRig : Asset;
