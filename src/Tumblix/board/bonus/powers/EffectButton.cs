using System.Globalization;

/// <summary>
/// One power on the shop's page: its icon and premium price, lit when it can be bought and used now, dimmed with the
/// reason on a tap otherwise, and a countdown while its cooldown runs.
/// </summary>
public class EffectButton : Component
{
    public const int ANIMATION_LIT = 0;
    public const int ANIMATION_PRESSED = 1;

    public UIButton? m_button;
    public TextRenderer? m_cost_text;
    public TextRenderer? m_cooldown_text;
    public KitSprite? m_cooldown_circle;

    /// <summary>A placeholder that the power's own icon replaces.</summary>
    public KitSprite? m_icon;

    /// <summary>Animation 0 lit, 1 pressed; the static frame is dimmed.</summary>
    public KitSprite? m_background;

    /// <summary>Shown over the button while it is dimmed.</summary>
    public KitSprite? m_deactivated_button;

    /// <summary>Optional: the power's name and what it does.</summary>
    public TextRenderer? m_name_text;

    public TextRenderer? m_description_text;

    public AudioSource? m_not_active_sound;
    public AudioSource? m_active_sound;

    [NotCopied]
    public BonusItem? m_bonus_item;

    [NotCopied]
    public BonusManagerTumblix? m_bonus_manager;

    [NotCopied]
    public Player? m_player;

    [NotCopied]
    public bool m_control_is_enabled = true;

    public void init(BonusItem bonus_item, BonusManagerTumblix? bonus_manager, Player? player)
    {
        (m_bonus_item, m_bonus_manager, m_player) = (bonus_item, bonus_manager, player);
        m_button?.AddListener(button_delegate);
        show_cooldown(false);
        Object.SetActive(true);
        SoundManagerTumblix.share_click_sound(m_button);
        m_cost_text?.Text = bonus_item.m_premium_cost.ToString(CultureInfo.InvariantCulture);
        m_name_text?.Text = bonus_item.get_name();
        m_description_text?.Text = bonus_item.get_bonus_description();
        replace_icon(bonus_item.get_trade_in_icon_prefab(0));
        update_button_state();
    }

    /// <summary>Lit when the power can be used now and the player can pay its premium price.</summary>
    public void update_button_state()
    {
        Player? player = m_player.OrNull() ?? Player.s_instance;
        m_control_is_enabled = m_bonus_item is not null
            && m_bonus_item.can_activate_bonus()
            && player is not null
            && player.m_premium_currency >= m_bonus_item.m_premium_cost;
        if (m_control_is_enabled)
            m_background?.Play(ANIMATION_LIT);
        else
            m_background?.RevertToStatic();
        m_deactivated_button?.Enabled = !m_control_is_enabled;
    }

    public void button_delegate(PointerInfo ptr)
    {
        if (m_bonus_item is null)
            return;
        if (!m_control_is_enabled)
        {
            if (ptr.Event == PointerEvent.Tap)
                explain_lock();
            return;
        }

        switch (ptr.Event)
        {
            case PointerEvent.Press:
                m_background?.Play(ANIMATION_PRESSED);
                break;
            case PointerEvent.Release or PointerEvent.ReleaseOff:
                m_background?.Play(ANIMATION_LIT);
                break;
            case PointerEvent.Tap:
                m_background?.Play(ANIMATION_LIT);
                bool activated = m_bonus_manager.Exists()
                    ? m_bonus_manager.activate_bonus(m_bonus_item)
                    : m_bonus_item.activate_bonus(spend_currency: true);

                // A refusal has spent nothing: it is no spend to report and no success to sound.
                if (activated)
                {
                    report_spend();
                    m_active_sound.OrNull()?.Play();
                }

                update_button_state();
                if (m_bonus_item is BonusItemWithCooldown cooling && cooling.get_timer() > 0)
                    start_cooldown();
                break;
        }
    }

    /// <summary>Shows the seconds left, with at least two digits, until the cooldown is over.</summary>
    public IEnumerator<Wait?> cooldown_coroutine()
    {
        float remaining = (m_bonus_item as BonusItemWithCooldown)?.get_timer() ?? 0;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (remaining <= 0)
            {
                show_cooldown(false);
                update_button_state();
                yield break;
            }

            remaining = (m_bonus_item as BonusItemWithCooldown)?.get_timer() ?? 0;
            m_cooldown_text?.Text = MathF.Round(remaining).ToString("00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A page shown again during a cooldown takes up the countdown where it stands.</summary>
    protected override void OnEnable()
    {
        if (m_bonus_item is not BonusItemWithCooldown cooling)
            return;
        if (cooling.get_timer() > 0)
            start_cooldown();
        else
            show_cooldown(false);
    }

    private void start_cooldown()
    {
        show_cooldown(true);
        StopRoutines(nameof(cooldown_coroutine));
        StartRoutine(cooldown_coroutine(), nameof(cooldown_coroutine));
    }

    private void show_cooldown(bool shown)
    {
        m_cooldown_circle?.Enabled = shown;
        if (!shown)
            m_cooldown_text?.Text = "";
    }

    private void report_spend() => GameMetricsManager.Instance.track_event("Resources.TumblixBucks.Spent", new Dictionary<string, object?>
    {
        ["Source"] = "Power",
        ["Name"] = m_bonus_item?.m_name ?? "",
        ["Amount"] = m_bonus_item?.m_premium_cost ?? 0,
    });

    /// <summary>Too little premium currency, or a power that cannot be used now.</summary>
    private void explain_lock()
    {
        if (GameUIManager.get_instance()?.get_shop_screen() is not { } shop)
            return;
        m_not_active_sound.OrNull()?.Play();
        Player? player = m_player.OrNull() ?? Player.s_instance;
        int cost = m_bonus_item?.m_premium_cost ?? 0;
        ShopScreen.LockType lock_type = player.Exists() && player.get_current_premium_currency() < cost
            ? ShopScreen.LockType.Tumblix_Buck_Locked
            : ShopScreen.LockType.Power_Locked;
        shop.display_item_locked(lock_type, 0, "");
    }

    /// <summary>Puts a copy of the power's icon where the placeholder was, shown even while the power itself is hidden.</summary>
    private void replace_icon(KitSprite? icon)
    {
        if (icon is null || m_icon is null)
            return;
        SceneObject placeholder = m_icon.Object;
        SceneObject copy = new SceneObject("Icon") { Layer = placeholder.Layer };
        copy.SetParent(placeholder.Parent ?? Object, keepWorldPose: false);
        copy.LocalPosition = placeholder.LocalPosition;
        copy.LocalScale = placeholder.LocalScale;
        KitSprite shown = copy.Add(new KitSprite
        {
            Sprite = icon.Sprite,
            Size = m_icon.Size ?? icon.Size,
            Color = icon.Color,
            Animations = icon.Animations,
        });
        placeholder.SetParent(null);
        placeholder.Destroy();
        m_icon = shown;
    }
}
