namespace Vorn.Runtime.Settings;

/// <summary>Which resolution, if any, goes to the screen when the options are applied.</summary>
public enum ResolutionApplication
{
    NoApply,
    ApplyCurrent,
    ApplyUserSelected,
}
