using Vorn.Desktop;
using Vorn.Engine.UI;

namespace Vorn.Tools;

/// <summary>
/// What a player makes out far off, on each map: a friend and an enemy side by side 40 m away (or, in free for all, two
/// soldiers of no side), and tracers 30 m away, past a soldier and across the sky. The interface is hidden, so that only
/// the bodies and the shots tell who is who.
/// </summary>
internal static class DistanceShots
{
    private const float EyeHeight = 1.6f;
    private const float ChestHeight = 1.1f;
    private const float Apart = 2.5f;
    private const int Headings = 24;

    /// <summary>Metres above a soldier's chest, and across, of the shot that crosses the sky.</summary>
    private const float SkyHeight = 7;
    private const float SkyWidth = 24;

    /// <summary>The player's own field of view, as the options start it.</summary>
    private const float FieldOfView = 70;

    public static IEnumerable<(string Name, Action SetUp)> All(DesktopHost host)
    {
        foreach (var map in Enumerable.Range(0, 3))
        {
            yield return ($"soldiers-40m-{map + 1}", () => Pair(host, map, GameMode.TDM));
            yield return ($"soldiers-40m-ffa-{map + 1}", () => Pair(host, map, GameMode.FFA));
            yield return ($"tracers-30m-{map + 1}", () => Tracers(host, map));
        }
    }

    private static void Pair(DesktopHost host, int map, GameMode mode)
    {
        var bots = SoldierShots.StillMatch(host, map, mode);
        var local = kv_Vorn.LocalPlayer.Team;
        var first = mode == GameMode.FFA ? bots[0] : bots.First(bot => bot.AITeam == local);
        var second = mode == GameMode.FFA ? bots[1] : bots.First(bot => bot.AITeam != local);
        var (eye, beside) = FindView(map, 40);
        foreach (var other in bots.Where(bot => bot != first && bot != second))
            other.SceneObject.SetActive(false);
        Stand(first, beside.A, eye);
        Stand(second, beside.B, eye);
        var camera = Look(eye, (beside.A + beside.B) / 2 + Vector3.Up * ChestHeight);
        SoldierShots.Wait(host, 1);
        foreach (var bot in (kv_AIShooterAgent[])[first, second])
            Console.WriteLine($"{mode} map {map + 1} {bot.AITeam} at {Box(camera, bot.Position)}");
    }

    /// <summary>Where a soldier standing there is on the screen: left, top, right and bottom pixels.</summary>
    private static string Box(Camera camera, Vector3 feet)
    {
        var across = camera.Transform.Right * 0.4f;
        var (low, high) = (
            camera.WorldToScreen(feet - across),
            camera.WorldToScreen(feet + across + Vector3.Up * 1.85f)
        );
        var height = camera.PixelSize.Y;
        return $"{(int)low.X} {(int)(height - high.Y)} {(int)MathF.Ceiling(high.X)} {(int)MathF.Ceiling(height - low.Y)}";
    }

    private static void Tracers(DesktopHost host, int map)
    {
        var bots = SoldierShots.StillMatch(host, map, GameMode.TDM);
        var target = bots.First(bot => bot.AITeam != kv_Vorn.LocalPlayer.Team);
        var (eye, beside) = FindView(map, 30, withSky: true);
        foreach (var other in bots.Where(bot => bot != target))
            other.SceneObject.SetActive(false);
        Stand(target, beside.A, eye);
        var chest = beside.A + Vector3.Up * ChestHeight;
        Look(eye, chest + Vector3.Up * 3);

        // One from the soldier's side past the eye, and one across the view 30 m off, against the sky.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.Up, chest - eye));
        var gun = chest + right * 0.6f + Vector3.Up * 0.3f;
        var across = chest - right * (SkyWidth / 2) + Vector3.Up * SkyHeight;
        Scenes
            .Active.Add("Shooting")
            .Add(new Volley { Shots = [(gun, eye + right * 1.2f), (across, across + right * SkyWidth)] });
        SoldierShots.Wait(host, 0.5f);
    }

    // A place for an eye at a soldier's height that sees two spots side by side that far off, all on open ground,
    // searched outwards from the middle of the map.
    private static (Vector3 Eye, (Vector3 A, Vector3 B) Beside) FindView(int map, float metres, bool withSky = false)
    {
        const float Step = 3;
        var bounds = Vorn.Content.Map.All[map].Bounds;
        var places =
            from x in Enumerable.Range(0, (int)(bounds.Size.X / Step))
            from z in Enumerable.Range(0, (int)(bounds.Size.Z / Step))
            let place = new Vector3(bounds.Min.X + x * Step, 0, bounds.Min.Z + z * Step)
            orderby place.Flat.Length()
            select place;
        List<Collider> near = [];
        foreach (var place in places)
        {
            if (Ground(place with { Y = bounds.Max.Y }, reach: bounds.Size.Y) is not { } spot)
                continue;
            for (var turn = 0; turn < Headings; turn++)
            {
                var heading = Vector3.Transform(
                    Vector3.UnitZ,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * turn / Headings)
                );
                var side = Vector3.Cross(Vector3.Up, heading) * (Apart / 2);
                if (
                    Ground(spot + heading * metres) is not { } floor
                    || Ground(spot + side) is not { } a
                    || Ground(spot - side) is not { } b
                )
                    continue;

                var eye = floor + Vector3.Up * EyeHeight;
                if (
                    Physics.OverlapSphere(eye, 0.4f, near) == 0
                    && Seen(a, eye)
                    && Seen(b, eye)
                    && (!withSky || SkyBehind(a, eye))
                )
                    return (eye, (a, b));
            }
        }
        throw new InvalidOperationException("Nowhere on the map are there two open spots that far from an eye.");
    }

    // From the boots to the helmet, and across the shoulders.
    // Nothing but sky behind the way of a shot across the view above a spot.
    private static bool SkyBehind(Vector3 spot, Vector3 eye)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.Up, spot - eye));
        for (var along = -SkyWidth / 2; along <= SkyWidth / 2; along += 3)
        {
            var way = Vector3.Normalize(spot + Vector3.Up * (ChestHeight + SkyHeight) + right * along - eye);
            if (Physics.Raycast(eye, way, out _, 1000))
                return false;
        }
        return true;
    }

    private static bool Seen(Vector3 feet, Vector3 eye)
    {
        var across = Vector3.Normalize(Vector3.Cross(Vector3.Up, eye - feet)) * 0.3f;
        ReadOnlySpan<Vector3> body =
        [
            new(0, 0.2f, 0),
            new(0, 0.7f, 0),
            new(0, 1.75f, 0),
            across + new Vector3(0, 1.3f, 0),
            -across + new Vector3(0, 1.3f, 0),
        ];
        foreach (var point in body)
        {
            if (Physics.Linecast(feet + point, eye, out _))
                return false;
        }
        return true;
    }

    // Where a soldier would stand at a place: ground that bots walk, with room above it, not far from the height asked for.
    private static Vector3? Ground(Vector3 place, float reach = 3)
    {
        var above = place + Vector3.Up * 1.5f;
        return
            Physics.Raycast(above, Vector3.Down, out var hit, reach, LayerMask.Of(Layers.Default))
            && (reach > 3 || MathF.Abs(hit.Point.Y - place.Y) < 0.6f)
            && hit.Normal.Y > 0.9f
            && !Physics.Raycast(hit.Point + Vector3.Up * 0.1f, Vector3.Up, out _, 2.2f)
            && NavSurface.Sample(hit.Point, 0.5f, out var walked)
            && Vector3.Distance(walked, hit.Point) < 0.3f
            ? hit.Point
            : null;
    }

    private static void Stand(kv_AIShooterAgent bot, Vector3 feet, Vector3 eye)
    {
        bot.Agent.Warp(feet);
        bot.Transform.Position = feet;
        bot.Transform.Rotation = Quaternion.LookRotation((eye - feet).Flat.Normalized);
        bot.LookAtPosition = eye;
    }

    private static Camera Look(Vector3 eye, Vector3 at)
    {
        foreach (var canvas in Scenes.FindAll<Canvas>())
            canvas.Enabled = false;
        var camera = SoldierShots.Beside(FieldOfView);
        Scenes.Active.Add("Distant view").Add(camera);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(at);
        return camera;
    }

    /// <summary>Fires a bullet along each way every few frames, so that a tracer is in flight whenever the picture is taken.</summary>
    private sealed class Volley : Component
    {
        private const int Every = 4;

        public required (Vector3 From, Vector3 To)[] Shots;
        private int frame;

        protected override void Update()
        {
            if (frame++ % Every != 0)
                return;
            foreach (var (from, to) in Shots)
            {
                var bullet = Vorn.Content.Projectiles.Bullet.Copy(
                    from,
                    Quaternion.LookRotation(Vector3.Normalize(to - from))
                );
                bullet
                    .Require<kv_Bullet>()
                    .InitProjectile(new BulletData { Speed = 320, Range = Vector3.Distance(from, to) });
            }
        }
    }
}
