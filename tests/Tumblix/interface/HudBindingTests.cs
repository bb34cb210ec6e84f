/*
 * Checks how the HUD keeps its texts and dots in step with the game. Texts are tied to a type or
 * directly to a getter, and update reads the getters and rewrites the texts. Pulses run over time
 * instead and change only an object's scale. The spawn dots follow a delegate that gives the
 * number of balls available.
 */
using Tumblix.Content;
using static GameUIManager;

namespace Tumblix.Tests;

public class HudBindingTests
{
    [Fact]
    public void TextsAreRewrittenFromTheirGettersThroughTheirTemplates() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager();
        TextRenderer multiplier = Text(ui), echo = Text(ui), late = Text(ui), balls = Text(ui);
        ui.m_text_mesh_hookups.Add(new TextMeshEnumPair { text_mesh = multiplier, text_mesh_type = TextMeshType.SCORE_MULTIPLIER, prefix = "x" });
        ui.m_text_mesh_hookups.Add(new TextMeshEnumPair { text_mesh = balls, text_mesh_type = TextMeshType.CONSUMABLE_COUNT, postfix = " left" });
        float value = 2.5f;
        ui.add_ui_text_mesh_from_enum(TextMeshType.SCORE_MULTIPLIER, () => value);
        ui.add_ui_text_mesh_from_enum(TextMeshType.CONSUMABLE_COUNT, () => 1234);
        // The token in the prefix is replaced by the value, and the value still follows the
        // prefix, which gives "7=7".
        ui.add_ui_text_mesh(echo, "#TOKEN=", "", () => "7");
        // Hooked up after the getter for its type was registered, this text stays empty until a
        // getter is registered again below.
        ui.add_ui_text_mesh_hookup(late, "", "", TextMeshType.SCORE_MULTIPLIER);

        ui.update(null, null, null);
        Assert.Equal(("x2.50", "1234 left", "7=7", ""), (multiplier.Text, balls.Text, echo.Text, late.Text));
        value = 0;
        ui.update(null, null, null);
        Assert.Equal("x0.00", multiplier.Text);

        multiplier.Object.Destroy();
        // The count of 2 includes the destroyed text, whose hookup remains, so the update that
        // follows must cope with it.
        Assert.Equal(2, ui.add_ui_text_mesh_from_enum(TextMeshType.SCORE_MULTIPLIER, () => 1f).Length);
        ui.update(null, null, null);
        Assert.Equal("1.00", late.Text);
    });

    [Fact]
    public void APulseIgnoresRepeatsAndReturnsExactlyToItsScale() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager();
        TextRenderer score = Text(ui), other = Text(ui);
        score.Object.LocalScale = new Vector3(1.5f, 0.75f, 1);
        ui.add_ui_text_mesh_hookup(score, "", "", TextMeshType.CURRENT_SCORE_COUNT);

        ui.pulsate_text_of_type(TextMeshType.CURRENT_SCORE_COUNT, 1);
        host.Seconds(0.25f);
        Assert.True(score.Object.LocalScale.X > 1.5f * 1.15f);
        // A repeat during the pulse must not extend it: 0.25 + 0.85 = 1.1 seconds is just past the
        // first pulse's single second.
        ui.pulsate_text_of_type(TextMeshType.CURRENT_SCORE_COUNT, 1);
        host.Seconds(0.85f);
        Assert.Equal(new Vector3(1.5f, 0.75f, 1), score.Object.LocalScale);

        // A second object on a busy data set lengthens the first pulse and does not move.
        var shared = new PulsatingTextCoroutineDataSet();
        ui.pulsate_text(score.Object, shared, 0.5f);
        ui.pulsate_text(other.Object, shared, 0.5f);
        // The two halves add up to one second, so the first object is still scaled at 0.6 and back
        // to its exact scale by 1.2.
        host.Seconds(0.6f);
        Assert.NotEqual(1.5f, score.Object.LocalScale.X);
        Assert.Equal(Vector3.One, other.Object.LocalScale);
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(1.5f, 0.75f, 1), score.Object.LocalScale);
    });

    [Fact]
    public void TheDotsShowTheBallsThatCanBeDroppedAndAreRewrittenOnlyOnAChange() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager([], (root, manager) =>
        {
            manager.m_spawn_dots_parent = root.Child("Dots", 2, 0);
            manager.m_spawn_dots_spread = 1;
            manager.m_spawn_dot = Template.New("Dot").Add(new KitSprite());
        });
        ui.init_spawn_dots();
        KitSprite[] dots = ui.m_spawn_dots_parent!.GetAllInChildren<KitSprite>();
        // Four dots one unit apart are centred on the parent at X 2, so they run from 2 - 1.5 to 2
        // + 1.5.
        Assert.Equal([0.5f, 1.5f, 2.5f, 3.5f], dots.Select(dot => dot.Object.Position.X));

        int available = 4;
        ui.register_get_current_available_spawns_delegate(() => available);
        ui.update(null, null, null);
        Assert.All(dots, dot => Assert.True(dot.Enabled));
        available = 3;
        ui.update(null, null, null);
        Assert.Equal([true, true, true, false], dots.Select(dot => dot.Enabled));

        // Between changes the dots are left as they are.
        dots[0].Enabled = false;
        ui.update(null, null, null);
        Assert.False(dots[0].Enabled);
    });

    /// <summary>
    /// Gives each text an object of its own, so destroying or scaling one leaves the others alone.
    /// </summary>
    private static TextRenderer Text(GameUIManager ui) => ui.Object.Child("Text").Add(new TextRenderer());
}
