/*
 * Adds balls to the player's stock and shows the gain twice, as a number flying to the ball
 * counter and as a text that stays for a few seconds. on_success runs the whole sequence: stock
 * first, then the two displays, then the event. The counter is refreshed by pop_up_complete, which
 * fly_off hands over as the callback of the flying number. Callers go through Instance, which is
 * filled in Awake.
 */
using System.Globalization;

/// <summary>Free balls from a video: added above the ball limit, with a number flying to the counter.</summary>
public class IncentiveRewardBalls : IncentiveReward
{
    public const int VIDEO_AD_REWARD = 6;
    public const float STATIC_POPUP_DISPLAY_TIME = 4;

    private static IncentiveRewardBalls? s_instance;

    /// <summary>A template with a text among its children: the number that flies to the ball counter.</summary>
    public SceneObject? m_flyoff_popup;

    public SceneObject? m_stationary_popup;
    public TextRenderer? m_stationary_popup_text;

    public static IncentiveRewardBalls? Instance => find_instance(s_instance);

    public override int Identifier => 1;

    public override int DefaultReward => VIDEO_AD_REWARD;

    public static event Action<int>? on_balls_earned_event;

    protected override void Awake() => s_instance = this;

    public override void on_success(int reward)
    {
        // A zero or negative amount shows the error pop-up and leaves both the stock and the event
        // alone.
        if (reward <= 0)
        {
            on_failure();
            return;
        }

        Player? player = Player.get_instance();
        if (player is not null)
        {
            player.increment_current_consumable(reward, false, false);
            fly_off(reward);
            StartRoutine(show_stationary_popup(reward), nameof(show_stationary_popup));
        }

        // Raised for each positive amount, outside the player check, so it reports the reward and
        // not a change of stock.
        on_balls_earned_event?.Invoke(reward);
    }

    /// <summary>The counter counts up to the new stock as the flying number arrives.</summary>
    public void pop_up_complete() => Player.get_instance()?.update_consumable_display();

    private void fly_off(int reward)
    {
        GameUIManager? interface_manager = GameUIManager.s_instance.OrNull();
        if (m_flyoff_popup is null || interface_manager is null)
            return;
        SceneObject number = m_flyoff_popup.Instantiate();
        // The search includes inactive children, so the template's text may be switched off.
        TextRenderer? text = number.GetInChildren<TextRenderer>(includeInactive: true);
        if (text is not null)
            text.Text = reward.ToString(CultureInfo.InvariantCulture);
        interface_manager.make_object_into_popup(
            number, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, PopUpDescriptions.DestinationLocations.CENTER_BACK,
            PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, PopUpDescriptions.DestinationLocations.CONSUMABLES, null, pop_up_complete);
    }

    private IEnumerator<Wait?> show_stationary_popup(int reward)
    {
        if (m_stationary_popup_text is null || m_stationary_popup is null)
            yield break;
        // The text is set before the object is switched on, so the previous amount does not flash
        // up. A reward of 6 reads "+6 Free Balls!".
        m_stationary_popup_text.Text = "+" + reward.ToString(CultureInfo.InvariantCulture) + " Free Balls!";
        m_stationary_popup.SetActive(true);
        yield return Wait.Seconds(STATIC_POPUP_DISPLAY_TIME);
        m_stationary_popup.SetActive(false);
    }
}
