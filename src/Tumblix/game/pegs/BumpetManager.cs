using System.Globalization;

/// <summary>
/// Owns the peg board: replaces broken pegs elsewhere, draws special pegs by player level and weight, places the
/// player's bubble, and lets other parts of the game hook peg hits.
/// </summary>
public partial class BumpetManager : Component
{
    public static BumpetManager? s_instance;

    public BumpetBoard? m_default_bumpet_board;
    public BumpetBase? m_default_bumpet_prefab;
    public BumpetSpecialBubble? m_bubble_bumpet_prefab;
    public SpecialBumpetPrefab[] m_bumpet_prefabs = [];
    public int m_special_bumpets_in_scene = 3;

    /// <summary>Seconds between two draws of a special peg.</summary>
    public float m_special_bumpet_cooldown = 1;

    public Material[] m_peg_materials_healthy_to_broken = [];
    public Material? m_indestructable_peg;
    public BumpetAchievementDescription[] m_bumpet_achievements = [];

    /// <summary>A bonus is changing the draw interval; <see cref="reset_special_bumpet_cooldown"/> leaves it alone.</summary>
    [NotCopied]
    public bool m_special_peg_spawn_time_being_modded;

    private readonly int[] m_number_of_bumpet_in_scene = new int[(int)SpecialBumpetTypes.SIZE];
    private List<SpecialBumpetPrefab> m_unlocked_special_bumpet_prefabs = [];
    private float m_total_percent_chance;
    private float m_starting_special_bumpet_cooldown;
    private BumpetBoard? m_current_bumpet_board;
    private readonly int m_current_bumpet_board_index = -1;
    private readonly List<BumpetSpecialBase> m_instantiated_special_bumpets = new(6);
    private List<int> m_bumpets_already_run = [];
    private PopUpManager.FontColors m_forced_score_font_color = PopUpManager.FontColors.NONE;
    private BumpetSpecialBubble? m_current_bubble;
    private bool m_has_loaded;

    // The regular schedule while it runs; a routine stopped with its object leaves no stale mark behind.
    private Routine? m_instantiating_special_bumpets;

    /// <summary>Right after the scene starts, special pegs come this quickly ...</summary>
    private const float FIRST_DRAWS_COOLDOWN = 0.5f;

    /// <summary>... for this many seconds.</summary>
    private const float FIRST_DRAWS_PERIOD = 5;

    public BumpetManager() => s_instance = this;

    public delegate void BumpetCollectedDelegate(int bumpet_type);

    private event BumpetCollectedDelegate? m_bumpet_collected_delegate;

    private event GameBase.NoArgumentDelegate? m_bumpet_hit_delegate;

    /// <summary>The special peg kinds; their names appear in save keys.</summary>
    public enum SpecialBumpetTypes
    {
        BOMB = 0,
        BONUS = 1,
        CHOP = 2,
        GRAVITY = 3,
        MULTIPLIER = 4,
        PHANTOM = 5,
        SPONGE = 6,
        TREASURE = 7,
        SHIELD = 8,
        PORTAL = 9,
        TURRET = 10,
        BUBBLE = 11,
        SLIME = 12,
        SIZE = 13,
    }

    /// <summary>One special peg kind that the manager may put on the board.</summary>
    public sealed class SpecialBumpetPrefab
    {
        public SpecialBumpetTypes bumpet_type = SpecialBumpetTypes.MULTIPLIER;
        public BumpetSpecialBase? bumpet_prefab;

        /// <summary>Even during a peg explosion, at most one of this kind stands on the board.</summary>
        public bool only_allow_one_during_peg_explosion;

        public bool added_to_list;

        /// <summary>Draws this kind still sits out after one of its pegs was used up.</summary>
        public int wait_to_spawn;
    }

    /// <summary>The counter that counts used-up special pegs of one kind.</summary>
    public sealed class BumpetAchievementDescription
    {
        public SpecialBumpetTypes bumpet_type = SpecialBumpetTypes.BONUS;
        public AchievementSystem.AchievementCallDescription? achievement_description;
    }

    public static BumpetManager? get_instance() => s_instance.OrNull();

    public void init(Player? player)
    {
        if (player is not null)
            player.register_level_gain_handler(check_special_bumpet_unlocks);

        m_starting_special_bumpet_cooldown = m_special_bumpet_cooldown;
        m_special_bumpet_cooldown = FIRST_DRAWS_COOLDOWN;
        CallAfter(FIRST_DRAWS_PERIOD, reset_special_bumpet_cooldown);

        m_unlocked_special_bumpet_prefabs = new List<SpecialBumpetPrefab>(m_bumpet_prefabs.Length);
        m_bumpets_already_run = new List<int>(m_bumpet_prefabs.Length);
        register_bumpet_collected_delegate(check_bumpet_achievement);
        switch_bumpet_boards(m_current_bumpet_board_index);
    }

    public void load_instance_data(int scene)
    {
        if (Player.get_instance() is { } player)
            check_special_bumpet_unlocks(player.get_current_level());
        foreach (BumpetAchievementDescription description in m_bumpet_achievements)
            description.achievement_description?.load_instance_data(achievement_key(scene, description.bumpet_type), 0);
        m_has_loaded = true;
    }

    public void save_instance_data(int scene)
    {
        if (!m_has_loaded)
            return;
        foreach (BumpetAchievementDescription description in m_bumpet_achievements)
            description.achievement_description?.save_instance_data(achievement_key(scene, description.bumpet_type));
    }

    /// <summary>For scene 1 and the bomb: "s1::PegMgr::BOMB_hit".</summary>
    public static string achievement_key(int scene, SpecialBumpetTypes type) => s_achievement_keys.get(new(scene, (int)type));

    private static readonly SaveKeyCache s_achievement_keys = new(static parts =>
        "s" + parts.Scene.ToString(CultureInfo.InvariantCulture) + "::PegMgr::" + (SpecialBumpetTypes)parts.First + "_hit");

    /// <summary>There is one board: any index selects it, and sets it up on first use.</summary>
    public void switch_bumpet_boards(int index)
    {
        m_current_bumpet_board = m_default_bumpet_board;
        if (m_current_bumpet_board.Exists() && !m_current_bumpet_board.is_instantiated())
        {
            m_current_bumpet_board.set_up_bumpets(m_default_bumpet_prefab);
            reset_special_bumpets();
        }
    }

    /// <summary>Always -1: the one board is not one of the shop's.</summary>
    public int get_current_index() => m_current_bumpet_board_index;

    public BumpetBase?[]? get_bumpet_list() => m_current_bumpet_board.OrNull()?.get_bumpet_list();

    public int total_special_bumpets_in_scene() => m_number_of_bumpet_in_scene.Sum();

    public int get_special_bumpets_in_scene() => m_special_bumpets_in_scene;

    public void set_special_bumpets_in_scene(int count) => m_special_bumpets_in_scene = count;

    public void set_special_bumpet_cooldown(float seconds) => m_special_bumpet_cooldown = seconds;

    public void set_special_peg_time_being_modded(bool modded) => m_special_peg_spawn_time_being_modded = modded;

    public void reset_special_bumpet_cooldown()
    {
        if (!m_special_peg_spawn_time_being_modded)
            m_special_bumpet_cooldown = m_starting_special_bumpet_cooldown;
    }

    /// <summary>Removes an ordinary peg and places a pooled one at another free location.</summary>
    public void destroy_bumpet_base(BumpetBase? bumpet)
    {
        if (bumpet is null)
            return;
        m_current_bumpet_board.OrNull()?.remove_bumpet(bumpet.m_bumpet_id);
        bumpet.destroy();
        create_bumpet_base();
    }

    public void create_bumpet_base()
    {
        if (m_current_bumpet_board.OrNull() is not { } board || board.get_bumpet_from_pool() is not { } bumpet)
            return;
        if (!board.init_bumpet_to_random_location(bumpet, m_forced_score_font_color))
            board.return_bumpet_to_pool(bumpet.Object);
    }

    public void register_bumpet_collected_delegate(BumpetCollectedDelegate callback) => m_bumpet_collected_delegate += callback;

    public void unregister_bumpet_collected_delegate(BumpetCollectedDelegate callback) => m_bumpet_collected_delegate -= callback;

    /// <summary>Called after every contact of a ball with any peg.</summary>
    public void register_bumpet_hit_delegate(GameBase.NoArgumentDelegate callback) => m_bumpet_hit_delegate += callback;

    public void unregister_bumpet_hit_delegate(GameBase.NoArgumentDelegate callback) => m_bumpet_hit_delegate -= callback;

    public void call_bumpet_hit_delegate() => m_bumpet_hit_delegate?.Invoke();

    /// <param name="new_color"><see cref="PopUpManager.FontColors.NONE"/> gives every peg its own colour back.</param>
    public void set_bumpet_score_text_color(PopUpManager.FontColors new_color)
    {
        m_forced_score_font_color = new_color;
        foreach (BumpetBase? bumpet in get_bumpet_list() ?? [])
        {
            if (bumpet.Exists())
                bumpet.set_bumpet_score_text_color(new_color);
        }
    }

    public Material? get_indestructable_material() => m_indestructable_peg;

    /// <summary>The look after that many hits, clamped to the list; null when there is none.</summary>
    public Material? get_broken_material_at_hit_number(int hit_number) =>
        m_peg_materials_healthy_to_broken.Length == 0
            ? null
            : m_peg_materials_healthy_to_broken[Math.Clamp(hit_number, 0, m_peg_materials_healthy_to_broken.Length - 1)];

    public void check_bumpet_achievement(int bumpet_type)
    {
        if (Array.Find(m_bumpet_achievements, entry => (int)entry.bumpet_type == bumpet_type)?.achievement_description is { } counter)
            AchievementSystem.check_achievement(1, counter);
    }

    /// <summary>Swaps a random destructible ordinary peg for a copy of <paramref name="bumpet_prefab"/>.</summary>
    public BumpetBase? replace_random_existing_peg(BumpetBase? bumpet_prefab, GameBase.NoArgumentDelegate? destroyed_callback)
    {
        if (m_current_bumpet_board.OrNull() is not { } board || bumpet_prefab is null || board.get_bumpet_list() is not { Length: > 0 } slots)
            return null;
        Type? ordinary = m_default_bumpet_prefab?.GetType();
        int start = Rng.Range(0, slots.Length);
        for (int step = 0; step < slots.Length; step++)
        {
            int slot = (start + step) % slots.Length;
            if (slots[slot].OrNull() is not { } old || old.GetType() != ordinary || !old.m_is_destructible)
                continue;

            BumpetBase replacement = bumpet_prefab.Instantiate(board.Object);
            replacement.Object.LocalPosition = old.Object.LocalPosition;
            replacement.m_is_destructible = true;
            replacement.init((byte)slot, m_forced_score_font_color, null);
            if (destroyed_callback is not null)
                replacement.register_bumpet_destroyed_callback(destroyed_callback);
            old.destroy();
            slots[slot] = replacement;
            return replacement;
        }

        return null;
    }

    /// <summary>Puts an ordinary pooled peg back in the slot of <paramref name="bumpet"/>.</summary>
    public void return_peg_to_bumpet_base(BumpetBase? bumpet)
    {
        if (m_current_bumpet_board.OrNull() is not { } board || !bumpet.Exists() || board.get_bumpet_list() is not { } slots)
            return;
        int slot = bumpet.m_bumpet_id;
        if (!MathHelper.within(slot, 0, slots.Length) || slots[slot].OrNull() is not { } standing)
            return;
        BumpetBase? fresh = board.instantiate_bumpet_from_pool(standing.Object.LocalPosition, (byte)slot, true, m_forced_score_font_color);
        standing.Object.Destroy();
        slots[slot] = fresh;
    }

    /// <summary>Replaces the player's bubble with a new one at that world position.</summary>
    public void create_bubble_at(Vector3 position)
    {
        if (m_bubble_bumpet_prefab is null)
            return;
        if (m_current_bubble.Exists())
            m_current_bubble.destroy();
        m_current_bubble = m_bubble_bumpet_prefab.Instantiate(position, Object);
    }

}
