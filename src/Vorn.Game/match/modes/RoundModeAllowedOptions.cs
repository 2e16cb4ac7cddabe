namespace Vorn;

/// <summary>The round styles that a mode can be played in.</summary>
public enum RoundModeAllowedOptions
{
    AllowBoth,
    RoundModeOnly,
    SingleRoundOnly,
    OneRoundOfMultipleRoundsOnly,
}
