/// <summary>
/// One power-up effect with its prices. The same component serves as a power (under the bonus manager), as the reward
/// of a trade-in or puzzle, and as the effect of an item in a bucket.
/// </summary>
public class BonusItem : Component
{
    public BonusManagerBase.BonusTypes m_bonus_type = BonusManagerBase.BonusTypes.BONUS_NONE;
    public string m_name = "";
    public string m_bonus_description = "";

    /// <summary>One description per trade-in tier.</summary>
    public List<string> m_custom_description = [];

    /// <summary>Price in coins; 0 for free.</summary>
    public int m_cost;

    /// <summary>Price in the premium currency; 0 for free.</summary>
    public int m_premium_cost;

    public int m_level_unlocked;

    /// <summary>Refuses a second activation while a lasting effect of this object runs.</summary>
    public bool m_unique_active;

    /// <summary>Played on every successful activation. Set it: the default 0 is the background music's id.</summary>
    public SoundItemTumblix.SoundEnum m_collected_sound = SoundItemTumblix.SoundEnum.SOUND_NONE;

    public int m_associated_collection_id = -1;

    /// <summary>Null for a bonus in a bucket.</summary>
    [NotCopied]
    public BonusManagerBase? m_bonus_manager;

    /// <summary>True while a lasting effect of this object runs.</summary>
    [NotCopied]
    public bool m_bonus_active;

    public virtual void init(BonusManagerBase? bonus_mgr = null) => m_bonus_manager = bonus_mgr;

    public virtual string? get_trade_in_text(int trade_in_tier) => null;

    /// <summary>The sprite that callers copy as this bonus's icon: the one on its own object.</summary>
    public virtual KitSprite? get_trade_in_icon_prefab(int trade_in_tier) => Object.Get<KitSprite>();

    public virtual bool can_activate_bonus() => !(m_unique_active && m_bonus_active);

    /// <summary>The effect itself. A lasting effect sets <see cref="m_bonus_active"/> here; activation never does.</summary>
    public virtual void activate_bonus_logic()
    {
    }

    /// <summary>The routine of a lasting effect, ticking at the end of each frame.</summary>
    public virtual IEnumerator<Wait?> active_bonus_coroutine()
    {
        while (m_bonus_active)
            yield return Wait.EndOfFrame;
    }

    public virtual int get_num_trade_in_tiers() => 1;

    public virtual string get_trade_in_value_string(int trade_in_level) => "";

    /// <summary>The door of trade-ins and puzzles; the level means nothing here.</summary>
    public virtual bool activate_bonus(int trade_in_level) => activate_bonus(spend_currency: true);

    public virtual string get_custom_description(int tier) =>
        tier >= 0 && tier < m_custom_description.Count ? m_custom_description[tier] : "";

    public virtual void save_instance_data(int scene)
    {
    }

    public virtual void load_instance_data(int scene)
    {
    }

    public bool activate_bonus() => activate_bonus(spend_currency: true);

    public bool activate_bonus(bool spend_currency)
    {
        if (!can_activate_bonus())
            return false;
        if ((m_cost > 0 || m_premium_cost > 0) && spend_currency && !try_spend_currency())
            return false;
        if (m_collected_sound != SoundItemTumblix.SoundEnum.SOUND_NONE)
            SoundManagerTumblix.play_sound_static(m_collected_sound);
        activate_bonus_logic();
        return true;
    }

    /// <summary>Both balances are compared before either changes, so a refusal spends nothing.</summary>
    public bool try_spend_currency()
    {
        Player? player = Player.s_instance.OrNull();
        if (player is null)
            return false;
        if (player.m_bonus_currency < m_cost || player.m_premium_currency < m_premium_cost)
        {
            SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_NO_CURRENCY);
            return false;
        }

        player.change_current_bonus_currency(-m_cost, false, true, true);
        player.change_current_premium_currency(-m_premium_cost, true);
        return true;
    }

    public void deactivate_bonus() => m_bonus_active = false;

    public string get_name() => m_name;

    public string get_bonus_description() => m_bonus_description;

    public List<string> get_custom_description() => m_custom_description;

    public BonusManagerBase.BonusTypes get_bonus_type() => m_bonus_type;

    public int get_associated_collection_id() => m_associated_collection_id;

    public int get_bonus_cost() => m_cost;

    public int get_premium_bonus_cost() => m_premium_cost;

    public int get_level_unlocked() => m_level_unlocked;

    /// <summary>Makes the carrier vanish from the board while its effect runs: its renderer off, its children inactive.</summary>
    protected void hide_bonus()
    {
        if (Object.Get<Renderer>() is { } renderer)
            renderer.Enabled = false;
        foreach (SceneObject child in Object.Children)
            child.SetActive(false);
    }

    /// <summary>
    /// The frame tick of a lasting effect: at the end of each frame <paramref name="take"/> takes the frame's time off
    /// the effect's timer and answers what is left; the first time nothing is, the effect ends and <paramref name="end"/>
    /// runs. Board time stands still behind other panels and the pop-out menu; frame time does not.
    /// </summary>
    protected IEnumerator<Wait?> run_down(Func<float, float> take, bool board_time, Action end)
    {
        while (m_bonus_active)
        {
            yield return Wait.EndOfFrame;
            if (take(board_time ? GameBase.get_in_game_delta_time() : Time.Delta) <= 0)
            {
                m_bonus_active = false;
                end();
            }
        }
    }

    /// <summary>Starts this bonus's lasting routine on its own object.</summary>
    protected void start_active_routine() => StartRoutine(active_bonus_coroutine(), nameof(active_bonus_coroutine));
}
