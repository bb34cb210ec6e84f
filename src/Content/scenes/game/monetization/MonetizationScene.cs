namespace Tumblix.Content;

/// <summary>The game scene's ad rules and the rewards of its rewarded videos.</summary>
internal static class MonetizationScene
{
    /// <summary>
    /// Before the game's entry: the rules hide the banner as they start the ad layer, which would undo the welcome
    /// screen's wish for it, and before the layer has started that wish is not heard.
    /// </summary>
    public static void PlaceAdRules(SceneBuilder scene) => scene.Place<AdSystemForTumblix>(scene.Group("Monetization"));

    public static void Build(SceneBuilder scene) => BuildVideoRewards(scene, scene.Group("Monetization"));

    private static void BuildVideoRewards(SceneBuilder scene, SceneObject root)
    {
        SceneObject rewards = root.Child("VideoRewards");
        scene.Place<IncentivizedManager>(rewards);
        scene.Place<IncentiveRewardDaily>(rewards);
        scene.Place<IncentiveRewardMysteryBox>(rewards);
        IncentiveRewardBalls balls = scene.Place<IncentiveRewardBalls>(rewards);

        SceneObject number = Template.New("FreeBallsFlyoff");
        number.Picture("icons/ball", -0.7f, 0, 1.1f);
        number.Label("6", TextStyle.Green, 0.9f, 0.6f, 0, 1.8f).Named("Amount");
        balls.m_flyoff_popup = number;

        SceneObject stationary = scene.Group("Interface").Child("FreeBallsNotice", 0, 4, Depth.Menu).Inactive();
        stationary.Pill(0, 0, 10, 1.6f);
        balls.m_stationary_popup = stationary;
        balls.m_stationary_popup_text = stationary.Label("", TextStyle.Green, 0.8f, 0, 0, 9);
    }
}
