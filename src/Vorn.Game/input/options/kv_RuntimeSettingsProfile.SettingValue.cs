/*
 * Keeps one option as text, in memory and in Preferences, and converts it to the type asked for on
 * each read. SetSettingValue remembers the first Value as the default, replaces it and marks the
 * option changed; SaveValue then stores it under SettingKey. Reads go through Text, where stored
 * text hides Value, and text that does not parse as a switch or number falls back to the default
 * with a warning.
 */
using System.Globalization;

namespace Vorn.Runtime.Settings;

public sealed partial class kv_RuntimeSettingsProfile
{
    public enum ValueType
    {
        Float,
        String,
        Bool,
        Integer,
    }

    /// <summary>One option. A read prefers what is stored, so a change shows for certain only once it is saved.</summary>
    public sealed class SettingValue
    {
        public string Name = "";
        public ValueType valueType;

        /// <summary>The default, and after a change the changed value.</summary>
        public string Value = "";

        private string? defaultValue;

        /// <summary>Changed since it was last stored.</summary>
        public bool hasBeenModified { get; private set; }

        /// <summary>
        /// Built from Name on the first read and then kept, so Name must be set before that.
        /// </summary>
        public string SettingKey => field ??= $"{GameIdentity.ProductName}.msetting.{Name}";

        internal string Text => Preferences.GetString(SettingKey, Value);

        internal bool AsBool =>
            Text switch
            {
                "1" => true,
                "0" => false,
                _ => Fallback() == "1",
            };

        internal int AsInt => int.TryParse(Text, out var number) || int.TryParse(Fallback(), out number) ? number : 0;

        internal float AsFloat => TryParse(Text, out var number) || TryParse(Fallback(), out number) ? number : 0;

        public static string ToText(object? value) =>
            value is bool on ? (on ? "1" : "0") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

        public object GetValue() =>
            valueType switch
            {
                ValueType.Bool => AsBool,
                ValueType.Integer => AsInt,
                ValueType.Float => AsFloat,
                _ => Text,
            };

        public void SetSettingValue(object? value, bool autoSave)
        {
            // Only the first change finds this null: going from "2" to "3" to "4" it stays "2",
            // which RevertValue puts back.
            defaultValue ??= Value;
            Value = ToText(value);
            hasBeenModified = true;
            if (autoSave)
                SaveValue();
        }

        public void SaveValue()
        {
            // An option nobody changed is not stored, so it goes on following its default.
            if (hasBeenModified)
                Preferences.SetString(SettingKey, Value);
            hasBeenModified = false;
        }

        /// <summary>Drops an unsaved change, leaving the stored value or else the default.</summary>
        public void RevertValue() => (Value, hasBeenModified) = (defaultValue ?? Value, false);

        public void DeleteSavedValue() => Preferences.Delete(SettingKey);

        /// <summary>
        /// A comma counts as the decimal point, so "0,5" gives 0.5, while "1,000.5" turns into
        /// "1.000.5" and fails. NaN and infinity fail too.
        /// </summary>
        private static bool TryParse(string text, out float number) =>
            float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && float.IsFinite(number);

        private string Fallback()
        {
            Log.Warning($"Can't parse the settings '{Name}' with the value: {Text}");
            return defaultValue ?? Value;
        }
    }
}
