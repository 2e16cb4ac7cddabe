/*
 * Sixteen players hold the trigger together until more bullets have flown than the pool holds,
 * then the rounds missing from their magazines are compared with the shots and concrete impacts
 * heard. Sound and pool counts are taken just before firing, so earlier noise is left out. Nobody
 * may reload before the count, or spent rounds would vanish from the sum.
 */
using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

public sealed class VolleyTests
{
    [Fact]
    public void Sixteen_players_firing_at_once_wrap_the_pools_and_every_shot_is_heard_and_strikes()
    {
        using var range = new FiringRange(players: 16, room: room => room.maxPlayers = 16);
        var shooters = range.Match.Clients;
        foreach (var (index, client) in shooters.Index())
        {
            // Spreads the players from 12 units left to 10.5 right, each then aiming straight
            // ahead, so their lanes do not cross.
            client.Teleport(Stand + Vector3.Right * (index - 8) * 1.5f);
            client.AimAt(client.Eye + Vector3.Forward);
        }
        range.Match.Run(0.5f);
        var (heardBefore, poolSize) = (Client.Host.Sounds.Count, range.Player.Get(BulletPoolSize));

        foreach (var client in shooters)
            client.Hold(Key.MouseLeft);
        range.Match.Run(1.8f);
        foreach (var client in shooters)
            client.Release(Key.MouseLeft);
        range.Match.Run(0.5f);

        var fired = shooters.Sum(client => client.Get(() => Gun.BulletsPerMagazine - Gun.bulletsLeft));
        var heard = Client.Host.Sounds.Skip(heardBefore).Select(sound => sound.Clip.Name).ToArray();
        // One more than the pool size proves that bullets were reused; 480 is a full magazine from
        // each player.
        Assert.InRange(fired, poolSize + 1, 16 * 30);
        Assert.Equal(fired, heard.Count(name => name == ShotSounds.RifleShot.Name));
        Assert.Equal(fired, heard.Count(name => name == SurfaceSounds.For("Concrete").Impact.Name));
        Assert.All(shooters, client => Assert.Empty(client.Complaints));
    }

    private static int BulletPoolSize() => Pools.All.First(pool => pool.Key == "bullet").PoolCount;
}
