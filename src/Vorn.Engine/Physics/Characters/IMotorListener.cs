namespace Vorn.Engine;

/// <summary>A component that hears what the <see cref="CharacterMotor"/> on its object runs into.</summary>
public interface IMotorListener
{
    /// <summary>Called at the end of a move for each contact, the ground last.</summary>
    void OnMotorHit(CastHit hit);
}
