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

    public void init(BonusItem bonus_item, BonusManagerTumblix? bonus_manager, Player? player) => throw new NotImplementedException();

    public void update_button_state() => throw new NotImplementedException();

    public void button_delegate(PointerInfo ptr) => throw new NotImplementedException();

    public IEnumerator<Wait?> cooldown_coroutine() => throw new NotImplementedException();
}
