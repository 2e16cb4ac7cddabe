/*
 * Reads the input table into an instance of this class and turns it into the game's input data.
 * Build calls MappingFor for each device, which has the device bind every action and caption its
 * named slots. Both go through Parse, which reads a slot as a key or a signed axis, and Constant,
 * which finds the name among the fields of a type. A misspelt name therefore stops the build with
 * a ContentException rather than leaving a dead button.
 */
namespace Vorn.Content;

/// <summary>Turns the table in content/game/input.yaml into a mapping for each device.</summary>
public sealed class InputMappings
{
    /// <summary>
    /// Every device gets one button per action, in this order.
    /// </summary>
    public List<ActionEntry> Actions = [];
    public List<DeviceEntry> Devices = [];

    public static kv_InputData Build()
    {
        var table = ContentFiles.Read<InputMappings>("game/input.yaml");
        // The order of the devices counts: the first becomes the active mapping below, so the
        // table needs at least one.
        ButtonMapped[] mappings = [.. table.Devices.Select(table.MappingFor)];
        return new()
        {
            Mapped = mappings[0],
            mappedOptions = mappings,
            runWithButton = true,
            useGamePadNavigation = true,
            gamepadDetector = SceneObject.NewTemplate("Gamepad detector").Add(new kv_GamepadDetector()).SceneObject,
            GamePadInputModule = SceneObject
                .NewTemplate("Gamepad module")
                .Add(new kv_GamePadPointerModule())
                .SceneObject,
            GamePadPointerPrefab = PadPointer(),
        };
    }

    // Tuned to about a thousand units a second at full deflection.
    private static SceneObject PadPointer()
    {
        const int AboveEverything = 2000;
        var root = SceneObject
            .NewTemplate("Gamepad pointer")
            .AddCanvas(AboveEverything)
            .At(Alignment.Center)
            .Sized(28)
            .Floating();
        // The ring and the dot are added to the disc, so the pointer component needs only the disc
        // to handle all three.
        var shadow = root.AddImage("Pointer", Icons.Disc, Theme.Glass);
        shadow.AddImage("Ring", Icons.Ring, Theme.Accent);
        shadow.AddImage("Dot", Icons.Disc).Fill(11);
        root.Add(
            new kv_GamePadPointer
            {
                UIObject = shadow.SceneObject,
                Resposiveness = 45,
                smoothing = 0.1f,
            }
        );
        return root.SceneObject;
    }

    /// <summary>
    /// Called on the table that was read, since it joins the shared actions with the keys, names
    /// and axes of one device.
    /// </summary>
    private ButtonMapped MappingFor(DeviceEntry device)
    {
        var mapping = new ButtonMapped
        {
            Name = device.Text,
            inputDevice = device.Kind,
            mapped = new() { ButtonMap = [.. Actions.Select(device.Bind)] },
            hasCustomNames = true,
            buttonsNames = [.. device.Names.Select(entry => device.Caption(entry.Key, entry.Value))],
            DeviceAxis =
            [
                .. device.Axes.Select(axis => new InputSourceAxis { AxisName = Constant<string>(typeof(Axes), axis) }),
            ],
        };
        // The keyboard and mouse keep the defaults of ButtonMapped for these four.
        if (device.IsPad)
        {
            (mapping.cameraHorizontalAxis, mapping.cameraVerticalAxis) = (Axes.PadLookX, Axes.PadLookY);
            (mapping.menuButton, mapping.submitButton) = (PadButton.Menu, PadButton.South);
        }
        return mapping;
    }

    /// <summary>
    /// Finds a public static field by its exact name. Enum members count as such fields, so this
    /// serves Key as well as classes of constants. A field of another type is refused just like an
    /// unknown name.
    /// </summary>
    private static T Constant<T>(Type owner, string name) =>
        owner.GetField(name)?.GetValue(null) is T value
            ? value
            : throw new ContentException("content/game/input.yaml", 1, name, $"this is not in {owner.Name}");

    public sealed class ActionEntry
    {
        public required string Name;
        public required string Text;
        /// <summary>
        /// The first entry is the primary binding and the second the alternative; further ones are
        /// ignored. The same holds for Pad.
        /// </summary>
        public string[] Keys = [];
        public string[] Pad = [];
    }

    public sealed class DeviceEntry
    {
        public required VornInputSource Kind;
        public required string Text;

        /// <summary>The axes that can be bound.</summary>
        public string[] Axes = [];

        /// <summary>
        /// From a slot, written as in the actions, to the caption shown for it.
        /// </summary>
        public Dictionary<string, string> Names = [];

        /// <summary>
        /// Any kind other than keyboard and mouse counts as a pad.
        /// </summary>
        internal bool IsPad => Kind != VornInputSource.KeyboardAndMouse;

        internal ButtonData Bind(ActionEntry action)
        {
            // A missing slot comes out as null, which Parse turns into no binding, so an action
            // may list one key or none.
            var slots = IsPad ? action.Pad : action.Keys;
            return new()
            {
                KeyName = action.Name,
                Description = action.Text,
                Primary = Parse(slots.ElementAtOrDefault(0)),
                Alternative = Parse(slots.ElementAtOrDefault(1)),
            };
        }

        internal ButtonDeviceName Caption(string slot, string text)
        {
            // Reads the slot with the same parser as the bindings, so a caption carries the same
            // key or axis as the button it names.
            var (key, axis, reading) = Parse(slot);
            return new()
            {
                DisplayName = text,
                KeyCode = key,
                AxisName = axis,
                AxisIsPositive = reading > 0,
            };
        }

        /// <summary>
        /// "+PadLookX" gives no key, the axis held in Axes.PadLookX and a reading of 1; "-PadLookX"
        /// gives -1. Text without a sign is a key, looked up in PadButton or Key depending on the
        /// device. Inside typeof, Axes is the class of constants, not the field above.
        /// </summary>
        private Binding Parse(string? slot) =>
            slot switch
            {
                null => Binding.None,
                [('+' or '-') and var sign, .. var axis] => new(
                    Key.None,
                    Constant<string>(typeof(Axes), axis),
                    sign == '+' ? 1 : -1
                ),
                _ => new(Constant<Key>(IsPad ? typeof(PadButton) : typeof(Key), slot)),
            };
    }
}
