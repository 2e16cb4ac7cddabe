/*
 * Offers holders for first-person and third-person weapon containers, and finds the containers
 * placed in them among its children. GetInstance reuses the scene's placeholder, even an inactive
 * one, before copying the global template. While CalibratingAim is set, DrawOverlay paints lines
 * and dots around the middle of the screen.
 */
namespace Vorn;

/// <summary>A stand-in player for fitting weapons, with cross hairs to line their sights up against.</summary>
public class kv_PlayerPlaceholder : Component, IOverlayDrawer
{
    private const float Gap = 50;
    private const float Dot = 4;

    public Camera playerCamera;
    public Transform headTransform;
    public Transform tpWeaponHolder;
    public Transform fpWeaponHolder;
    public bool CalibratingAim;

    /// <summary>The scene's placeholder, made when there is none.</summary>
    public static kv_PlayerPlaceholder? GetInstance() =>
        Scenes.Find<kv_PlayerPlaceholder>(includeInactive: true)
        ?? kv_GlobalReferences
            .I.PlayerPlaceholder?.Copy(prepare: copy => copy.Name = "Player Placeholder")
            .Get<kv_PlayerPlaceholder>();

    public virtual Camera GetPlayerCamera() => playerCamera;

    /// <summary>
    /// There are no player references behind a placeholder, so callers must expect null.
    /// </summary>
    public virtual kv_PlayerReferences? GetReferenceRoot() => null;

    public void PlaceFPWeaponContainer(Transform container) => Place(container, fpWeaponHolder);

    public void PlaceTPWeaponContainer(Transform container)
    {
        // Only a warning: the new container is still placed beside the old one.
        if (tpWeaponHolder.Children.Count > 0)
            Log.Warning("The placeholder player does already have a weapon container instance.", this);
        Place(container, tpWeaponHolder);
    }

    public kv_WorldWeaponsContainer? GetTPContainerInstance() => GetInChildren<kv_WorldWeaponsContainer>(true);

    public kv_ViewWeaponsContainer? GetFPContainerInstance() => GetInChildren<kv_ViewWeaponsContainer>(true);

    public void DrawOverlay(Overlay overlay)
    {
        if (!CalibratingAim)
            return;

        var centre = Screen.Size / 2;
        // The length of the lines from the left and top edges to the gap. On a 1920 by 1080 screen
        // it is 935 by 515, so the horizontal line breaks from 935 to 985.
        var arm = centre - new Vector2(Gap / 2);
        Fill(0, centre.Y, arm.X, 1);
        Fill(centre.X + Gap / 2, centre.Y, arm.X, 1);
        Fill(centre.X, 0, 1, arm.Y);
        Fill(centre.X, centre.Y + Gap / 2, 1, arm.Y);

        // 50 / 8 is cut down to 6 dots for each direction.
        const int dots = (int)(Gap / (2 * Dot));
        for (int i = 0; i < dots; i++)
        {
            // Steps of two dot widths leave a space as wide as a dot between neighbours. The dots
            // start at -22, -14 and so on to 18, and the last ends at 22, so the row is centred.
            float along = (2 * i - dots + 0.5f) * Dot;
            Fill(centre.X + along, centre.Y - Dot / 2, Dot, Dot);
            Fill(centre.X - Dot / 2, centre.Y + along, Dot, Dot);
        }

        void Fill(float x, float y, float width, float height) =>
            overlay.Draw(new(x, y, width, height), texture: null, Color.White);
    }

    private static void Place(Transform container, Transform holder)
    {
        // The world pose is dropped and the local one zeroed, so the container sits exactly on its
        // holder; its scale is not set here.
        container.SetParent(holder, keepWorldPose: false);
        container.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
