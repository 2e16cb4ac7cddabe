namespace Vorn;

/// <summary>Chooses the class whose weapons the player gets at the next spawn.</summary>
public sealed class kv_LoadoutDropdown : Component
{
    /// <summary>Whether the options are made from the game's classes, each with its name and picture.</summary>
    public bool autoFetchClasses = true;
    public Dropdown? dropdown;

    public void OnChanged(int value)
    {
        var chosen = (PlayerClass)value;
        chosen.SavePlayerClass();
        kv_EventHandler.Player.onPlayerClassChanged?.Invoke(chosen);
    }

    protected override void OnCreated()
    {
        dropdown ??= Require<Dropdown>();
        if (autoFetchClasses)
            dropdown.Choices =
            [
                .. Enum.GetValues<PlayerClass>()
                    .Select(kind => new DropdownOption(kind.DisplayName().ToUpperInvariant(), kind.Icon())),
            ];
    }

    // The class is stored by nickname, which can change while this is hidden.
    protected override void OnEnabled() => dropdown?.SetQuietly((int)PlayerClass.Assault.GetSavePlayerClass());
}
