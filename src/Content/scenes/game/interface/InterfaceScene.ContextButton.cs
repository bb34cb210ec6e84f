namespace Tumblix.Content;

internal static partial class InterfaceScene
{
    /// <summary>Where the HUD's context button stands: under the shop's, right of the row of drop dots.</summary>
    public static readonly Vector2 ContextButtonPlace = new(7.55f, 11.75f);

    /// <summary>
    /// The HUD's context button, a video for free balls. Analytics know it by its name. Its highlight comes on when
    /// the balls run as low as remote config says (never, by default), and the guide star then points at it.
    /// </summary>
    private static void BuildContextButton(GameUIManagerTumblix ui, SceneObject hud)
    {
        var free = new FreeConsumablesButton();
        UIButton button = hud.IconButton(
            "FreeBallsContextButton", "icons/video", ButtonSkin.Reward, ContextButtonPlace.X, ContextButtonPlace.Y, 1.6f,
            free.show_free_consumables);
        button.Object.Add(free);

        SceneObject alert = button.Object.Pill(-1.75f, 0, 2.1f, 0.9f).Named("FreeBallsAlert").AtZ(-0.2f).Object;
        alert.Label("Free!", TextStyle.Gold, 0.5f, 0, 0, 1.8f).Named("AlertText");
        ui.m_free_balls_button_alert = alert.Inactive();
    }
}
