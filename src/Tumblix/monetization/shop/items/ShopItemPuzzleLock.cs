/// <summary>An unlockable item that opens once its puzzle has been completed.</summary>
public class ShopItemPuzzleLock : ShopItemUnlockable
{
    /// <summary>The puzzle as placed in the scene; only its id is used to find the live one.</summary>
    public Puzzle? m_puzzle_to_check_for_lock;

    /// <summary>The id of the puzzle, for a shop scene built apart from the game scene's puzzles.</summary>
    public int m_puzzle_id = -1;

    [NotCopied]
    public Puzzle? m_puzzle_to_check_for_lock_instance;

    private bool has_scene_puzzle => m_puzzle_to_check_for_lock is not null || m_puzzle_id >= 0;

    private int puzzle_id => m_puzzle_to_check_for_lock?.get_puzzle_id() ?? m_puzzle_id;

    public override void init(bool unlocked, LevelManager? level_manager, ShopScreen? shop_screen)
    {
        base.init(unlocked, level_manager, shop_screen);
        if (has_scene_puzzle && m_level_locked_text_mesh.Exists())
            m_level_locked_text_mesh.Text = "";
    }

    public override bool check_unlocked_at_start() => base.check_unlocked_at_start() && has_scene_puzzle;

    public override void do_shop_set_up_check(int player_level)
    {
        if (get_live_puzzle() is { } puzzle)
            m_trade_in_level_locked = puzzle.get_times_completed_puzzle() <= 0;
    }

    public override void instantiate_lock_prefab(ShopScreen? shop_screen) =>
        instantiate_own_lock(shop_screen, shop_screen.OrNull()?.m_puzzle_lock_icon_prefab);

    public override int get_unlock_type(int unlock_id) =>
        get_live_puzzle() is { } puzzle && unlock_id == puzzle.get_puzzle_id() ? get_unlock_type() : -1;

    /// <summary>Only the first completion announces the item.</summary>
    public override void check_unlocked_pop_up(int player_level, int unlock_id)
    {
        if (get_live_puzzle() is not { } puzzle || puzzle.get_times_completed_puzzle() != 1 || unlock_id != puzzle.get_puzzle_id())
            return;
        show_unlock_popup();
    }

    public Puzzle? get_puzzle() => m_puzzle_to_check_for_lock;

    public string get_puzzle_name() => get_live_puzzle()?.get_name() ?? m_puzzle_to_check_for_lock?.get_name() ?? "";

    /// <summary>The game scene's puzzle of that id, found on first need and kept.</summary>
    public Puzzle? get_live_puzzle()
    {
        if (!m_puzzle_to_check_for_lock_instance.Exists() && has_scene_puzzle && PuzzleManager.get_instance() is { } manager)
            m_puzzle_to_check_for_lock_instance = manager.m_instantiated_puzzles.Find(puzzle => puzzle.Exists() && puzzle.get_puzzle_id() == puzzle_id);
        return m_puzzle_to_check_for_lock_instance.OrNull();
    }
}
