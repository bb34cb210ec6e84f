/*
 * Covers the quick button, the key bindings and the conversions between editor paths. The first
 * two are driven by queued taps and keys while the host runs frames, with counters or lists
 * recording which actions fired. The path test is plain input and output, including a round trip.
 */
using Orvanta.DevTools;

namespace Tumblix.Tests;

public class DebugShortcutTests
{
    [Fact]
    public void TheQuickButtonExtendsTowardsTheMiddleAndKeepsItsLastValidAction() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        Resources.Register(
            "DebugMenuOptions", () => new DebugMenuOptions { m_debug_quick_display_percentage_position = Vector2.One });
        int runs = 0;
        DebugMenuQuickContextButton.Instance.set_quick_button_action("Go", () => runs++);
        // An empty label is refused, so the earlier action stays; had this one replaced it, the
        // tap would leave -1.
        DebugMenuQuickContextButton.Instance.set_quick_button_action("", () => runs--);
        host.TapGui("Go");
        Assert.Equal(1, runs);
        // The far edges are 864 + 216 = 1080 and 1728 + 192 = 1920, so the button grows inwards
        // from the corner.
        Assert.Equal(new Rect(864, 1728, 216, 192), Overlay.Find("Go").Area);

        DebugMenuQuickContextButton.Instance.clear_quick_button();
        host.Frames();
        Assert.Empty(Gui.Controls);
    });

    [Theory]
    [InlineData(true, "repeat once repeat repeat")]
    [InlineData(false, "")]
    public void BindingsFireInTheEditorWithExactlyTheirModifiers(bool editor, string expected) => Isolated.Run(host =>
    {
        App.IsEditor = editor;
        List<string> ran = [];
        DebugKeybindings.initialize(
        [
            new("once", new KeyCombination(true, false, false, Key.F2), () => ran.Add("once")),
            new("repeat", new KeyCombination(true, false, false, Key.F1), () => ran.Add("repeat"), 0.4f),
            new("plain", new KeyCombination(Key.F1), () => ran.Add("plain")),
        ]);
        Assert.Equal("Ctrl + F1  -  repeat", DebugKeybindings.Bindings[1].ToString());

        InputQueue.KeyDown(Key.Control);
        InputQueue.KeyDown(Key.F1);
        InputQueue.KeyDown(Key.F2);
        // The 0.4 second repeat fires at about 0, 0.4 and 0.8. The plain binding stays silent
        // because Control is held.
        host.Seconds(1);
        Assert.Equal(expected, string.Join(' ', ran));
    });

    [Fact]
    public void EditorPathsConvertBothWays() => Isolated.Run(_ =>
    {
        const string asset = "Assets/Resources/menu/a.txt";
        Assert.Equal(
            asset, EngineEditorHelper.format_io_path_to_asset_path(EngineEditorHelper.format_asset_path_to_io_path(asset)));
        Assert.Equal("menu/a", EngineEditorHelper.format_asset_path_to_engine_resource_path(asset, true));
        Assert.Equal(asset, EngineEditorHelper.format_resource_path_to_asset_path("menu/a", ".txt", true));
        Assert.Equal("", EngineEditorHelper.format_asset_path_to_meta_file_path("elsewhere/a.txt"));
        // The list ends at the next key, so the item under x is not a label.
        Assert.Equal(
            ["a", "b"], EngineEditorHelper.get_labels_from_meta_file_text("id: 1\r\nlabels:\r\n- a\r\n- b\r\nx:\r\n- c"));
    });
}
