/*
 * Builds the interface's modal screens and hands each to the objects that open it. BuildModals
 * places the pop-up container, then lets one builder per screen make a card under the shared
 * "Modals" object, wire its buttons to the screen's own component and return that component for
 * the container or the interface manager to hold. Plain notices have no component and come back as
 * bare scene objects, while the no-internet message is a template outside the modal tree. The
 * shop's pop-ups join the same container last.
 */
namespace Tumblix.Content;

/// <summary>The modal screens of the interface: the generic message, the quit confirmation, the options, no-internet.</summary>
internal static partial class InterfaceScene
{
    private static void BuildModals(SceneBuilder scene, SceneObject root)
    {
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        PopUpContainer container = scene.Place<PopUpContainer>(root);
        SceneObject modals = root.Child("Modals");

        container.m_generic_popup = BuildGeneric(modals);
        // One exit pop-up is held by both the manager and the container, as is the options screen
        // below; a second instance for either would let the two show different screens.
        ui.m_exit_popup = container.m_exit_confirmation = BuildExit(scene, modals);
        ui.m_options_screen = container.m_options_menu = BuildOptions(modals);
        ui.m_no_internet_connection_popup_prefab = BuildNoInternet();
        container.m_purchase_cancelled = BuildNotice(
            modals, "PurchaseCancelled", ShopScreen.PURCHASE_CANCELLED_TITLE, ShopScreen.PURCHASE_CANCELLED_TEXT);
        container.m_connecting_to_iTunes = BuildNotice(modals, "ConnectingToStore", "One moment", "Reaching the store…");
        BuildShopPopUps(container, modals);
    }

    private static GenericPopup BuildGeneric(SceneObject modals)
    {
        Modal modal = modals.Modal("GenericPopup", "Notice", 14, 9, Depth.GenericPopUp);
        GenericPopup generic = modal.Root.Add<GenericPopup>();
        generic.m_title_text_mesh = modal.Title;
        // The paragraph starts empty: its renderer and the modal's title go to the component, so
        // the words can be set for each message without building a new card.
        generic.m_description_text_mesh = modal.Card.Paragraph("", TextStyle.Body, 0.85f, 0, 0.6f, 12, 3.6f).Named("Description");
        modal.Card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -2.85f, 6, 1.8f, generic.dismiss);
        modal.CloseButton(generic.dismiss);
        return generic;
    }

    private static ExitPopup BuildExit(SceneBuilder scene, SceneObject modals)
    {
        Modal modal = modals.Modal("ExitPopup", "Leaving?", 14, 9.5f);
        ExitPopup exit = modal.Root.Add<ExitPopup>();
        exit.m_show_popup_audio = Sound(scene, modal.Root, "OpenSound", Sounds.PopupOpen);
        modal.Card.Picture("star/wave_0", -4.3f, 0.6f, 3.2f).Named("Star");
        modal.Card.Paragraph("Your balls keep coming back while you are away.", TextStyle.Body, 0.78f, 1.6f, 0.7f, 8.2f, 3.2f);
        modal.Card.Button("StayButton", "Keep playing", ButtonSkin.Confirm, -3, -3.1f, 6.6f, 1.8f, exit.dismiss_popup);
        modal.Card.Button("QuitButton", "Quit", ButtonSkin.Highlight, 3.9f, -3.1f, 4.4f, 1.8f, exit.quit_game);
        modal.CloseButton(exit.dismiss_popup);

        // The blackout hangs under the modals and not under the exit pop-up, so switching the
        // pop-up off does not take it along. A smaller z is nearer the viewer, which puts it in
        // front of even the no-internet message. It starts inactive, since its fill and touch
        // area, both twice the screen's size, would otherwise cover the game and take its taps.
        SceneObject blackout = modals.Child("BlackOut", 0, 0, Depth.NoInternet - 0.5f).Inactive();
        blackout.Fill(Color.Rgb(0x07041a), 0, 0, Layout.FullScreen.X * 2, Layout.FullScreen.Y * 2);
        blackout.Add(new TouchArea { Size = Layout.FullScreen * 2 });
        exit.m_black_out_screen = blackout;
        return exit;
    }

    private static OptionsScreen BuildOptions(SceneObject modals)
    {
        Modal modal = modals.Modal("OptionsPopup", "Options", 15, 15.5f);
        OptionsScreen options = modal.Root.Add<OptionsScreen>();
        (string Name, string Label, string Icon)[] rows =
        [
            ("SoundSwitch", "Sound", "icons/sound"), ("MusicSwitch", "Music", "icons/music"),
            ("NotificationsSwitch", "Reminders", "icons/bell"), ("HelpSwitch", "Tips", "icons/tips"),
        ];
        var switches = new ToggleButton[rows.Length];
        // Rows stand at 4.5, 2.1, -0.3 and -2.7, so the last tile ends near -3.7, just above the
        // version line at -4.55. Each switch keeps its row's index, and the assignment after the
        // loop relies on the order sound, music, notifications, help.
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 4.5f - i * 2.4f;
            modal.Card.Tile(Palette.Lilac, 0, y, 13, 2.05f).Named(rows[i].Name + "Row");
            modal.Card.Picture(rows[i].Icon, -5.4f, y, 1.35f);
            modal.Card.Label(rows[i].Label, TextStyle.Ink, 0.8f, -4.3f, y, 5.2f, TextAlign.Left);
            switches[i] = modal.Card.Switch(rows[i].Name, 3.9f, y);
        }

        (options.m_sound_switch, options.m_music_switch, options.m_notifications_switch, options.m_help_switch) =
            (switches[0], switches[1], switches[2], switches[3]);
        options.m_version_text = modal.Card.Label("", TextStyle.Caption, 0.45f, 0, -4.55f, 12).Named("Version");
        modal.Card.Button("DoneButton", "Done", ButtonSkin.Confirm, 0, -6.2f, 6, 1.8f, options.close_options_menu);
        modal.CloseButton(options.close_options_menu);
        return options;
    }

    /// <summary>The one message for every feature that needs the network; the manager makes it when it is needed.</summary>
    private static SceneObject BuildNoInternet()
    {
        // A template brings its own dimmer and card because it is copied on its own, without the
        // Modal helper that frames the other screens.
        SceneObject template = Template.New("NoInternetMessage");
        template.Dimmer();
        SceneObject card = template.Card(0, 0, 13, 9).Named("Card").Object.With<PopIn>();
        card.Ribbon("No connection", 4.5f, 9);
        card.Picture("icons/no_internet", 0, 1.5f, 2.6f);
        card.Paragraph("This needs the internet. Check your connection and try again.", TextStyle.Body, 0.72f, 0, -0.85f, 11, 2.2f);
        card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -3.2f, 5, 1.7f);
        return template;
    }

    /// <summary>A small modal notice that the shop's flows show and close themselves; the shop may set its words.</summary>
    private static SceneObject BuildNotice(SceneObject modals, string name, string title, string text)
    {
        Modal modal = modals.Modal(name, title, 13, 7.5f);
        modal.Card.Paragraph(text, TextStyle.Body, 0.8f, 0, 0.1f, 11, 2.4f).Named("Description");
        // With no component to dismiss, the button switches off the root itself. That is the same
        // object the method returns, so whoever holds it can show the notice again by switching it
        // back on.
        modal.Card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -2.3f, 5, 1.7f, () => modal.Root.SetActive(false));
        return modal.Root;
    }
}
