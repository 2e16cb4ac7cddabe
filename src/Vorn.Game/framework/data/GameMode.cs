namespace Vorn;

/// <summary>The modes that a room can name. The first three have rules; the numbers travel, so append only.</summary>
public enum GameMode
{
    TDM,
    FFA,
    CTF,
    SND,
    CP,
    GR,
    BR,
    ELIM,
    DM,
    KC,
    ZM,
    KOTH,
    INF,
}
