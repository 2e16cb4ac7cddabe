namespace Vorn;

/// <summary>Makes its group invisible while any of some screens is up, and leaves its widgets running.</summary>
public sealed class GivesWay : Component
{
    public UiGroup Group;
    public List<SceneObject> Screens = [];

    protected override void LateUpdate() =>
        Group.Alpha = Screens.Exists(static screen => screen.IsActiveInScene) ? 0 : 1;
}
