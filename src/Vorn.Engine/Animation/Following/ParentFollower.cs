namespace Vorn.Engine;

/// <summary>Takes on its source's position and rotation.</summary>
public sealed class ParentFollower : Follower
{
    protected override void MoveTo(Transform source) => Transform.SetPose(source.Position, source.Rotation);
}
