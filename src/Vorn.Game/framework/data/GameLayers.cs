namespace Vorn;

/// <summary>The game's object layers. Level geometry is on <see cref="Layers.Default"/>.</summary>
public static class GameLayers
{
    public const int Water = 4;

    /// <summary>The capsule of the player on this client.</summary>
    public const int LocalPlayer = 8;

    /// <summary>The capsules of other players: they block movement, never bullets.</summary>
    public const int RemotePlayer = 9;

    public const int PlayerHitBox = 10;

    /// <summary>Apart from players' hit boxes, because a blast finds bots by their boxes and players by their capsule.</summary>
    public const int BotHitBox = 11;

    public const int Bot = 12;

    /// <summary>Arms and weapon in first person, which only the weapon camera draws.</summary>
    public const int FirstPerson = 13;

    public const int Ragdoll = 14;
    public const int Projectile = 15;

    /// <summary>What lies about to be picked up.</summary>
    public const int Item = 16;

    /// <summary>Names the layers, so that content files can list them.</summary>
    public static void Install()
    {
        foreach (var layer in typeof(GameLayers).GetFields())
            Layers.Name((int)layer.GetRawConstantValue()!, layer.Name);
    }
}
