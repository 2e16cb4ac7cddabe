/*
 * Registers and assembles the lobby scene: MenuBackdrop builds the place behind, and Build lays
 * the services and the interface over it. The lobby services sit together on one object, and the
 * kv_LobbyUI among them is the hub to which windows, covers, fader and dialogs are attached.
 * Windows are found by name, so the names registered here must match those that buttons pass to
 * ChangeWindow. The interface is split over canvases whose order follows the Layer enum.
 */
namespace Vorn.Content;

/// <summary>The lobby scene: a map seen from a drifting camera, and the windows in front of it.</summary>
public static class MainMenu
{
    public const string SceneName = "MainMenu";

    /// <summary>From back to front.</summary>
    private enum Layer
    {
        /// <summary>
        /// A layer's canvas order is ten times its value: Windows 0, Forms 10, Loading 20, Black
        /// 30, Dialogs 40. The gaps leave room for things in between, such as the touch controls at
        /// 15. Moving a member changes what covers what.
        /// </summary>
        Windows,
        Forms,
        Loading,
        Black,
        Dialogs,
        /// <summary>
        /// The exception to the rule of ten: it gets 900, not 50, which also puts it in front of
        /// adverts at 800.
        /// </summary>
        MapLoading,
    }

    public static void Register() => Scenes.Register(SceneName, MenuBackdrop.Build, Build);

    private static void Build(Scene scene)
    {
        var services = scene.Add("Lobby");
        services.Add(new kv_UpdateManager());
        GameAudio.AddController(services, Music.Lobby);

        // Where other players' voices would sound; it removes itself while voice chat is off, as it ships.
        var voices = services.AddChild("Voice chat");
        voices.Add(new SoundSource { PlayOnEnable = false });
        voices.Add(new kv_NetAudioDisabler { isGlobal = true });
        services.Add(new kv_Lobby { ShowNetStatistics = true, MaxPing = [500, 100, 200, 1000] });
        services.Add(new kv_LobbyRoomCreator());
        services.Add(new kv_FriendList());
        services.Add(new kv_WaitingRoom());
        services.Add(new Ads());
        // Created before the interface below, since the windows, covers and dialogs are all
        // attached to it.
        var ui = services.Add(new kv_LobbyUI { MainWindowName = kv_LobbyUI.HomeWindow });

        // Both sheets are made before AddWindows because the side panels on the windows' sheet
        // also need the forms' sheet.
        var windows = Sheet(Layer.Windows);
        var forms = Sheet(Layer.Forms);
        AddWindows(ui, windows, forms);
        WaitingRoomScreen.AddTo(windows);
        RoomBrowser.AddPasswordWindow(forms);

        var loading = Sheet(Layer.Loading);
        // The lobby UI gets the covers as plain objects to show and hide. The second has an empty
        // text, so it shows just the spinner.
        ui.SeekingMatchUI = LoadingScreens.AddBusyCover(loading, "LOOKING FOR A MATCH");
        ui.overAllEmptyLoading = LoadingScreens.AddBusyCover(loading, "");
        LoadingScreens.AddLobbyScreen(loading);

        var black = Sheet(Layer.Black).AddPanel("Black", Color.Black);
        black.Add(new UiGroup());
        ui.blackScreenFader = black.Add(new kv_CanvasGroupFader());

        AddDialogs(ui, Sheet(Layer.Dialogs));
        // In front of the windows, whose sheet takes every press, and behind all that covers them. It sits at the
        // lower right, which the windows leave free.
        TouchControls.AddTryOutTo(scene, 10 * (int)Layer.Forms + 5);
        LoadingScreens.AddMapScreen(Sheet(Layer.MapLoading));

        // The map's loading screen must stay in front of the match interface that loads behind it.
        Canvas Sheet(Layer layer) =>
            scene.Add(layer.ToString()).AddCanvas(layer == Layer.MapLoading ? 900 : 10 * (int)layer);
    }

    private static void AddWindows(kv_LobbyUI ui, Canvas canvas, Canvas forms)
    {
        var pages = canvas.AddBox("Pages");
        // The group sits on the box around the pages. The top menu hangs on the canvas itself, so
        // fading this group leaves the bar and the strip as they are.
        ui.FadeAlpha = pages.Add(new UiGroup());
        var frame = new MenuFrame(ui, canvas);
        SocialPanels.AddTo(frame.Root, forms, ui);

        // The tabs stand in the order of these calls.
        frame.AddPage(kv_LobbyUI.HomeWindow, "HOME", HomePage.AddTo(Area(), ui));
        frame.AddPage(kv_LobbyUI.RoomListWindow, "ROOMS", RoomBrowser.AddTo(Area(), ui));
        frame.AddPage(RoomForm.WindowName, "HOST", RoomForm.AddTo(Area(), ui));
        frame.AddPage(OfflinePage.WindowName, "OFFLINE", OfflinePage.AddTo(Area()));
        frame.AddPage("barracks", "BARRACKS", BarracksPage.AddTo(Area(), ui));
        frame.AddPage("options", "OPTIONS", OptionsPage(Area()));
        // Registered directly and not through the frame, so it gets no tab. It also skips the page
        // inset and covers the whole box, as the persistent parts are hidden with it.
        ui.windows.Add(
            new()
            {
                Name = kv_LobbyUI.NameWindow,
                UIRoot = NamePage.AddTo(pages, ui),
                hidePersistents = true,
                playFadeInOut = true,
            }
        );

        UiRect Area() => pages.AddBox("Page").Fill(MenuFrame.PageInset);
    }

    /// <summary>
    /// Returns the page and not the panel inside, because the frame adds its opening slide to the
    /// object it is given.
    /// </summary>
    private static SceneObject OptionsPage(UiRect page)
    {
        OptionsWindow.AddTo(page.AddPanel("Options").AddBox("Inside").Fill(Theme.Pad));
        return page.SceneObject;
    }

    private static void AddDialogs(kv_LobbyUI ui, Canvas canvas)
    {
        // The question is declined by Escape. Dialogs whose sole button is OK keep the default, by
        // which Escape accepts.
        ui.confirmationWindow = Keyed(ConfirmationDialog.AddTo(canvas, "CONFIRM"), DialogKeys.EscapeMeaning.Decline);
        ui.messageWindow = Keyed(ConfirmationDialog.AddTo(canvas, "NOTICE", "OK", decline: null));
        // A refused name is typed again at once. Not in this frame, whose Return would send it again.
        ui.messageWindow.onConfirm.Bind(() => ui.CallAfter(0, () => RefocusName(ui)));
        // Escape here would be taken for playing offline.
        ui.connectionPopupMessage = Keyed(
            ConfirmationDialog.AddTo(canvas, "CONNECTION", "TRY AGAIN", "PLAY OFFLINE", PlayOffline),
            DialogKeys.EscapeMeaning.Nothing
        );

        AddPopUp(kv_LobbyUI.KickedPopUp, "KICKED", "You were removed from the room.");
        AddPopUp(
            kv_LobbyUI.PingKickPopUp,
            "PING TOO HIGH",
            "You were removed from the match because your ping stayed above the room's limit."
        );
        AddPopUp(kv_LobbyUI.AfkKickPopUp, "AWAY TOO LONG", "You were removed from the match for being idle.");
        AddPopUp(kv_LobbyUI.RoomPingPopUp, "PING TOO HIGH", "Your ping is too high to join this room.");

        // Builds a notice with one button and files it under the name by which the lobby UI looks
        // it up. The text is fixed here, so one dialog is made per reason.
        void AddPopUp(string name, string title, string text)
        {
            var dialog = Keyed(ConfirmationDialog.AddTo(canvas, title, "OK", decline: null));
            dialog.descriptionTextRich?.Text = text;
            ui.popUpWindows.Add(new() { Name = name, Window = dialog.content });
        }

        // The same message window serves other notices too, so the focus moves only if the name
        // window is still the current one.
        static void RefocusName(kv_LobbyUI ui)
        {
            if (ui.currentWindow == kv_LobbyUI.NameWindow)
                ui.PlayerNameField.Focus(selectAll: true);
        }

        // Puts the key handling on the dialog's content and returns the dialog, so that the call
        // can wrap its creation.
        static kv_ConfirmationWindow Keyed(
            kv_ConfirmationWindow dialog,
            DialogKeys.EscapeMeaning escape = DialogKeys.EscapeMeaning.Accept
        )
        {
            dialog.content.Add(new DialogKeys { Dialog = dialog, Escape = escape });
            return dialog;
        }

        // Clears the lobby's loading screen first. That screen lies on a layer in front of the
        // windows and is opaque, so the offline page would open unseen behind it.
        void PlayOffline()
        {
            kv_LobbyLoadingScreenBase.Instance?.HideIn(0, faded: true);
            ui.ChangeWindow(OfflinePage.WindowName);
        }
    }
}
