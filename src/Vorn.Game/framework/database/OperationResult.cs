namespace Vorn;

/// <summary>The database's answer to a coin operation.</summary>
public readonly record struct OperationResult(bool Success, string Message = "");
