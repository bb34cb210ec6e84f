/// <summary>The pop-up that trades one prize at a time for coins.</summary>
public class PrizeTradeInScreen : Component
{
    /// <summary>One half of the count's pulse.</summary>
    public const float c_time_to_pulse = 0.25f;

    public KitSprite? m_number_tab;
    public TextRenderer? m_number_text_mesh;
    public TextRenderer? m_description_text_mesh;
    public UIButton? m_trade_in_button;
    public SceneObject? m_prize_icon_location;
    public TextRenderer? m_number_to_trade_in_text_mesh;
    public TextRenderer? m_reward_text_mesh;
    public KitSprite? m_number_to_trade_in_packed_sprite;
    public string m_can_trade_in_message = "do you wish to\ntrade in?";
    public string m_cannot_trade_in_message = "No Prize to\ntrade in";
    public AudioSource? m_button_ok_sound;
    public AudioSource? m_button_purchase_sound;

    /// <summary>The "are you sure" panel shown before the last prize held goes.</summary>
    public SceneObject? m_confirmation_screen;

    public Prize? m_prize;
    public CollectionSet? m_collection_set;
    public bool m_screen_active;
    public SceneObject? m_prize_icon;
    public int m_trade_in_value_per_prize;
    public Vector3 m_number_text_mesh_scale = Vector3.One;

    public void init() => throw new NotImplementedException();

    public void show_screen(CollectionSet? collection_set, Prize? prize, SceneObject? prize_icon) => throw new NotImplementedException();

    public void set_up_screen() => throw new NotImplementedException();

    public void display_confirm() => throw new NotImplementedException();

    public void trade_in() => throw new NotImplementedException();

    public void hide_confirm() => throw new NotImplementedException();

    public void dismiss_screen() => throw new NotImplementedException();

    public void track_trade_in_metrics(Prize prize) => throw new NotImplementedException();

    public IEnumerator<Wait?> pulse_number_text_mesh() => throw new NotImplementedException();

    public bool is_screen_active() => m_screen_active;
}
