using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>
/// Each weapon in the player's hands as it is drawn, fired and reloaded. The window reads the real mouse in every
/// frame, so a shot is a press of a single frame.
/// </summary>
internal static class WeaponHands
{
    public static IEnumerable<(string Name, Action SetUp)> Shots(DesktopHost host)
    {
        for (var id = 0; id < Arsenal.Count; id++)
        {
            var (weapon, name) = (id, $"hands-{id:00}-{kv_GameData.Instance.AllWeapons[id].Key}");
            yield return ($"{name}-draw", () => Draw(host, weapon));
            yield return ($"{name}-fire", () => Fire(host));
            yield return ($"{name}-reload", () => Reload(host));
        }
    }

    private static kv_GunManager Manager => kv_PlayerReferences.LocalPlayer!.gunManager;

    // The shots take their picture half a second after this, when a weapon is still coming up.
    private static void Draw(DesktopHost host, int id)
    {
        Enter(host);
        Input.Feed.ReleaseAll();
        Manager.PickUpGun(
            new()
            {
                ID = id,
                Bullets = Arsenal.Gun(id).bulletsPerClip,
                Clips = 2,
            }
        );
        Run(host, 0.4f);
        Manager.ChangeCurrentWeaponTo(Manager.PlayerEquip.FindIndex(gun => gun?.GunID == id));
        Run(host, 0.1f);
    }

    private static void Fire(DesktopHost host)
    {
        Run(host, 1);
        Input.Feed.Press(Key.MouseLeft);
    }

    private static void Reload(DesktopHost host)
    {
        Input.Feed.Release(Key.MouseLeft);
        Run(host, 1.5f);
        Input.Feed.Tap(Key.R);
    }

    /// <summary>Into a match once, and past its countdown and the fade from black.</summary>
    public static void Enter(DesktopHost host)
    {
        if (kv_PlayerReferences.LocalPlayer is not null)
            return;
        WindowMatch.Enter(host, map: 0);
        Run(host, 5);
    }

    public static void Run(DesktopHost host, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
            host.Frame(1 / 60f);
    }
}
