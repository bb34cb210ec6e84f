using static GameUITextInfo;

/// <summary>The HUD's texts, bound by kind to getters and rewritten every frame, and its pulses and small effects.</summary>
public abstract partial class GameUIManager
{
    public const float DEFAULT_PULSATING_DURATION = 0.5f;

    public enum TextMeshType
    {
        NONE = -1,
        CURRENT_SCORE_COUNT = 0,
        HIGH_SCORE_COUNT = 1,
        SCORE_MULTIPLIER = 2,
        CURRENCY_COUNT = 3,
        CURRENCY_COUNT_NON_PULSING = 4,
        MANA_COUNT = 5,
        CONSUMABLE_COUNT = 6,
        REGEN_TIMER = 7,
        PREMIUM_CURRENCY_COUNT = 8,
        PREMIUM_CURRENCY_COUNT_NON_PULSING = 9,
        SIZE = 10,
    }

    /// <summary>One HUD text hooked up by kind.</summary>
    public sealed class TextMeshEnumPair
    {
        public TextMeshType text_mesh_type = TextMeshType.NONE;
        public TextRenderer? text_mesh;
        public string prefix = "";
        public string postfix = "";
    }

    /// <summary>State shared by the pulses that drive one object. Times are real seconds since start-up.</summary>
    public sealed class PulsatingTextCoroutineDataSet
    {
        public int m_pulsating_coroutines_active;
        public Vector3 m_pulsating_base_scale = Vector3.One;
        public float m_pulse_start;
        public float m_pulse_end;
    }

    public List<TextMeshEnumPair> m_text_mesh_hookups = [];
    public float m_pulsating_amplitude = 0.2f;

    /// <summary>Cycles a second.</summary>
    public float m_pulsating_frequency = 2.0f;

    public KitSprite? m_bonus_currency_sprite;
    public KitSprite[] m_regen_animations = [];
    public CircleMesh? m_regen_timer;
    public TimerSystem? m_timer_system;
    public LevelUpHUD? m_level_up_hud;

    private readonly List<TextInfoBase> m_text_info_refs = [];
    private readonly List<SceneObject> m_active_pulsating_objects = [];
    private PulsatingTextCoroutineDataSet?[] m_type_pulsating_data_set = [];

    public TextInfoFloat add_ui_text_mesh(TextRenderer? text_mesh, string? prefix, string? postfix, GameBase.GetFloatDelegate float_delegate)
    {
        var info = new TextInfoFloat { m_get_float_delegate = float_delegate };
        return add_binding(info, text_mesh, prefix, postfix);
    }

    public TextInfoInt add_ui_text_mesh(TextRenderer? text_mesh, string? prefix, string? postfix, GameBase.GetIntDelegate int_delegate)
    {
        var info = new TextInfoInt { m_get_int_delegate = int_delegate };
        return add_binding(info, text_mesh, prefix, postfix);
    }

    public TextInfoString add_ui_text_mesh(
        TextRenderer? text_mesh, string? prefix, string? postfix, GameBase.GetStringDelegate string_delegate)
    {
        var info = new TextInfoString { m_get_string_delegate = string_delegate };
        return add_binding(info, text_mesh, prefix, postfix);
    }

    public TextInfoBase[] add_ui_text_mesh_from_enum(TextMeshType text_mesh_type, GameBase.GetFloatDelegate float_delegate) =>
        bind_hookups(text_mesh_type, pair => add_ui_text_mesh(pair.text_mesh, pair.prefix, pair.postfix, float_delegate));

    public TextInfoBase[] add_ui_text_mesh_from_enum(TextMeshType text_mesh_type, GameBase.GetIntDelegate int_delegate) =>
        bind_hookups(text_mesh_type, pair => add_ui_text_mesh(pair.text_mesh, pair.prefix, pair.postfix, int_delegate));

    public TextInfoBase[] add_ui_text_mesh_from_enum(TextMeshType text_mesh_type, GameBase.GetStringDelegate string_delegate) =>
        bind_hookups(text_mesh_type, pair => add_ui_text_mesh(pair.text_mesh, pair.prefix, pair.postfix, string_delegate));

    /// <summary>Hooks up one more text of a kind; it is bound only by a later call that binds its kind.</summary>
    public void add_ui_text_mesh_hookup(TextRenderer? text_mesh, string? prefix, string? postfix, TextMeshType text_mesh_type)
    {
        m_text_mesh_hookups.Add(new TextMeshEnumPair
        {
            text_mesh = text_mesh,
            prefix = prefix ?? "",
            postfix = postfix ?? "",
            text_mesh_type = text_mesh_type,
        });
        Array.Resize(ref m_type_pulsating_data_set, m_text_mesh_hookups.Count);
    }

    public void pulsate_text(SceneObject? pulsatee, PulsatingTextCoroutineDataSet data_set_to_use) =>
        pulsate_text(pulsatee, data_set_to_use, DEFAULT_PULSATING_DURATION);

    public void pulsate_text(SceneObject? pulsatee, PulsatingTextCoroutineDataSet data_set_to_use, float duration)
    {
        if (pulsatee.Exists())
            StartRoutine(pulsate_text_coroutine(pulsatee, data_set_to_use, duration, null));
    }

    /// <summary>Pulses while the predicate answers true.</summary>
    public void pulsate_text(SceneObject? pulsatee, GameBase.GetBoolDelegate is_pulsing_delegate)
    {
        if (pulsatee.Exists())
            StartRoutine(pulsate_text_coroutine(pulsatee, new PulsatingTextCoroutineDataSet(), 0, is_pulsing_delegate));
    }

    public void pulsate_text_of_type(TextMeshType text_mesh_type, float duration)
    {
        if (text_mesh_type <= TextMeshType.NONE || text_mesh_type >= TextMeshType.SIZE)
            return;
        for (int i = 0; i < m_text_mesh_hookups.Count; i++)
        {
            TextMeshEnumPair pair = m_text_mesh_hookups[i];
            if (pair.text_mesh_type != text_mesh_type || !pair.text_mesh.Exists())
                continue;
            if (i >= m_type_pulsating_data_set.Length)
                Array.Resize(ref m_type_pulsating_data_set, m_text_mesh_hookups.Count);
            pulsate_text(pair.text_mesh.Object, m_type_pulsating_data_set[i] ??= new PulsatingTextCoroutineDataSet(), duration);
        }
    }

    public void pulsate_text_of_type(TextMeshType text_mesh_type, GameBase.GetBoolDelegate is_pulsing_delegate)
    {
        foreach (TextMeshEnumPair pair in m_text_mesh_hookups)
        {
            if (pair.text_mesh_type == text_mesh_type && pair.text_mesh.Exists())
                pulsate_text(pair.text_mesh.Object, is_pulsing_delegate);
        }
    }

    /// <summary>A triangle wave of the scale, from 1 up by the amplitude and back, over a duration or while asked.</summary>
    public IEnumerator<Wait?> pulsate_text_coroutine(
        SceneObject pulsatee, PulsatingTextCoroutineDataSet data_set_to_use, float pulsating_duration,
        GameBase.GetBoolDelegate? is_pulsing)
    {
        if (m_active_pulsating_objects.Contains(pulsatee))
            yield break;
        m_active_pulsating_objects.Add(pulsatee);

        if (pulsating_duration <= 0)
        {
            Vector3 start_scale = pulsatee.LocalScale;
            float origin = RealTimeReplacement.get_real_time_since_startup();
            while (is_pulsing is not null && is_pulsing() && pulsatee.Exists())
            {
                pulsatee.LocalScale = start_scale * pulse_factor(origin);
                yield return Wait.EndOfFrame;
            }

            pulsatee.LocalScale = start_scale;
            m_active_pulsating_objects.Remove(pulsatee);
            yield break;
        }

        PulsatingTextCoroutineDataSet set = data_set_to_use;
        if (set.m_pulsating_coroutines_active++ > 0)
        {
            set.m_pulse_end += pulsating_duration;
        }
        else
        {
            set.m_pulsating_base_scale = pulsatee.LocalScale;
            set.m_pulse_start = RealTimeReplacement.get_real_time_since_startup();
            set.m_pulse_end = set.m_pulse_start + pulsating_duration;
            while (RealTimeReplacement.get_real_time_since_startup() < set.m_pulse_end && pulsatee.Exists())
            {
                yield return Wait.EndOfFrame;
                pulsatee.LocalScale = set.m_pulsating_base_scale * pulse_factor(set.m_pulse_start);
            }
        }

        if (set.m_pulsating_coroutines_active == 1)
            pulsatee.LocalScale = set.m_pulsating_base_scale;
        set.m_pulsating_coroutines_active--;
        m_active_pulsating_objects.Remove(pulsatee);
    }

    public void set_currency_sprite_animating(bool animating)
    {
        if (!m_bonus_currency_sprite.Exists())
            return;
        if (!animating)
            m_bonus_currency_sprite.RevertToStatic();
        else if (!m_bonus_currency_sprite.IsAnimating)
            m_bonus_currency_sprite.Play(0);
    }

    public void play_regen_animation()
    {
        foreach (KitSprite sprite in m_regen_animations)
        {
            if (sprite.Exists())
                sprite.Play(0);
        }
    }

    public void gain_xp(float added_xp, LevelManager? level_mgr, int current_level)
    {
        if (m_level_up_hud.Exists())
            m_level_up_hud.update_xp_progress(added_xp, level_mgr, current_level);
    }

    public void addTimer(float time, string title)
    {
        if (m_timer_system.Exists())
            m_timer_system.add_timer(time, title);
    }

    public void addTimer(GameBase.GetFloatDelegate get_time_delegate, string title)
    {
        if (m_timer_system.Exists())
            m_timer_system.add_timer(get_time_delegate, title);
    }

    /// <summary>The pulse data sets are kept parallel to the hookups from start-up on.</summary>
    protected void init_pulsating_data_sets() => m_type_pulsating_data_set = new PulsatingTextCoroutineDataSet?[m_text_mesh_hookups.Count];

    protected void update_text_bindings()
    {
        foreach (TextInfoBase info in m_text_info_refs)
            info.update_text_mesh();
    }

    private T add_binding<T>(T info, TextRenderer? text_mesh, string? prefix, string? postfix) where T : TextInfoBase
    {
        info.init(text_mesh, (prefix ?? "") + TextInfoBase.TOKEN_STR + (postfix ?? ""));
        m_text_info_refs.Add(info);
        return info;
    }

    private TextInfoBase[] bind_hookups(TextMeshType text_mesh_type, Func<TextMeshEnumPair, TextInfoBase> bind)
    {
        List<TextInfoBase> made = [];
        foreach (TextMeshEnumPair pair in m_text_mesh_hookups.ToArray())
        {
            if (pair.text_mesh_type == text_mesh_type)
                made.Add(bind(pair));
        }

        return [.. made];
    }

    private float pulse_factor(float start)
    {
        float elapsed = (RealTimeReplacement.get_real_time_since_startup() - start) * m_pulsating_frequency;
        float r = Math.Clamp(elapsed - MathF.Floor(elapsed), 0, 1);
        return 1 + 2 * m_pulsating_amplitude * (0.5f - MathF.Abs(r - 0.5f));
    }
}
