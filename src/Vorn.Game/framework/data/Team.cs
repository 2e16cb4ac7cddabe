namespace Vorn;

/// <summary>A side in the match. Where everyone plays for himself, all carry <see cref="All"/>.</summary>
public enum Team
{
    None,
    Team1,
    Team2,
    All,
}
