namespace Vorn.Content;

/// <summary>The drop-down list that chooses the player's class, for any menu.</summary>
public static class ClassPicker
{
    public static Dropdown AddTo(Component parent)
    {
        var dropdown = parent.AddDropdown().Named("Class");
        // The classes' pictures in the accent, in the caption as in each row.
        foreach (var icon in dropdown.SceneObject.GetAllInChildren<Image>(includeInactive: true))
            if (icon.SceneObject.Name == Dropdown.RowIconName)
                icon.Color = Theme.Accent;
        var picker = dropdown.Add(new kv_LoadoutDropdown { dropdown = dropdown });
        dropdown.Changed.Bind(picker.OnChanged);
        return dropdown;
    }
}
