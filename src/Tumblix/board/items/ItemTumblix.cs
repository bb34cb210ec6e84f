/// <summary>
/// This game's bucket item: how a copy comes into its bucket, when it may be collected, what collecting gives, and
/// how it then flies to its place in the interface.
/// </summary>
public partial class ItemTumblix : ItemBase
{
    /// <summary>The item identifier of the mystery box among bonus items.</summary>
    public const int MYSTERY_BOX_ITEM_IDENTIFIER = 8;
    public const float TIME_BEFORE_COLLECTION = 1.0f;
    public const float TIME_TO_MOVE = 1.3f;
    public const float TIME_TO_MOVE_RAINBOW = 0.35f;
    public const float HALF_TIME_TO_SCALE = 0.25f;

    public const string PUZZLE_PIECES_TO_GIVE_KEY = "itmTmblx::puzzle_pieces_to_give";
    public const string STAR_POINTED_TO_PUZZLE_PIECE_KEY = "ItmTmblx::star_pointed_to_puzzle_piece";

    /// <summary>Where the collected item flies; <c>NONE</c> means it does not fly.</summary>
    public PopUpDescriptions.DestinationLocations m_destination = PopUpDescriptions.DestinationLocations.MENU_BUTTON;

    public bool m_go_to_center_first;

    /// <summary>Whether a ball landing on the item still scores.</summary>
    public bool m_does_let_score_display_on_collect = true;

    public float m_max_scale_for_scale = 1.25f;
    public bool m_stop_particle_system_upon_collection;
    public ParticleEmitter? m_collection_effect;
    public ParticleEmitter? m_delayed_collection_effect;
    public float m_time_to_delay_collection_effect = 2;

    /// <summary>Slides into the bucket from <see cref="m_start_relative_position"/>.</summary>
    public bool m_move_to_bucket_on_spawn;

    public Vector3 m_start_relative_position;
    public SceneObject? m_start_particle_pop_up;
    public SoundItemTumblix.SoundEnum m_start_sound = SoundItemTumblix.SoundEnum.SOUND_NONE;

    /// <summary>A rainbow that slides down with the item.</summary>
    public SceneObject? m_prize_time_rainbow;

    /// <summary>Most puzzle pieces one piece item may be worth.</summary>
    public int m_max_puzzle_pieces_on_collect = 5;

    /// <summary>Replaces the item's own particles; the game state sets it for queued and forced spawns.</summary>
    public SceneObject? m_special_particle_effect_prefab;

    private int m_tumblix_bucket = -1;
    private int m_puzzle_pieces_to_give;
    private TrailRenderer? m_rainbow_trail;
    private SceneObject? m_start_particle_pop_up_instance;
    private SceneObject? m_prize_time_rainbow_instance;
    private bool m_item_collected;
    private float m_real_time_before_collection;

    /// <summary>Raised first thing on every collection.</summary>
    public delegate void ItemCollectedDelegate(ItemTumblix item, ItemCollectSource collect_source);

    public static event ItemCollectedDelegate? on_item_collected_event;

    public static void register_item_collected_delegate(ItemCollectedDelegate handler) => on_item_collected_event += handler;

    public static void unregister_item_collected_delegate(ItemCollectedDelegate handler) => on_item_collected_event -= handler;

    public int get_tumblix_bucket() => m_tumblix_bucket;

    public bool get_does_let_score_display_on_collect() => m_does_let_score_display_on_collect;

    public bool is_item_collected() => m_item_collected;

    public override bool can_be_collected() => get_can_be_redeemed() && Time.Now > m_real_time_before_collection;

    /// <summary>The number of pieces the piece item is worth, at least one.</summary>
    public int puzzle_pieces_to_give() => m_puzzle_pieces_to_give < 2 ? 1 : m_puzzle_pieces_to_give;

    /// <summary>Shows the piece count on the item's text, raising a count of 0 or less to 1.</summary>
    public void set_puzzle_piece_count_text()
    {
        if (Object.GetInChildren<TextRenderer>(true) is not { } text)
            return;
        if (m_puzzle_pieces_to_give <= 0)
            m_puzzle_pieces_to_give = 1;
        text.Text = m_puzzle_pieces_to_give.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void enable_all_renderers() => EngineHelper.set_renderer_recursively(Object, true);

    public void disable_all_renderers() => EngineHelper.set_renderer_recursively(Object, false);

    /// <summary>Writes the bucket number, for the default board file.</summary>
    public override void save_game_specific_data(BinaryWriter writer) => writer.Write((short)m_tumblix_bucket);

    /// <summary>Reads the bucket number and moves into that bucket; an item that cannot read it is destroyed.</summary>
    public override void load_game_specific_data(BinaryReader reader)
    {
        try
        {
            m_tumblix_bucket = reader.ReadInt16();
            if (SpawnerTumblix.get_instance_tumblix() is { } spawner)
                Object.SetParent(spawner.get_item_spawn_parent(m_tumblix_bucket));
        }
        catch (Exception exception) when (exception is IOException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            OVLogger.log_warning(exception.Message);
            Object.Destroy();
        }
    }
}
