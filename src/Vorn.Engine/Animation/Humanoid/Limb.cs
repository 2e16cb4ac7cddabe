namespace Vorn.Engine;

/// <summary>A limb that inverse kinematics can place, named for its end.</summary>
public enum Limb
{
    LeftFoot,
    RightFoot,

    // Before the left, which often holds something that the right carries.
    RightHand,
    LeftHand,
}
