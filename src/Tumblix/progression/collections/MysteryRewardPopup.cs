using Orvanta.Core.Network;

#pragma warning disable CS0067 // raised once the bodies are in
/// <summary>
/// Shows what an opened mystery box holds and offers a video that doubles it; dismissing grants the reward. The offer
/// stops once the player has dismissed it a remotely set number of times in a row without doubling.
/// </summary>
public class MysteryRewardPopup : Component
{
    public const string DISMISS_COUNT_KEY = "MysteryBox::DismissWithoutDoubleCount";

    public TextRenderer? m_item_description;

    /// <summary>The video offer, hidden once the double is earned.</summary>
    public SceneObject? m_watch_video_button_object;

    public UIButton? m_watch_video_button;
    public Pulse? m_watch_video_button_pulse;

    public ItemTumblix? m_current_bonus;

    /// <summary>The copy made when the double was earned during this showing.</summary>
    public ItemTumblix? m_secondary_bonus;

    public delegate void MysteryRewardDelegate(ItemTumblix reward);

    public static event MysteryRewardDelegate? on_mystery_reward_dialog_displayed_event;

    public static event MysteryRewardDelegate? on_mystery_reward_dialog_dismissed_event;

    public static event MysteryRewardDelegate? on_mystery_reward_watch_video_pressed_event;

    public static event MysteryRewardDelegate? on_mystery_reward_double_reward_granted_event;

    public bool IsShowing { get; private set; }

    /// <summary>Whether the pop-up may be offered now.</summary>
    public static bool can_show()
    {
        if (!NetworkStateManager.Instance.IsConnected || !ABVariables.MYSTERY_BOX_VIDEO_DOUBLE_ENABLED.Value)
            return false;
        int threshold = ABVariables.MYSTERY_BOX_DISMISS_THRESHOLD.Value;
        return threshold == -1 || SaveSystem.GetInt(DISMISS_COUNT_KEY, 0) < threshold;
    }

    /// <summary>Debug builds only: offers the pop-up again after it has been dismissed too often.</summary>
    public static void debug_reset_mystery_box_dismiss_cap()
    {
        if (App.IsDebugBuild)
            SaveSystem.SetInt(DISMISS_COUNT_KEY, 0);
    }

    public static void register_dialog_displayed_delegate(MysteryRewardDelegate cb) => on_mystery_reward_dialog_displayed_event += cb;

    public static void unregister_dialog_displayed_delegate(MysteryRewardDelegate cb) => on_mystery_reward_dialog_displayed_event -= cb;

    public static void register_dialog_dismissed_delegate(MysteryRewardDelegate cb) => on_mystery_reward_dialog_dismissed_event += cb;

    public static void unregister_dialog_dismissed_delegate(MysteryRewardDelegate cb) => on_mystery_reward_dialog_dismissed_event -= cb;

    public static void register_watch_video_pressed_delegate(MysteryRewardDelegate cb) =>
        on_mystery_reward_watch_video_pressed_event += cb;

    public static void unregister_watch_video_pressed_delegate(MysteryRewardDelegate cb) =>
        on_mystery_reward_watch_video_pressed_event -= cb;

    public static void register_double_reward_granted_delegate(MysteryRewardDelegate cb) =>
        on_mystery_reward_double_reward_granted_event += cb;

    public static void unregister_double_reward_granted_delegate(MysteryRewardDelegate cb) =>
        on_mystery_reward_double_reward_granted_event -= cb;

    public void show_popup(ItemTumblix reward) => throw new NotImplementedException();

    public void watch_video_pressed() => throw new NotImplementedException();

    public void dismiss_pressed() => throw new NotImplementedException();

    public void on_mystery_box_double_earned_listener() => throw new NotImplementedException();

    public void activate_reward() => throw new NotImplementedException();

    public void handle_bonus(ItemTumblix? bonus) => throw new NotImplementedException();
}
