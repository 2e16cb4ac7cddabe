namespace Vorn.Content;

/// <summary>The rows of the options window: a name at the left, and a control at the right that is tied to an option.</summary>
internal static partial class OptionRows
{
    public const float ControlWidth = 250;
    private const float RowHeight = 40;
    private const float ControlHeight = 30;
    private const float NumberWidth = 52;

    extension(StackLayout page)
    {
        public StackLayout AddOption(string text)
        {
            var row = page.AddPanel(text, Theme.Card).High(RowHeight).AsRow(padding: new(Theme.Pad, 0, Theme.Gap, 0));
            row.AddLabel(text).Grow().Add(Translatable(text));
            return row;
        }

        public void AddSection(string text) =>
            page.AddLabel(text.ToUpperInvariant(), TextRole.Caption, Alignment.BottomLeft)
                .High(24)
                .Add(Translatable(text));

        public kv_SingleSettingsBinding AddSwitch(string text, string option) =>
            page.AddSelector(text, option, "Off", "On");

        /// <summary>The selector sits on the row, so that hiding it hides the name too.</summary>
        public kv_SingleSettingsBinding AddSelector(string text, string option, params string[] choices)
        {
            var row = page.AddOption(text);
            var selector = row.Add(new kv_SingleSettingsBinding { SettingKeyName = option, optionsNames = choices });
            var well = row.AddPanel("Selector", Theme.Well).Sized(ControlWidth, ControlHeight);
            selector.optionText = well.AddLabel("", TextRole.Strong, Alignment.Center);
            selector.optionText.Add(
                new kv_LocalizationUI
                {
                    m_UIType = kv_LocalizationUI.UIType.DropDown,
                    StringIDs = [.. choices.Select(StringID)],
                    ManuallyAssignId = true,
                }
            );
            well.AddIconButton("Previous", Icons.Left, selector.Previous).At(Alignment.Left).Sized(ControlHeight);
            well.AddIconButton("Next", Icons.Right, selector.Next).At(Alignment.Right).Sized(ControlHeight);
            return selector;
        }

        public Slider AddPlainSlider(string text, float min, float max) =>
            page.AddOption(text).AddSlider(min, max, min).Sized(ControlWidth, ControlHeight);

        /// <summary>
        /// A slider with its number beside it, laid out as <see cref="AddNumber"/>, for an option whose own panel
        /// owns the slider and sets it without a word.
        /// </summary>
        public Slider AddShownSlider(string text, float min, float max, string format)
        {
            var (slider, number) = page.AddSliderWithNumber(text, min, max);
            slider.Add(
                new Readout
                {
                    Slider = slider,
                    Number = number,
                    Format = format,
                }
            );
            return slider;
        }

        public void AddNumber(
            string text,
            string option,
            float min,
            float max,
            string format,
            float displayMultiplier = 1
        )
        {
            var (slider, number) = page.AddSliderWithNumber(text, min, max);
            var binding = slider.Transform.Parent!.Add(
                new kv_SingleSettingsSlider
                {
                    SettingKeyName = option,
                    slider = slider,
                    valueFormat = format,
                    displayMultiplier = displayMultiplier,
                    valueText = number,
                }
            );
            slider.Changed.Bind(binding.UpdateValue);
        }

        private (Slider Slider, Label Number) AddSliderWithNumber(string text, float min, float max)
        {
            var slider = page.AddPlainSlider(text, min, max).Wide(ControlWidth - NumberWidth - Theme.Gap);
            return (slider, slider.Transform.Parent!.AddLabel("", TextRole.Strong, Alignment.Center).Wide(NumberWidth));
        }

        public void AddPercentage(string text, string option) => page.AddNumber(text, option, 0, 1, "{0:0}%", 100);
    }

    /// <summary>Marks a fixed text for translation, under an id made from its English words.</summary>
    private static kv_LocalizationUI Translatable(string text) =>
        new() { StringID = StringID(text), ManuallyAssignId = true };

    /// <summary>"Frame rate limit" becomes "frame-rate-limit".</summary>
    internal static string StringID(string text) =>
        string.Join('-', Words().Matches(text.ToLowerInvariant()).Select(word => word.Value));

    [System.Text.RegularExpressions.GeneratedRegex("[a-z0-9]+")]
    private static partial System.Text.RegularExpressions.Regex Words();

    /// <summary>Shows a slider's value however it was set.</summary>
    private sealed class Readout : Component
    {
        public required Slider Slider;
        public required Label Number;
        public required string Format;

        private float shown = float.NaN;

        // Formatted only when the value moves, so that an open page makes no garbage each frame.
        protected override void Update()
        {
            if (Slider.Value == shown)
                return;
            shown = Slider.Value;
            Number.Text = string.Format(Format, shown);
        }
    }
}
