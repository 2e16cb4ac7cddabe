namespace Vorn.Runtime.Settings;

/// <summary>Knows what a selector without an option stands for. It sits on the selector's object or above it.</summary>
public interface ISelectorSource
{
    /// <summary>Makes the selector show the value in force, writing nothing.</summary>
    void ShowValueInForce();
}
