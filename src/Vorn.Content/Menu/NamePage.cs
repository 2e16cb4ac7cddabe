namespace Vorn.Content;

/// <summary>The first thing that a newcomer sees: the game's name, and a field for their own.</summary>
internal static class NamePage
{
    public static SceneObject AddTo(Component parent, kv_LobbyUI ui)
    {
        var page = parent.AddPanel("Name", Theme.Scrim.WithAlpha(0.25f));
        var card = page.AddPanel("Card").At(Alignment.Center).Wide(400).AsColumn(Theme.Gap, 32).Fit();
        card.AddEdge(Alignment.Top, Theme.Accent);
        card.AddLabel("VORN", TextRole.Display, Alignment.Center, Theme.Accent)
            .High(84)
            .Add(new kv_TextStyle { Spacing = 18 });
        card.AddLabel("YOUR NAME", TextRole.Caption);

        // Room for more than is allowed, so that a long name is refused with a reason and not cut in silence.
        var field = ui.PlayerNameField = card.AddTextField("Name", 2 * kv_Lobby.LongestName).High(44);
        field.Submitted.Bind(_ => ui.EnterName(field));
        field.Add(new FocusOnShow());
        var remember = card.AddToggle("Remember me");
        remember.Changed.Bind(ui.SetRememberMe);
        card.AddButton("CONTINUE", () => ui.EnterName(field), ButtonLook.Primary).High(44);
        card.AddButton("QUIT", ui.Quit);
        return page.SceneObject;
    }
}
