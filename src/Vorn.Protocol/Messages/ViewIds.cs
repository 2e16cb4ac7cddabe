namespace Vorn.Protocol;

/// <summary>
/// How the ids of networked objects are shared out. The lowest belong to the scene; each player is lent a block of
/// the rest, so that it can spawn without asking. All of them fit a signed 16-bit number.
/// </summary>
public static class ViewIds
{
    public const int SceneEnd = 1024;
    public const int Blocks = 128;
    public const int BlockSize = (short.MaxValue + 1 - SceneEnd) / Blocks;

    public static bool IsScene(int id) => id is > 0 and < SceneEnd;

    public static int FirstOf(int block) => SceneEnd + block * BlockSize;

    public static bool InBlock(int id, int block) => id >= FirstOf(block) && id < FirstOf(block + 1);
}
