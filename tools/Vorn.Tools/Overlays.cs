using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>
/// What lies over a match now and then: the blinding of a flash, the offer of a weapon, and the eye's adaptation in
/// the shade of a container, where the pick-up shot stands.
/// </summary>
internal static class Overlays
{
    public static IEnumerable<(string Name, Action SetUp)> Shots(DesktopHost host)
    {
        yield return ("overlay-flash", () => Flash(host));
        yield return ("overlay-pick-up", () => PickUp(host));
        yield return ("overlay-exposure-off", () => Exposure(host, false));
        yield return ("overlay-exposure-on", () => Exposure(host, true));
    }

    private static kv_PlayerReferences Player => kv_PlayerReferences.LocalPlayer!;

    // The picture is taken half a second after the flash goes off in front of the player.
    private static void Flash(DesktopHost host)
    {
        WeaponHands.Enter(host);
        var eye = Player.PlayerCameraTransform;
        Explosions.Flash.Copy(eye.Position + eye.Forward * 1.5f, Quaternion.Identity);
    }

    private static void PickUp(DesktopHost host)
    {
        WeaponHands.Enter(host);
        var gun = Scenes.Find<kv_GunPickUp>()!;
        Player.Transform.Position = gun.Transform.Position;
    }

    private static void Exposure(DesktopHost host, bool on)
    {
        Scenes.Find<AutoExposure>()!.Enabled = on;
        WeaponHands.Run(host, 2);
    }
}
