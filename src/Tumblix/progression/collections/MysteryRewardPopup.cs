using Orvanta.Core.Network;
using Orvanta.Monetization.Ads;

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

    /// <summary>Pauses the game behind it and blocks the board and the pop-out menu until dismissed.</summary>
    public void show_popup(ItemTumblix reward)
    {
        m_current_bonus = reward;
        m_secondary_bonus = null;
        if (GameUIManager.get_instance() is { } ui)
        {
            ui.set_pop_up_open(true);
            ui.set_consider_main_panel_active(false);
        }

        GameBase.get_instance()?.pause_game(false);
        reward.Object.Position = reward.Object.Position with { Z = Object.Position.Z };

        // The board's layer is drawn beneath the whole interface: left on it, the reward would stay behind the shade.
        EngineHelper.set_layer_recursively(reward.Object, Object.Layer);
        describe(reward, "You won 1\n", "!");
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event -= on_mystery_box_double_earned_listener;
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event += on_mystery_box_double_earned_listener;
        m_watch_video_button_object.OrNull()?.SetActive(true);
        offer_video(true);
        IsShowing = true;
        Object.SetActive(true);
        on_mystery_reward_dialog_displayed_event?.Invoke(reward);
    }

    public void watch_video_pressed()
    {
        offer_video(false);
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        IncentVideoAds.on_incent_video_failed_event += on_incent_video_failed_listener;
        IncentivizedManager.show_incentivized(IncentivizedManager.IncentivizedPlacements.MysteryBoxDouble);
        if (m_current_bonus.Exists())
            on_mystery_reward_watch_video_pressed_event?.Invoke(m_current_bonus);
    }

    public void on_incent_video_failed_listener(OVAds.PlacementInfo placement_info, string error)
    {
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        offer_video(true);
    }

    /// <summary>The video has paid out: the reward is copied, and both are granted at dismissal.</summary>
    public void on_mystery_box_double_earned_listener()
    {
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event -= on_mystery_box_double_earned_listener;
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        m_watch_video_button_object.OrNull()?.SetActive(false);
        offer_video(true);
        if (!m_current_bonus.Exists())
            return;
        SceneObject original = m_current_bonus.Object;
        m_secondary_bonus = m_current_bonus.Instantiate(original.Parent);
        m_secondary_bonus.set_destruction_behavior(m_current_bonus.get_destruction_behavior());
        m_secondary_bonus.Object.LocalPosition = original.LocalPosition;
        m_secondary_bonus.Object.LocalScale = original.LocalScale;
        describe(m_current_bonus, "You won 2\n", "s!");
        on_mystery_reward_double_reward_granted_event?.Invoke(m_current_bonus);
    }

    /// <summary>Closes the pop-up and grants the reward; the back key calls it while the pop-up shows.</summary>
    public void dismiss_pressed()
    {
        if (m_current_bonus.Exists())
            on_mystery_reward_dialog_dismissed_event?.Invoke(m_current_bonus);
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event -= on_mystery_box_double_earned_listener;
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        IsShowing = false;
        Object.SetActive(false);
        if (GameUIManager.get_instance() is { } ui)
        {
            ui.set_pop_up_open(false);
            ui.set_consider_main_panel_active(true);
        }

        GameBase.get_instance()?.unpause_game(false);
        activate_reward();
    }

    /// <summary>Grants the reward, twice after a double; only a dismissal without the double counts toward the cap.</summary>
    public void activate_reward()
    {
        if (!m_current_bonus.Exists())
        {
            OVLogger.log_error("MysteryRewardPopup: reward type missing.");
            return;
        }

        int dismissals = SaveSystem.GetInt(DISMISS_COUNT_KEY, 0);
        if (m_secondary_bonus.Exists())
        {
            handle_bonus(m_secondary_bonus);
            dismissals = 0;
        }
        else
        {
            dismissals++;
        }

        SaveSystem.SetInt(DISMISS_COUNT_KEY, dismissals);
        handle_bonus(m_current_bonus);
        m_secondary_bonus = null;
    }

    /// <summary>The item grants itself as if collected from a mystery box, then goes unless it flies somewhere.</summary>
    public void handle_bonus(ItemTumblix? bonus)
    {
        if (!bonus.Exists())
            return;
        ItemBase.DestroyBehavior behaviour = bonus.get_destruction_behavior();
        bonus.set_destruction_behavior(ItemBase.DestroyBehavior.DO_NOTHING);
        bonus.resolve_object(false, ItemBase.ItemCollectSource.MysteryBox);
        if (behaviour == ItemBase.DestroyBehavior.DESTROY_ON_COLLECTION && !bonus.has_destination())
            bonus.Object.Destroy();
    }

    private void offer_video(bool offered)
    {
        if (m_watch_video_button.Exists())
            m_watch_video_button.Enabled = offered;
        if (offered)
            m_watch_video_button_pulse.OrNull()?.enable();
        else
            m_watch_video_button_pulse.OrNull()?.disable();
    }

    private void describe(ItemTumblix reward, string before, string after)
    {
        if (!m_item_description.Exists())
            return;
        string descriptor = reward.get_item_descriptor();
        m_item_description.Text = descriptor.Length == 0 ? "" : before + descriptor + after;
    }
}
