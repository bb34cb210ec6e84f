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
    public override bool activate_bonus(BonusItem bonus_item)
    {
        if (Player.s_instance is not null)
            GameMetricsManager.Instance.track_event("Power.Used", new Dictionary<string, object?> { ["Name"] = bonus_item.m_name ?? "" });
        return base.activate_bonus(bonus_item, check_can_activate_power: false);
    }

    public bool has_activated_random_bonus(int index) => m_random_bonuses.Contains(index);

    /// <summary>Callers test first: duplicates are not looked for.</summary>
    public void set_random_bonus_active(int index) => m_random_bonuses.Add(index);

    public override void save_instance_data(int scene)
    {
        base.save_instance_data(scene);
        foreach (int index in m_random_bonuses)
            SaveSystem.SetInt(random_bonus_key(scene, index), 1);
    }

    public override void load_instance_data(int scene)
    {
        base.load_instance_data(scene);
        m_random_bonuses = [];
        for (int index = 0; index < m_number_of_random_bonuses; index++)
        {
            if (SaveSystem.GetInt(random_bonus_key(scene, index), 0) != 0)
                m_random_bonuses.Add(index);
        }
    }

    private static string random_bonus_key(int scene, int index) => s_random_bonus_keys.get(new(scene, index));

    private static readonly SaveKeyCache s_random_bonus_keys = new(static parts => $"s{parts.Scene}::BMT::bonus_{parts.First}");
}
