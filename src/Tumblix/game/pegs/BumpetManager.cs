#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>
/// Owns the peg board: replaces broken pegs elsewhere, draws special pegs by player level and weight, places the
/// player's bubble, and lets other parts of the game hook peg hits.
/// </summary>
public partial class BumpetManager : Component
{
    public static BumpetManager? s_instance;

    public BumpetBoard? m_default_bumpet_board;
    public BumpetBase? m_default_bumpet_prefab;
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
    private List<int> m_bumpets_already_run = [];
    private bool m_has_loaded;
    private bool m_instantiating_special_bumpets;

    public BumpetManager() => s_instance = this;

    public delegate void BumpetCollectedDelegate(int bumpet_type);

    private event BumpetCollectedDelegate? m_bumpet_collected_delegate;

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
    }

    public static BumpetManager? get_instance() => s_instance.OrNull();

    public void load_instance_data(int scene) => throw new NotImplementedException();

    public void save_instance_data(int scene) => throw new NotImplementedException();

    /// <summary>There is one board: any index selects it, and sets it up on first use.</summary>
    public void switch_bumpet_boards(int index) => throw new NotImplementedException();

    /// <summary>Always -1: the one board is not one of the shop's.</summary>
    public int get_current_index() => m_current_bumpet_board_index;

    public BumpetBase?[]? get_bumpet_list() => m_current_bumpet_board.OrNull()?.get_bumpet_list();

    /// <summary>Unlocks the kinds whose level has been reached, and starts drawing.</summary>
    public void check_special_bumpet_unlocks(int new_level) => throw new NotImplementedException();

    /// <summary>One weighted draw among the unlocked kinds.</summary>
    /// <param name="only_allow_uniques">The regular schedule: no kind twice, and kinds sitting out are skipped.</param>
    public void turn_on_random_bumpet(bool only_allow_uniques) => throw new NotImplementedException();

    /// <summary>Starts the regular schedule, unless it runs already.</summary>
    public void instantiate_special_bumpets() => throw new NotImplementedException();

    /// <summary>The bonus schedule: one more draw every <paramref name="time"/> seconds until <paramref name="count"/> are live.</summary>
    public void instantiate_special_bumpets(int count, float time) => throw new NotImplementedException();

    public int total_special_bumpets_in_scene() => m_number_of_bumpet_in_scene.Sum();

    public int get_special_bumpets_in_scene() => m_special_bumpets_in_scene;

    public void set_special_bumpets_in_scene(int count) => m_special_bumpets_in_scene = count;

    public void set_special_bumpet_cooldown(float seconds) => m_special_bumpet_cooldown = seconds;

    public void set_special_peg_time_being_modded(bool modded) => m_special_peg_spawn_time_being_modded = modded;

    public void reset_special_bumpet_cooldown() => throw new NotImplementedException();

    /// <summary>Forgets the live special pegs (they stay where they are) and starts the regular schedule.</summary>
    public void reset_special_bumpets() => throw new NotImplementedException();

    /// <summary>Removes an ordinary peg and places a pooled one at another free location.</summary>
    public void destroy_bumpet_base(BumpetBase? bumpet) => throw new NotImplementedException();

    public void create_bumpet_base() => throw new NotImplementedException();

    public void register_bumpet_collected_delegate(BumpetCollectedDelegate callback) => m_bumpet_collected_delegate += callback;

    public void unregister_bumpet_collected_delegate(BumpetCollectedDelegate callback) => m_bumpet_collected_delegate -= callback;


    public Material? get_indestructable_material() => m_indestructable_peg;

    /// <summary>The look after that many hits, clamped to the list; null when there is none.</summary>
    public Material? get_broken_material_at_hit_number(int hit_number) => throw new NotImplementedException();

    public void check_bumpet_achievement(int bumpet_type) => throw new NotImplementedException();

    /// <summary>Puts an ordinary pooled peg back in the slot of <paramref name="bumpet"/>.</summary>
    public void return_peg_to_bumpet_base(BumpetBase? bumpet) => throw new NotImplementedException();

    /// <summary>Replaces the player's bubble with a new one at that world position.</summary>
    public void create_bubble_at(Vector3 position) => throw new NotImplementedException();
}
