/*
 * Trades held copies of one prize for coins, one per request. show_screen stores the prize, copies
 * its icon into the pop-up and lets set_up_screen draw everything that depends on the held count.
 * display_confirm then either calls trade_in at once or, with exactly one held, opens the
 * confirmation panel first. trade_in passes the trade to the prize's own set, redraws, and closes
 * the pop-up when none are left. init has to run before the first showing, because it records the
 * resting size of the count text that the pulse and each redraw return to.
 */
using System.Globalization;
using static EngineHelper;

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
    /// <summary>
    /// The copy made by show_screen, owned by this pop-up and destroyed by dismiss_screen.
    /// </summary>
    public SceneObject? m_prize_icon;
    /// <summary>
    /// Refreshed by set_up_screen for the reward text; trade_in passes on the rarity and a count,
    /// not this value.
    /// </summary>
    public int m_trade_in_value_per_prize;
    public Vector3 m_number_text_mesh_scale = Vector3.One;

    public void init()
    {
        dismiss_screen();
        hide_confirm();
        // Read while the text is at rest: a size taken in the middle of a pulse would become the
        // new normal size.
        if (m_number_text_mesh.Exists())
            m_number_text_mesh_scale = m_number_text_mesh.Object.LocalScale;
    }

    public void show_screen(CollectionSet? collection_set, Prize? prize, SceneObject? prize_icon)
    {
        // Dropping a second call also protects m_prize_icon, which would otherwise be overwritten
        // while its earlier copy was still in the scene.
        if (m_screen_active)
            return;
        // Must be set before the object is switched on, since OnEnable switches it off again while
        // this flag is false.
        m_screen_active = true;
        Object.SetActive(true);
        (m_prize, m_collection_set) = (prize, collection_set);
        if (prize_icon.Exists() && m_prize_icon_location.Exists())
        {
            m_prize_icon = prize_icon.Instantiate(m_prize_icon_location);
            m_prize_icon.LocalPosition = new Vector3(0, 0, -0.5f);
            m_prize_icon.LocalScale = Vector3.One;
        }

        set_up_screen();
    }

    /// <summary>
    /// Redraws from the current held count, so it runs both on showing and after a trade. Without a
    /// prize it leaves everything as it was.
    /// </summary>
    public void set_up_screen()
    {
        if (m_prize is null)
            return;
        int held = m_prize.get_num_collected();
        if (held <= 0)
        {
            set_text(m_number_to_trade_in_text_mesh, "0");
            m_number_tab.OrNull()?.RevertToStatic();
            if (m_trade_in_button.Exists())
                m_trade_in_button.Enabled = false;
            set_text(m_description_text_mesh, m_cannot_trade_in_message);
            m_number_to_trade_in_packed_sprite.OrNull()?.Play(1);
        }
        else
        {
            set_text(m_number_to_trade_in_text_mesh, "1");
            m_number_tab.OrNull()?.Play(0);
            if (m_trade_in_button.Exists())
                m_trade_in_button.Enabled = true;
            set_text(m_description_text_mesh, m_can_trade_in_message);
            // The sprite has three looks: animation 1 with none held, animation 0 with exactly
            // one, and its static frame with two or more.
            if (held == 1)
                m_number_to_trade_in_packed_sprite.OrNull()?.Play(0);
            else
                m_number_to_trade_in_packed_sprite.OrNull()?.RevertToStatic();
        }

        if (m_number_text_mesh.Exists())
        {
            // A pulse stopped part-way leaves the text enlarged, so each redraw puts the resting
            // size back.
            m_number_text_mesh.Object.LocalScale = m_number_text_mesh_scale;
            m_number_text_mesh.Text = held.ToString(CultureInfo.InvariantCulture);
        }

        if (CollectionSetManager.get_instance() is { } manager && m_reward_text_mesh.Exists())
        {
            m_trade_in_value_per_prize = manager.get_prize_trade_in_value(m_prize.get_rarity_type());
            m_reward_text_mesh.Text = m_trade_in_value_per_prize.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Trades at once, except the last prize held, which asks first.</summary>
    public void display_confirm()
    {
        // Any count but one goes straight on: with 3 held the trade happens at once, with 1 the
        // panel opens instead. No prize and a count of 0 also pass here, and trade_in tests for
        // both itself.
        if (m_prize is null || m_prize.get_num_collected() != 1)
        {
            m_button_purchase_sound.OrNull()?.Play();
            trade_in();
            return;
        }

        if (m_confirmation_screen.Exists())
        {
            m_button_ok_sound.OrNull()?.Play();
            m_confirmation_screen.SetActive(true);
        }
    }

    public void trade_in()
    {
        if (m_prize is null)
            return;
        track_trade_in_metrics(m_prize);
        if (m_prize.get_num_collected() > 0)
        {
            // The count is not lowered here: the owning set gets the rarity and a quantity of 1,
            // and the lines below read the count afresh.
            m_prize.get_collection_set()?.trade_in_prize(m_prize.get_rarity_type(), 1);
            if (m_number_text_mesh.Exists())
            {
                // Ends a pulse still running from the previous trade, as two at once would both
                // write the text's scale.
                StopRoutines(nameof(pulse_number_text_mesh));
                StartRoutine(pulse_number_text_mesh(), nameof(pulse_number_text_mesh));
            }

            set_up_screen();
        }

        // Read again after the trade: with 1 left the pop-up stays open for another, with 0 it
        // closes and takes the confirmation panel with it.
        if (m_prize.get_num_collected() == 0)
            dismiss_screen();
    }

    public void hide_confirm() => m_confirmation_screen.OrNull()?.SetActive(false);

    /// <summary>
    /// Destroys only the pop-up's copy of the icon, not the one handed to show_screen. It can run
    /// in any state, and init uses it to start out closed.
    /// </summary>
    public void dismiss_screen()
    {
        m_prize_icon.OrNull()?.Destroy();
        m_prize_icon = null;
        m_screen_active = false;
        Object.SetActive(false);
        hide_confirm();
    }

    /// <summary>Sent for every trade request, before the held count is tested.</summary>
    public void track_trade_in_metrics(Prize prize)
    {
        // The set is found through the item's collection id, with -1 standing for a prize that has
        // no item or no owning set's id at hand.
        int collection_id = prize.get_item()?.get_collection_identifier() ?? -1;
        CollectionSet? set = CollectionSetManager.get_instance()?.find_collection_set(collection_id);
        GameMetricsManager.Instance.track_event("Items.Traded", new Dictionary<string, object?>
        {
            ["Name"] = prize.get_name(),
            ["Type"] = "Prize",
            ["CollectionName"] = EngineHelper.remove_whitespace(set?.get_display_name()) ?? "",
        });
    }

    /// <summary>The count swells to twice its size and back, a quarter of a second each way.</summary>
    public IEnumerator<Wait?> pulse_number_text_mesh()
    {
        if (!m_number_text_mesh.Exists())
            yield break;
        SceneObject text = m_number_text_mesh.Object;
        Vector3 rest = m_number_text_mesh_scale;
        // Two legs, each run by the loop below: from the resting size to double, then from double
        // back to rest.
        foreach ((Vector3 from, Vector3 to) in new[] { (rest, rest * 2), (rest * 2, rest) })
        {
            // t is the finished share of a leg. At 0.0625 s a frame it grows by 0.25, so a leg
            // writes four sizes, for t = 0, 0.25, 0.5 and 0.75; the way up gives 1, 1.25, 1.5 and
            // 1.75 times the resting size.
            for (float t = 0; t < 1; t += Time.Delta / c_time_to_pulse)
            {
                yield return Wait.EndOfFrame;
                text.LocalScale = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            }
        }

        // The loop ends before it writes t = 1, so in the same example the way back stops at 1.25
        // times; this sets the exact resting size.
        text.LocalScale = rest;
    }

    public bool is_screen_active() => m_screen_active;

    // Shown only through show_screen: switched on any other way, it goes off again.
    protected override void OnEnable()
    {
        if (!m_screen_active)
            Object.SetActive(false);
    }
}
