using static Vorn.GameLayers;

namespace Vorn.Content;

/// <summary>Which layers pass through each other. Capsules block movement; hit boxes are there to be shot.</summary>
public static class CollisionRules
{
    public static void Install()
    {
        Part(PlayerHitBox, LocalPlayer, RemotePlayer, Ragdoll, Item);
        Part(BotHitBox, Ragdoll, Item);
        Part(Ragdoll, LocalPlayer, RemotePlayer, Bot, Item);
        Part(Projectile, RemotePlayer);
    }

    private static void Part(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
            Physics.SetLayersCollide(layer, other, collide: false);
    }
}
