namespace Vorn.Engine;

/// <summary>Follows where its source is, and keeps its own rotation.</summary>
public sealed class PositionFollower : Follower
{
    protected override void MoveTo(Transform source) => Transform.Position = source.Position;
}
