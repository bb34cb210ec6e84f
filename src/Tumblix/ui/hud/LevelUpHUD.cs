#pragma warning disable CS0067, CS0169, CS0414, CS0649 // SURFACE-ONLY
using System.Globalization;
using static PopUpDescriptions;

/// <summary>
/// The experience bar of the HUD. Gains fill it smoothly; each level the player gained is replayed at the bar's own
/// pace: the level number advances, the reward icon flies to its counter, and the next level's reward appears.
/// </summary>
public class LevelUpHUD : Component
{
    public delegate void LevelUpDelegate(int new_level);

    public ProgressBar? m_progress_bar;

    /// <summary>Seconds for the bar to fill completely at full speed.</summary>
    public float m_progress_update_speed = 5;

    public TextRenderer? m_level_text_mesh;
    public TextRenderer? m_xp_text_mesh;
    public SceneObject? m_bonus_icon;
    public TextRenderer? m_bonus_amount_text;
    public float m_bonus_change_time = 1.5f;

    private SceneObject? m_current_bonus_sprite;
    private float m_lerp_step_value = 0.2f;
    private float m_current_xp_per_second;
    private int m_levels_gained;
    private float m_current_xp_progress;
    private bool m_leveled_up;
    private KitSprite? m_next_sprite;
    private LevelUpDelegate? m_level_up_delegate;

    public int LevelsPending => m_levels_gained;

    public bool IsLevelingUp => m_leveled_up;

    public float BarValue => m_progress_bar.Exists() ? m_progress_bar.Value : 0;

    public void init(float xp_value, int player_level, LevelManager? level_manager) => throw new NotImplementedException();

    public void update(LevelManager? lvl_mgr, int current_level) => throw new NotImplementedException();

    public void update_xp_progress(float xp_gained, LevelManager? level_mgr, int current_level) => throw new NotImplementedException();

    public void register_level_up_delegate(LevelUpDelegate level_up_delegate) => m_level_up_delegate += level_up_delegate;

    public void unregister_level_up_delegate(LevelUpDelegate level_up_delegate) => m_level_up_delegate -= level_up_delegate;

    public void lerp_progress_bar(LevelManager? lvl_mgr, int current_level) => throw new NotImplementedException();

    public void start_level_up(LevelManager? level_mgr) => throw new NotImplementedException();

    public IEnumerator<Wait?> change_sprites(float wait_time, int next_bonus_amount) => throw new NotImplementedException();

    public void set_up_sprite(KitSprite? sprite) => throw new NotImplementedException();

    public void pop_up_complete() => throw new NotImplementedException();
}
