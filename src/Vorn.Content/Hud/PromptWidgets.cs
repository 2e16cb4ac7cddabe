/*
 * Builds three prompts, each hidden until its component shows it. Picking up and interacting share
 * AddPrompt: the component is added first, because the plate needs its touch handler, and its
 * fields are then pointed at the plate's parts. The kill zone warning is a plain band with a
 * countdown and takes no touches.
 */
namespace Vorn.Content;

/// <summary>The prompts that show only in a certain place: over a weapon, before a door, outside the battlefield.</summary>
internal static class PromptWidgets
{
    public static void AddTo(Component parent)
    {
        AddPickUp(parent);
        AddInteraction(parent);
        AddKillZone(parent);
    }

    /// <summary>
    /// Makes a hidden plate that is as wide as its contents and lays them out in the order they are
    /// added. The whole plate is a button, so a touch can do what the key does.
    /// </summary>
    private static Image AddPrompt(Component parent, string name, float y, Action touched)
    {
        var plate = parent.AddGlass(name).At(Alignment.Center, y: y).High(40).Fit().Hidden();
        plate.AsRow(spacing: 12, new Padding(Theme.Gap, 0, 12, 0));
        plate.AsButton(touched);
        return plate;
    }

    private static void AddPickUp(Component parent)
    {
        var prompt = parent.Add(new kv_PickUpUI());
        var plate = AddPrompt(parent, "Pick up", -196, prompt.OnPickUpClicked);
        prompt.content = plate.SceneObject;
        prompt.keyText = plate.AddKeyCap();
        prompt.mainText = plate.AddLabel("", TextRole.Strong);
        prompt.iconImg = plate.AddImage("Weapon", Icons.Disc).Sized(64, 26);
    }

    private static void AddInteraction(Component parent)
    {
        var prompt = parent.Add(new kv_InputInteractionIndicator());
        // The pick-up plate stands at -196 and this one at -240. Both are 40 high, so 4 units
        // remain between them if they show together.
        var plate = AddPrompt(parent, "Interact", -240, prompt.OnClick);
        prompt.content = plate.SceneObject;
        prompt.inputNameText = plate.AddKeyCap();
        prompt.descriptionText = plate.AddLabel("", TextRole.Strong);
    }

    private static void AddKillZone(Component parent)
    {
        // The height is used up exactly: 10 above the caption, 28 for it, 52 for the count and 6
        // below make 96.
        var band = parent
            .AddBand("Kill zone", Theme.Danger.Shade(0.45f).WithAlpha(0.8f))
            .At(Alignment.Top, y: -170)
            .Sized(720, 96)
            .Hidden();
        band.AddLabel("RETURN TO THE BATTLEFIELD", TextRole.Heading, Alignment.Center).Dock(Alignment.Top, 28, 10);
        parent.Add(
            new kv_KillZoneUI
            {
                content = band.SceneObject,
                countText = band.AddFigure("", 42).Dock(Alignment.Bottom, 52, 6),
            }
        );
    }
}
