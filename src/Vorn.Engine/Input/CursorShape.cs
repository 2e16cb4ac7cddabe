namespace Vorn.Engine;

/// <summary>Which of the system's pointers is shown.</summary>
public enum CursorShape
{
    Arrow,
    Text,
    Hand,
}
