/*
 * Sets up capture the flag: a mode component, a container with both flags, and sounds bound to the
 * mode's events. The container starts inactive and is handed to the mode as its content.
 */
namespace Vorn.Content;

/// <summary>Capture the flag and its two flags.</summary>
internal static class Flags
{
    public static void AddTo(SceneObject modes, Map map)
    {
        var content = modes.AddChild("Flags");
        content.SetActive(false);
        var mode = modes.Add(
            new kv_CaptureOfFlag
            {
                Content = content,
                Team1Flag = AddFlag(content, map.Markers(MarkerKind.Team1Flag).Single(), Team.Team1),
                Team2Flag = AddFlag(content, map.Markers(MarkerKind.Team2Flag).Single(), Team.Team2),
            }
        );

        // Sits beside the mode and not in the container, so deactivating the flags does not
        // silence it.
        var speaker = modes.Add(new SoundSource());
        mode.onPickUp.Bind(() => speaker.PlayOneShot(InterfaceSounds.FlagTaken));
        mode.onCapture.Bind(() => speaker.PlayOneShot(InterfaceSounds.FlagCaptured));
        mode.onRecover.Bind(() => speaker.PlayOneShot(InterfaceSounds.FlagReturned));
    }

    /// <summary>
    /// Team1 gets blue paint and its own ring colour; any other team value falls to red and the
    /// Team2 colour.
    /// </summary>
    private static kv_FlagPoint AddFlag(SceneObject parent, Marker home, Team team)
    {
        var flag = parent.AddChild($"{team} flag", home);
        flag.Layer = GameLayers.Item;
        flag.Add(
            new SphereCollider
            {
                IsTrigger = true,
                Center = Vector3.Up,
                Radius = 1.1f,
            }
        );
        PropLibrary.AddTo(flag, "Flag", team == Team.Team1 ? Paint.Blue : Paint.Red);

        var mark = flag.AddChild("Home mark", Vector3.Up * 0.04f);
        mark.Add(GlowingRing.Of(1.3f, team == Team.Team1 ? Theme.Team1 : Theme.Team2));
        return flag.Add(
            new kv_FlagPoint
            {
                flagTeam = team,
                FlagIcon = Icons.Flag,
                IconSize = new(11, 11),
                IconTarget = flag.AddChild("Icon", Vector3.Up * 2.9f).Transform,
                homeMark = mark.Transform,
            }
        );
    }
}
