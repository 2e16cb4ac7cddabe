/*
 * Feeds simulated keys and pads to the input layer and checks what the game is told about them.
 * The constructor locks the cursor and initialises kv_Input before each case. Tests then change
 * Input.Feed, let the host run so that the change is taken in, and ask kv_GameInput or kv_Input.
 */
namespace Vorn.Game.Tests;

public sealed class GameInputTests : InstalledGame
{
    public GameInputTests()
    {
        kv_GameInput.IsCursorLocked = true;
        kv_Input.Initialize();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_and_a_trigger_give_down_hold_and_up_in_the_right_frames(bool pad)
    {
        if (pad)
            Input.Feed.ConnectPad("Xbox Wireless Controller");
        Host.Run(2.1f);

        // Select is lazy, so nothing is fed until ToList runs in the assertion; each element then
        // feeds, steps and reads one frame.
        var frames = new[] { true, true, false, false }.Select(down =>
        {
            if (pad)
                Input.Feed.SetPadAxis(PadAxis.RightTrigger, down ? 1 : 0);
            else
                Input.Feed.Set(Key.MouseLeft, down);
            Host.Step();
            // Asking must not use up the answer, since several callers may ask in one frame.
            Assert.Equal(Answers(), Answers());
            return Answers();
        });

        Assert.Equal(["Down Hold", "Hold", "Up", ""], frames.ToList());

        // Lists the kinds of press for which Fire is true, so the first frame gives both Down and
        // Hold and an idle one gives an empty string.
        static string Answers() => string.Join(' ', Enum.GetValues<GameInputType>().Where(kv_GameInput.Fire));
    }

    /// <summary>
    /// On the keyboard W and S are held together, and the expected 0.5 shows that they do not
    /// cancel out.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1)]
    public void The_chat_silences_everything_but_pause(bool pad, float vertical)
    {
        if (pad)
        {
            Input.Feed.ConnectPad("Xbox Wireless Controller");
            Host.Step(2);
            Input.Feed.SetPadAxis(PadAxis.LeftY, 1);
            Input.Feed.SetPadAxis(PadAxis.RightTrigger, 1);
            Input.Feed.Press(PadButton.Menu);
        }
        else
            Array.ForEach([Key.W, Key.S, Key.MouseLeft, Key.Escape], Input.Feed.Press);
        Host.Step();
        Assert.Equal((vertical, true, true), (kv_GameInput.Vertical, kv_GameInput.Fire(), kv_GameInput.Pause()));

        // No frame runs after this, so the chat flag has to be checked when the question is asked.
        kv_GameData.isChatting = true;

        Assert.Equal((0f, false, true), (kv_GameInput.Vertical, kv_GameInput.Fire(), kv_GameInput.Pause()));
    }

    [Fact]
    public void A_pad_takes_over_when_it_appears_and_gives_way_to_a_choice_or_when_it_is_pulled()
    {
        Assert.Equal(VornInputSource.Xbox, After(() => Input.Feed.ConnectPad("Xbox Wireless Controller")));
        // The pad is still connected here, so the choice must outlast the 4.1 seconds that After
        // runs before reading the source.
        Assert.Equal(
            VornInputSource.KeyboardAndMouse,
            After(() => kv_InputData.ChangeToDevice(VornInputSource.KeyboardAndMouse))
        );
        Assert.Equal(VornInputSource.PlayStation, After(() => Input.Feed.ConnectPad("DualShock 4")));
        Assert.Equal(VornInputSource.KeyboardAndMouse, After(() => Input.Feed.DisconnectPad()));

        VornInputSource After(Action act)
        {
            act();
            Host.Run(4.1f);
            return kv_Input.InputType;
        }
    }

    [Fact]
    public void A_reverted_binding_no_longer_answers_even_after_it_was_asked_for()
    {
        kv_InputData.MappedInstance!.ButtonMapDictionary["Jump"].Primary = new(Key.J);
        // Asking for J before the revert matters: a binding remembered from this lookup would go
        // on answering afterwards.
        Assert.Equal((true, false), Jumps(Key.J));

        kv_Input.InputData.RevertMappedInstance();

        Assert.Equal((false, true), Jumps(Key.J));

        (bool, bool) Jumps(Key key)
        {
            // Each key gets its own frame, so the pair tells whether this key jumps and then
            // whether Space does.
            Input.Feed.Tap(key);
            Host.Step();
            var down = kv_Input.isButtonDown("Jump");
            Input.Feed.Tap(Key.Space);
            Host.Step();
            return (down, kv_Input.isButtonDown("Jump"));
        }
    }

    /// <summary>
    /// A bad key number, a wrong type, a null entry or an unknown name costs that entry alone, so
    /// Jump still reads 74 as J. Text cut short gives the defaults, Space and C.
    /// </summary>
    [Theory]
    [InlineData(
        """{"ButtonMap":[{"KeyName":"Jump","PrimaryKey":74},{"KeyName":"Crouch","PrimaryKey":9999},{"KeyName":"Gone"}]}""",
        "J"
    )]
    [InlineData(
        """{"ButtonMap":[{"KeyName":"Crouch","PrimaryKey":"x"},null,{"KeyName":"Jump","PrimaryKey":74}]}""",
        "J"
    )]
    [InlineData("""{"ButtonMap":[{"KeyN""", "Space")]
    public void A_damaged_binding_costs_only_itself(string stored, string jump)
    {
        Preferences.SetString(kv_Input.InputData.MappedBindingKey, stored);

        // The constructor initialised before the text was stored, so it has to be read again.
        kv_Input.Initialize();

        Assert.Equal((jump, "C"), (kv_Input.GetButtonName("Jump"), kv_Input.GetButtonName("Crouch")));
    }
}
