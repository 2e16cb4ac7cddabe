namespace Vorn.Content;

/// <summary>The drop-down list that chooses the player's class, for any menu.</summary>
public static class ClassPicker
{
    public static Dropdown AddTo(Component parent)
    {
        var dropdown = parent.AddDropdown().Named("Class");
        dropdown.Caption?.Fill(new Padding(38, 0));
        var picker = dropdown.Add(
            new kv_LoadoutDropdown
            {
                dropdown = dropdown,
                classIcon = dropdown.AddImage("Icon", Icons.Person, Theme.Accent).At(Alignment.Left, 10).Sized(20),
            }
        );
        dropdown.Changed.Bind(picker.OnChanged);
        return dropdown;
    }
}
