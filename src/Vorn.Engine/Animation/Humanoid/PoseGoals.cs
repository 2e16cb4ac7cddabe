namespace Vorn.Engine;

/// <summary>What inverse kinematics should do with a humanoid in the current pass.</summary>
public sealed class PoseGoals
{
    private readonly LimbGoal[] limbs = new LimbGoal[Enum.GetValues<Limb>().Length];

    public LookGoal Look;

    public ref LimbGoal this[Limb limb] => ref limbs[(int)limb];

    internal void Clear()
    {
        Look = default;
        Array.Clear(limbs);
    }
}
