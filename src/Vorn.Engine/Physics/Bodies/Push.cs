namespace Vorn.Engine;

/// <summary>How a vector given to a body is meant.</summary>
public enum Push
{
    /// <summary>Newtons, for one physics step.</summary>
    Force,

    /// <summary>Newton seconds.</summary>
    Impulse,

    /// <summary>A change of velocity, whatever the mass.</summary>
    Velocity,
}
