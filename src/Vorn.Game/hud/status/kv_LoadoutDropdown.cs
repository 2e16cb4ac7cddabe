namespace Vorn;

/// <summary>Chooses the class whose weapons the player gets at the next spawn.</summary>
public sealed class kv_LoadoutDropdown : Component
{
    /// <summary>Whether the options are made from the game's classes.</summary>
    public bool autoFetchClasses = true;
    public Dropdown? dropdown;

    /// <summary>Shows the chosen class's icon.</summary>
    public Image? classIcon;

    public void OnChanged(int value)
    {
        var chosen = (PlayerClass)value;
        chosen.SavePlayerClass();
        classIcon?.ShowSprite(chosen.Icon());
        kv_EventHandler.Player.onPlayerClassChanged?.Invoke(chosen);
    }

    protected override void OnCreated()
    {
        dropdown ??= Require<Dropdown>();
        if (autoFetchClasses)
            dropdown.Options = [.. Enum.GetValues<PlayerClass>().Select(kind => kind.DisplayName().ToUpperInvariant())];
    }

    // The class is stored by nickname, which can change while this is hidden.
    protected override void OnEnabled()
    {
        var stored = PlayerClass.Assault.GetSavePlayerClass();
        dropdown?.SetQuietly((int)stored);
        classIcon?.ShowSprite(stored.Icon());
    }
}
