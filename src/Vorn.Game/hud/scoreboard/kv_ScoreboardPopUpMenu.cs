/*
 * Turns registered options into buttons and shows the column at the pointer. AddButton registers
 * an option; SetTargetPlayer, FilterMenuOptions and SetActive can be chained, since each returns
 * the menu. A click raises the shared static action with the option's index and then closes the
 * menu.
 */
namespace Vorn;

/// <summary>A column of buttons that opens at the pointer.</summary>
public sealed class kv_ScoreboardPopUpMenu : kv_ScoreboardPopUpMenuBase
{
    public List<MenuOptions> options = [];

    /// <summary>Makes the buttons; it must not pool them.</summary>
    public UIListHandler listHandler;
    public SceneObject content;

    public override kv_ScoreboardPopUpMenuBase SetActive(bool active)
    {
        // Options put into the list without AddButton get their buttons here, before the column
        // shows.
        MakeButtons();
        content.SetActive(active);
        if (active)
            listHandler.Panel.ScreenPosition =
                kv_Input.IsGamePad && kv_GamePadPointer.Instance is { } pointer
                    ? pointer.Require<UiRect>().ScreenPosition
                    : Input.MousePosition;
        return this;
    }

    public override kv_ScoreboardPopUpMenuBase SetTargetPlayer(NetPlayer? player)
    {
        TargetPlayer = player;
        return this;
    }

    public override kv_ScoreboardPopUpMenuBase FilterMenuOptions(MenuFilter filter)
    {
        // An option that has no button yet is skipped. For a bot's row with IsLocalPlayer false,
        // AllowedForBots alone decides; with both flags set, the option must allow both.
        foreach (var option in options)
            option
                .OptionButton
                ?.Interactable =
                    (!filter.IsBot || option.AllowedForBots) && (!filter.IsLocalPlayer || option.AllowedForLocal);
        return this;
    }

    public override int AddButton(string buttonName, MenuFilter filter)
    {
        options.Add(
            new MenuOptions
            {
                Title = buttonName,
                AllowedForLocal = filter.IsLocalPlayer,
                AllowedForBots = filter.IsBot,
            }
        );
        MakeButtons();
        return options.Count - 1;
    }

    public void OnOptionClicked(int index)
    {
        onScoreboardMenuAction?.Invoke(index);
        SetActive(false);
    }

    private void MakeButtons()
    {
        // Only options without a button are handled, so repeated calls add no duplicates. Each
        // click handler keeps its index, so options must not be reordered or removed once they
        // have buttons.
        foreach (var (index, option) in options.Index().Where(entry => entry.Item.OptionButton is null))
        {
            option.OptionButton = listHandler.Instantiate().Require<Button>();
            option.OptionButton.GetInChildren<Label>()?.Text = option.Title;
            option.OptionButton.Clicked.Add(() => OnOptionClicked(index));
        }
    }
}
