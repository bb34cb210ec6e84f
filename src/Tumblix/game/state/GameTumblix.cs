/// <summary>
/// The game state of this game: the running score and multiplier with their high marks and shown values, the cuts
/// that slimes make, and (in the scheduler's files) which items come into the buckets and how fast balls may drop.
/// </summary>
public partial class GameTumblix : GameBase
{
    private static bool s_game_started;

    public float m_current_score;
    public float m_high_score;
    public float m_current_score_multiplier = 1;
    public float m_high_multiplier = 1;
    public float m_minimum_score_multiplier = 1;

    /// <summary>The third factor of every peg score, after the multiplier and the peg's value.</summary>
    public float m_bonus_score_multiplier = 1;

    public float m_minimum_score;
    public float m_score_to_keep_after_a_miss = 0.5f;

    /// <summary>0: a cut returns the multiplier to its floor.</summary>
    public float m_multiplier_to_keep_after_a_miss;

    public bool m_popup_high_score;
    public bool m_high_score_popped_up;
    public bool m_new_high_score_hit;
    public bool m_new_high_multiplier_hit;
    public int m_times_score_reset;
    public int m_times_mult_reset;
    public float m_display_score;
    public float m_display_multiplier;
    public float m_change_score_delta_value = 0.05f;
    public float m_change_multiplier_delta_value = 0.05f;

    /// <summary>A board decoration that the zoom hides.</summary>
    public SceneObject? m_corner_mesh;

    public bool m_slimes_disabled_DEBUG;

    private float m_score_target_val = -1;
    private float m_multiplier_target_val = -1;
    private bool m_changing_score;
    private bool m_changing_multiplier;
    private bool m_has_loaded;

    // The events' add and remove operations are the events' own accessors: subscribe with += and -=.

    /// <summary>Every score gain, with the points added, after the score is stored.</summary>
    public event Action<float>? on_score_gained_event;

    /// <summary>Every gain that raises the high score, with the new high score.</summary>
    public event Action<float>? on_high_score_gained_event;

    /// <summary>The first raise of the high score since it was last reported.</summary>
    public event Action? on_new_high_score_event;

    /// <summary>The first raise of the high multiplier since it was last reported.</summary>
    public event Action? on_new_high_score_multiplier_event;

    /// <summary>Every change of the multiplier, with the amount added.</summary>
    public event Action<float>? on_multiplier_changed_event;

    public static GameTumblix? get_instance_tumblix() => s_instance as GameTumblix;

    public static bool has_game_started() => s_game_started;

    /// <summary>The player has left the welcome screen or the tutorial: from now on a pause counts a run.</summary>
    public static void set_game_started() => s_game_started = true;

    public bool has_score_reset() => m_times_score_reset > 0;

    public bool has_multiplier_reset() => m_times_mult_reset > 0;

    public void hide_corner_mesh() => m_corner_mesh.OrNull()?.SetActive(false);

    public void unhide_corner_mesh() => m_corner_mesh.OrNull()?.SetActive(true);

    public void DEBUG_TOGGLE_SLIME_SPAWNING() => m_slimes_disabled_DEBUG = !m_slimes_disabled_DEBUG;

    /// <summary>Reports a high multiplier that has not been reported yet; the mark stays for the next cut.</summary>
    public void application_paused_or_quit()
    {
        if (m_new_high_multiplier_hit)
            track_record("Score.HighMultiplierAchieved", (int)(m_current_score_multiplier * 10));
    }
}
