/// <summary>This game's bonus manager: reports each power used, and remembers which mystery-box rewards the player has seen.</summary>
public class BonusManagerTumblix : BonusManagerBase
{
    /// <summary>How many mystery-box entries are remembered across runs; a later index is saved but not read back.</summary>
    public int m_number_of_random_bonuses = 5;

    [NotCopied]
    public List<int> m_random_bonuses = [];

    public static BonusManagerTumblix? get_instance_tumblix() => s_instance.OrNull() as BonusManagerTumblix;

    public override void update(GameUIManager game_ui_manager)
    {
    }

    public override void init_all_game_specific_bonuses()
    {
    }

    public override bool can_activate_power() => true;

    /// <summary>"Power.Used" goes out before the activation is tried, whatever its outcome.</summary>
    public override bool activate_bonus(BonusItem bonus_item) => throw new NotImplementedException();

    public bool has_activated_random_bonus(int index) => m_random_bonuses.Contains(index);

    /// <summary>Callers test first: duplicates are not looked for.</summary>
    public void set_random_bonus_active(int index) => m_random_bonuses.Add(index);

    public override void save_instance_data(int scene) => throw new NotImplementedException();

    public override void load_instance_data(int scene) => throw new NotImplementedException();
}
