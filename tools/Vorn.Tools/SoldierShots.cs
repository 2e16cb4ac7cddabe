using Vorn.Desktop;
using Vorn.Engine.UI;

namespace Vorn.Tools;

/// <summary>
/// Close pictures of one soldier in a match, standing, running, crouching, aiming up and dead, and the player's own legs
/// and shadow, seen by the player and from beside him. The bots are held still, so that nothing walks into the picture.
/// </summary>
internal static class SoldierShots
{
    private const int FramesASecond = 60;
    private const float ChestHeight = 1.1f;
    private const int Headings = 12;

    /// <summary>From the front and a little to the side, at a soldier's height, as one would meet it across a street.</summary>
    private static readonly Vector3 CameraOffset = new(1.6f, 1.4f, 2.4f);

    public static IEnumerable<(string Name, Action SetUp)> All(DesktopHost host)
    {
        yield return ("soldier-standing", () => Portrait(host, Stance.Standing));
        yield return ("soldier-running", () => Portrait(host, Stance.Running));
        yield return ("soldier-crouching", () => Portrait(host, Stance.Crouching));
        yield return ("soldier-aiming-up", () => Portrait(host, Stance.AimingUp));
        yield return ("soldier-dead", () => Portrait(host, Stance.Dead));
        yield return ("legs-looking-down", () => LookDown(host, fromBeside: false));
        yield return ("legs-from-beside", () => LookDown(host, fromBeside: true));
        yield return ("legs-at-a-ladder", () => AtLadder(host, climb: false));
        yield return ("legs-on-a-ladder", () => AtLadder(host, climb: true));
    }

    public enum Stance
    {
        Standing,
        Running,
        Crouching,
        AimingUp,
        Dead,
    }

    /// <param name="alone">
    /// Whether the soldier stands alone on the first spawn point of the map, so that nothing that differs from one
    /// match to the next comes into the picture.
    /// </param>
    public static void Portrait(DesktopHost host, Stance stance, bool alone = false)
    {
        var bots = StillMatch(host);
        var (model, heading) = alone ? Alone(bots) : FindRoom(bots);
        foreach (var canvas in Scenes.FindAll<Canvas>())
            canvas.Enabled = false;

        var camera = Scenes.Active.Add("Portrait").Add(Beside(45));
        model.Transform.Rotation = heading;
        switch (stance)
        {
            case Stance.Running:
                (model.Agent.Speed, model.Agent.IsStopped) = (model.soldierSettings.runSpeed, false);
                RunAcross(model, heading);
                break;
            case Stance.Crouching:
                model.References.PlayerAnimator?.SetBool("Crouch", true);
                break;
            case Stance.Dead:
                Kill(model, bots.First(bot => bot.AITeam != model.AITeam));
                break;
        }

        camera.SceneObject.Add(
            new Follower
            {
                Model = model,
                Offset = Vector3.Transform(CameraOffset, heading),
                IsAimingUp = stance == Stance.AimingUp,
            }
        );
        Wait(host, stance == Stance.Running ? 0.5f : 2);
    }

    private static void AtLadder(DesktopHost host, bool climb)
    {
        StillMatch(host);
        var hub = kv_PlayerReferences.LocalPlayer!;
        var ladder = Scenes.FindAll<kv_Ladder>().First();
        hub.characterController.Enabled = false;
        hub.Transform.Position = ladder.startExitPoint.Position - hub.characterController.Center + Vector3.Up * 0.6f;
        hub.Transform.Rotation = ladder.Transform.Rotation;
        hub.characterController.Enabled = true;
        Wait(host, 0.3f);
        if (climb)
        {
            ladder.OnPlayerTrigger(hub, true);
            ladder.StartClimb();
        }
        for (var frame = 0; frame < FramesASecond / 2; frame++)
        {
            Input.Feed.MoveMouse(new(0, -25));
            host.Frame(1f / FramesASecond);
        }
        Wait(host, 0.5f);
    }

    private static void LookDown(DesktopHost host, bool fromBeside)
    {
        StillMatch(host);
        for (var frame = 0; frame < FramesASecond / 2; frame++)
        {
            Input.Feed.MoveMouse(new(0, -25));
            host.Frame(1f / FramesASecond);
        }
        Wait(host, 0.5f);
        if (!fromBeside)
            return;

        var player = kv_PlayerReferences.LocalPlayer!.Transform;
        var camera = Scenes.Active.Add("Beside").Add(Beside(50));
        camera.Transform.Position = player.Position + player.Right * 1.8f + player.Forward * 1.2f + Vector3.Up * 1.3f;
        camera.Transform.LookAt(player.Position + Vector3.Up * 0.7f);
    }

    // Sees what the player's own camera sees, and so not the first-person weapon, which has a camera of its own.
    internal static Camera Beside(float fieldOfView) =>
        new()
        {
            Depth = 100,
            FieldOfView = fieldOfView,
            VisibleLayers = Camera.Main?.VisibleLayers ?? LayerMask.All,
        };

    /// <summary>A match after its countdown, in which no bot moves or shoots.</summary>
    public static List<kv_AIShooterAgent> StillMatch(DesktopHost host, int map = 0, GameMode mode = GameMode.TDM)
    {
        WindowMatch.Enter(host, map, mode);
        for (var frame = 0; kv_MatchTimeManagerBase.Instance is { TimeState: RoomTimeState.Countdown }; frame++)
        {
            if (frame > 20 * FramesASecond)
                throw new TimeoutException("The countdown never ended.");
            host.Frame(1f / FramesASecond);
        }
        var bots = kv_AIMananger.GetAllBotsInstanced().OfType<kv_AIShooterAgent>().ToList();
        foreach (var bot in bots)
        {
            bot.Enabled = false;
            bot.Agent.IsStopped = true;
        }
        kv_PlayerReferences.LocalPlayer!.playerHealthManager.SetHealth(100000, replace: true);
        Wait(host, 0.5f);
        return bots;
    }

    // A bot and a way to face it such that nothing stands between it and the camera.
    private static (kv_AIShooterAgent Bot, Quaternion Heading) FindRoom(List<kv_AIShooterAgent> bots)
    {
        List<Collider> near = [];
        foreach (var bot in bots)
        {
            for (var turn = 0; turn < Headings; turn++)
            {
                var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * turn / Headings);
                var chest = bot.Position + Vector3.Up * ChestHeight;
                var camera = bot.Position + Vector3.Transform(CameraOffset, heading);
                if (!Physics.Linecast(chest, camera, out _) && Physics.OverlapSphere(camera, 0.5f, near) == 0)
                    return (bot, heading);
            }
        }
        return (bots[0], Quaternion.Identity);
    }

    private static (kv_AIShooterAgent Bot, Quaternion Heading) Alone(List<kv_AIShooterAgent> bots)
    {
        var spot = Vorn.Content.Map.Yard.Markers(Vorn.Content.MarkerKind.Team1Spawn).First();
        foreach (var other in bots.Skip(1))
            other.SceneObject.SetActive(false);
        bots[0].Agent.Warp(spot.Position);
        return (bots[0], spot.Rotation);
    }

    // Across the picture, so that the runner stays in it.
    private static void RunAcross(kv_AIShooterAgent runner, Quaternion heading)
    {
        var across = Vector3.Transform(Vector3.UnitX, heading);
        foreach (var way in (float[])[-1, 1])
        {
            if (runner.Agent.SetDestination(runner.Position + across * (way * 12)))
                return;
        }
    }

    private static void Kill(kv_AIShooterAgent victim, kv_AIShooterAgent killer) =>
        victim.AIHealth.DoDamage(
            new DamageData
            {
                Damage = 500,
                Cause = DamageCause.Bot,
                OriginPosition = victim.Position + victim.Transform.Forward * 5 + Vector3.Up,
                HitPoint = victim.Position + Vector3.Up,
                VornActor = killer.BotVornActor,
                ActorViewID = killer.References.NetworkView.ViewId,
            }
        );

    /// <summary>Keeps the soldier in the picture, facing its way and looking ahead, until the picture is taken.</summary>
    private sealed class Follower : Component
    {
        public required kv_AIShooterAgent Model;
        public Vector3 Offset;
        public bool IsAimingUp;

        protected override void LateUpdate()
        {
            if (Model.Agent.Velocity.Flat.Length() > 0.5f)
                Model.Transform.Rotation = Quaternion.LookRotation(Model.Agent.Velocity.Flat.Normalized);
            var ahead = Model.Position + Model.Transform.Forward * 10 + Vector3.Up * 1.4f;
            Model.LookAtPosition = IsAimingUp ? ahead + Vector3.Up * 8 : ahead;
            Transform.Position = Model.Position + Offset;
            Transform.LookAt(Model.Position + Vector3.Up * ChestHeight);
        }
    }

    internal static void Wait(DesktopHost host, float seconds)
    {
        for (var frame = 0; frame < seconds * FramesASecond; frame++)
            host.Frame(1f / FramesASecond);
    }
}
