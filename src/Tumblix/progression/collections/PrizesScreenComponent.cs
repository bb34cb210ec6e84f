/*
 * Fills and runs one entry of the prize panel. A single init call either wires the entry to a
 * collection set or, when the set is null, turns it into an inert filler. After that, update polls
 * the set every frame for rank, counts and lock state, while button listeners open one of three
 * trade screens. Covers laid over locked prizes are kept in one list, which update empties once
 * the set is unlocked. The reward icon is handled apart: it changes when the set reports a new
 * trade-in level, not by polling.
 */
using System.Globalization;
using static EngineHelper;

/// <summary>One entry of the prize panel: a set's title, rank, four prizes with their counts, reward and trade button.</summary>
public class PrizesScreenComponent : Component
{
    /// <summary>None for a filler entry.</summary>
    public CollectionSet? m_collection_set;

    public TextRenderer? m_prizeline_title_text_mesh;
    public TextRenderer? m_prizeline_rank_text_mesh;
    public TextRenderer? m_prizeline_number_level_text_mesh;
    public float m_prize_scaling = 0.95f;
    /// <summary>
    /// A slot's position in this array is the prize index that init and update ask the set for.
    /// </summary>
    public PrizeUIDescription[] m_prize_text_meshes = [];
    public string m_text_mesh_prefix = "";
    public SceneObject? m_reward_position;
    public TradeButtonDescription m_trade_button_description = new();
    public Material? m_faded_out_font_material;
    public KitSprite? m_locked_prize_icon;
    public KitSprite? m_coming_soon_icon;
    /// <summary>
    /// Holds the covers made by init or build_filler. Being non-empty is what tells update that
    /// there are still covers to hide.
    /// </summary>
    public List<KitSprite> m_locked_prize_icons = [];
    public PrizeTradeInScreen? m_prize_trade_in_screen;
    public PrizelineTradeInScreen? m_prizeline_trade_in_screen;
    public PrizeLineTradeInLockedScreen? m_prizeline_trade_in_locked_screen;
    /// <summary>
    /// Owned by this entry: show_reward_icon destroys the old icon before it keeps a new one.
    /// </summary>
    public KitSprite? m_reward_icon;
    /// <summary>
    /// Parent object of the level number, looked up in init so that update can hide the number
    /// together with its surroundings.
    /// </summary>
    public SceneObject? m_rank_number_object;
    public bool m_trade_button_pressed;

    /// <summary>
    /// Call once per entry, before the first update: each call makes new icon copies and covers and
    /// does not remove earlier ones.
    /// </summary>
    public void init(
        PrizeTradeInScreen? prize_trade_in_screen,
        PrizelineTradeInScreen? prizeline_trade_in_screen,
        PrizeLineTradeInLockedScreen? prizeline_trade_in_locked_screen,
        CollectionSet? collection_set)
    {
        (m_prize_trade_in_screen, m_prizeline_trade_in_screen, m_prizeline_trade_in_locked_screen) =
            (prize_trade_in_screen, prizeline_trade_in_screen, prizeline_trade_in_locked_screen);
        m_collection_set = collection_set;
        if (collection_set is null)
        {
            build_filler();
            return;
        }

        // The trade screen reports a trade by set identifier, and the set reports its own level
        // changes; the first starts the text effect, the second swaps the reward icon.
        m_prizeline_trade_in_screen.OrNull()?.register_prizeline_traded_delegate(activate_trade_in_effects);
        collection_set.register_trade_in_level_changed_handler(trade_in_level_changed);
        TradeButtonDescription trade = m_trade_button_description;
        if (trade.m_trade_button.Exists())
        {
            trade.m_trade_button.SetListener(trade_in_prizeline);
            SoundManagerTumblix.share_click_sound(trade.m_trade_button);
        }

        // A text without a material gets the default one, so that the original remembered next is
        // not null. Without an original, update would never fade or restore the text.
        if (trade.m_trade_text.Exists())
            trade.m_trade_text.Material ??= Material.Default;
        trade.m_original_text_material = trade.m_trade_text.OrNull()?.Material;
        set_text(m_prizeline_title_text_mesh, collection_set.get_display_name());
        m_rank_number_object = m_prizeline_number_level_text_mesh.OrNull()?.Object.Parent;

        for (int i = 0; i < m_prize_text_meshes.Length; i++)
        {
            PrizeUIDescription slot = m_prize_text_meshes[i];
            if (slot.m_button_parent.Exists())
            {
                slot.m_button_parent.SetListener(trade_in_individual_prize);
                SoundManagerTumblix.share_click_sound(slot.m_button_parent);
            }

            if (collection_set.get_prize_script_by_index(i)?.get_item() is { } item && slot.m_button_parent.Exists())
            {
                // The copy serves only as a picture. Trails and direct children are destroyed and
                // components other than renderers are switched off, so the item's own behaviour
                // does not run inside the panel.
                SceneObject icon = item.Object.Instantiate(slot.m_button_parent.Object);
                place(icon, -2, m_prize_scaling);
                foreach (TrailRenderer trail in icon.GetAllInChildren<TrailRenderer>(includeInactive: true))
                    trail.Destroy();
                foreach (SceneObject child in icon.Children)
                    child.Destroy();
                foreach (Component component in icon.Components)
                {
                    if (component is not Renderer)
                        component.Enabled = false;
                }

                slot.m_item_icon = icon;
            }
        }

        show_reward_icon();
        // The check is called before the lock state is read, in the same order as in update.
        collection_set.check_collection_locked();
        if (!collection_set.is_collection_locked() || m_locked_prize_icon is null)
            return;
        // Covers sit at z -3 over icons at -2, so they do not share a depth. The reward cover
        // follows the same step, -2 over an icon at -1, and is 15% larger: 0.95 * 1.15 = 1.0925
        // with the default scaling.
        foreach (PrizeUIDescription slot in m_prize_text_meshes)
        {
            if (slot.m_button_parent.Exists())
                m_locked_prize_icons.Add(cover(m_locked_prize_icon, slot.m_button_parent.Object, -3, m_prize_scaling));
        }

        if (m_reward_position.Exists())
            m_locked_prize_icons.Add(cover(m_locked_prize_icon, m_reward_position, -2, m_prize_scaling * 1.15f));
    }

    /// <summary>Refreshes the entry; called every frame while the panel is open.</summary>
    public void update()
    {
        // A filler has no set, so nothing set up by build_filler is touched again from here.
        if (m_collection_set is not { } set)
            return;
        // Until the first trade, rank and level stay blank and the number's parent is hidden.
        // Afterwards the level is shown counted from one, so level 0 reads "1".
        bool traded = set.get_has_traded_once();
        set_text(m_prizeline_rank_text_mesh, traded ? set.get_trade_in_rank_display_string() : "");
        set_text(m_prizeline_number_level_text_mesh, traded ? (set.get_trade_in_rank_level() + 1).ToString(CultureInfo.InvariantCulture) : "");
        if (m_rank_number_object.Exists() && m_rank_number_object.ActiveSelf != traded)
            m_rank_number_object.SetActive(traded);

        // Counts slots with at least one prize held, not prizes. Held counts of 3, 1, 0 and 2 give
        // 3, so the trade button stays faded; it lights up when the count is exactly 4.
        int held_kinds = 0;
        for (int i = 0; i < m_prize_text_meshes.Length; i++)
        {
            PrizeUIDescription slot = m_prize_text_meshes[i];
            // A slot without a prize is left as it is and adds nothing to the count.
            if (set.get_prize_script_by_index(i) is not { } prize)
                continue;
            int held = prize.get_num_collected();
            if (held > 0)
                held_kinds++;
            set_text(slot.m_text_mesh, m_text_mesh_prefix + held.ToString(CultureInfo.InvariantCulture));
            if (held > 0)
                slot.m_number_tab.OrNull()?.Play(0);
            else
                slot.m_number_tab.OrNull()?.RevertToStatic();
        }

        TradeButtonDescription trade = m_trade_button_description;
        Pulse? arrow_pulse = trade.m_arrow.OrNull()?.Object.Get<Pulse>();
        if (held_kinds == 4)
        {
            trade.m_arrow.OrNull()?.Play(0);
            arrow_pulse?.enable();
            // While the button is held down its image stays static; the flag comes from
            // trade_in_prizeline.
            if (m_trade_button_pressed)
                trade.m_trade_image.OrNull()?.RevertToStatic();
            else
                trade.m_trade_image.OrNull()?.Play(0);
            if (trade.m_trade_text.Exists() && trade.m_original_text_material is not null)
                trade.m_trade_text.Material = trade.m_original_text_material;
        }
        else
        {
            trade.m_arrow.OrNull()?.RevertToStatic();
            // Pulse.disable also writes the rest scale back, so it is called only on the change
            // from enabled to disabled and not in every frame.
            if (arrow_pulse is not null && arrow_pulse.Enabled)
                arrow_pulse.disable();
            trade.m_trade_image.OrNull()?.RevertToStatic();
            // The text is faded only while it still has its original material, so the swap happens
            // once and a material set from elsewhere is not overwritten.
            if (trade.m_trade_text.Exists() && m_faded_out_font_material is not null && trade.m_original_text_material is not null
                && trade.m_trade_text.Material == trade.m_original_text_material)
            {
                trade.m_trade_text.Material = m_faded_out_font_material;
            }
        }

        set.check_collection_locked();
        // Unlocking works one way: the covers are hidden and forgotten, and the empty list makes
        // later frames skip this block. A set that locked again would get no covers back from
        // here.
        if (!set.is_collection_locked() && m_locked_prize_icons.Count > 0)
        {
            foreach (KitSprite cover_copy in m_locked_prize_icons)
                cover_copy.OrNull()?.Object.SetActive(false);
            m_locked_prize_icons.Clear();
        }
    }

    /// <summary>
    /// Opens the trade screen for the tapped slot, found by comparing each slot's button object
    /// with the tap target. Taps are ignored while any of the three screens is open, so that
    /// screens do not stack.
    /// </summary>
    public void trade_in_individual_prize(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap || is_screen_open() || m_collection_set is not { } set)
            return;
        foreach (PrizeUIDescription slot in m_prize_text_meshes)
        {
            if (!slot.m_button_parent.Exists() || slot.m_button_parent.Object != ptr.Target)
                continue;
            // A locked set leads to the screen that names its lock puzzle. Otherwise the prize is
            // looked up by the slot's rarity value, while icon and count use the slot's position,
            // so the slots must be ordered by rarity value for both to mean the same prize.
            if (set.is_collection_locked())
                m_prizeline_trade_in_locked_screen.OrNull()?.show_screen(set.get_lock_puzzle());
            else
                m_prize_trade_in_screen.OrNull()?.show_screen(set, set.get_prize_script_by_index((int)slot.m_prize_rarity), slot.m_item_icon);
            return;
        }
    }

    /// <summary>
    /// Tracks whether the button is held, for the image in update, and opens the trade screen on a
    /// tap. The number of prizes held is not checked here.
    /// </summary>
    public void trade_in_prizeline(PointerInfo ptr)
    {
        switch (ptr.Event)
        {
            case PointerEvent.Press:
                m_trade_button_pressed = true;
                return;
            case PointerEvent.Release or PointerEvent.ReleaseOff:
                m_trade_button_pressed = false;
                return;
            case PointerEvent.Tap:
                // Cleared before the checks below, so the image resumes even when the tap opens
                // nothing.
                m_trade_button_pressed = false;
                break;
            default:
                return;
        }

        if (is_screen_open() || m_collection_set is not { } set)
            return;
        if (set.is_collection_locked())
            m_prizeline_trade_in_locked_screen.OrNull()?.show_screen(set.get_lock_puzzle());
        else
            m_prizeline_trade_in_screen.OrNull()?.show_screen(set, [.. m_prize_text_meshes.Select(slot => slot.m_item_icon)], m_reward_icon);
    }

    /// <summary>The rank text of the traded set's entry pulses for two seconds.</summary>
    public void activate_trade_in_effects(int identifier)
    {
        // The identifier may belong to another entry's set, so only the matching entry reacts. A
        // missing set never matches.
        if (m_collection_set?.get_identifier() != identifier || !m_prizeline_rank_text_mesh.Exists())
            return;
        GameUIManager.get_instance()?.pulsate_text(m_prizeline_rank_text_mesh.Object, new GameUIManager.PulsatingTextCoroutineDataSet(), 2);
    }

    /// <summary>
    /// A screen that was not supplied counts as closed.
    /// </summary>
    public bool is_screen_open() =>
        (m_prize_trade_in_screen.Exists() && m_prize_trade_in_screen.is_screen_active())
        || (m_prizeline_trade_in_screen.Exists() && m_prizeline_trade_in_screen.is_screen_active())
        || (m_prizeline_trade_in_locked_screen.Exists() && m_prizeline_trade_in_locked_screen.is_screen_active());

    /// <summary>
    /// Expects the icon to be parented already: position and scale are local, and the layer is
    /// copied from the parent to the icon and its descendants. Without a parent the interface layer
    /// is used.
    /// </summary>
    private static void place(SceneObject icon, float z, float scale)
    {
        icon.LocalRotation = 0;
        icon.LocalPosition = new Vector3(0, 0, z);
        icon.LocalScale = new Vector3(scale, scale, 1);
        EngineHelper.set_layer_recursively(icon, icon.Parent?.Layer ?? GameUIManager.INTERFACE_LAYER);
    }

    private static KitSprite cover(KitSprite template, SceneObject parent, float z, float scale)
    {
        // Only the copy is activated, so the template itself may stay hidden in the scene.
        KitSprite copy = template.Instantiate(parent);
        copy.Object.SetActive(true);
        place(copy.Object, z, scale);
        return copy;
    }

    // The reward follows the set's trade-in level, so that it always shows what the next trade pays.
    private void show_reward_icon()
    {
        if (!m_reward_position.Exists() || m_collection_set is null)
            return;
        KitSprite? icon = m_collection_set.get_trade_in_icon_copy();
        // Getting the same icon back, or null twice, means there is nothing to change. Going on
        // with the same icon would destroy the very object about to be shown.
        if (icon == m_reward_icon)
            return;
        m_reward_icon.OrNull()?.Object.Destroy();
        m_reward_icon = icon;
        if (icon is null)
            return;
        // The local scale is read before the move and written back after it, so the reward keeps
        // its own size instead of taking m_prize_scaling.
        Vector3 scale = icon.Object.LocalScale;
        icon.Object.SetParent(m_reward_position, keepWorldPose: false);
        icon.Object.LocalPosition = new Vector3(0, 0, -1);
        icon.Object.LocalScale = scale;
        EngineHelper.set_layer_recursively(icon.Object, m_reward_position.Layer);
    }

    /// <summary>
    /// The level is not needed, because show_reward_icon asks the set for the matching icon.
    /// </summary>
    private void trade_in_level_changed(int level) => show_reward_icon();

    /// <summary>
    /// Blanks the texts, switches the buttons off and covers the slots with the coming-soon icon.
    /// These covers stay, because update returns early for an entry without a set.
    /// </summary>
    private void build_filler()
    {
        set_text(m_prizeline_title_text_mesh, "");
        set_text(m_prizeline_rank_text_mesh, "");
        set_text(m_prizeline_number_level_text_mesh, "");
        TradeButtonDescription trade = m_trade_button_description;
        set_text(trade.m_trade_text, "");
        EngineHelper.set_renderer_recursively(m_prizeline_number_level_text_mesh.OrNull()?.Object.Parent, false);
        if (trade.m_trade_button.Exists())
            trade.m_trade_button.Enabled = false;
        if (trade.m_arrow.Exists())
        {
            if (trade.m_arrow.Object.Get<Pulse>() is { } pulse)
                pulse.disable();
            // Must follow pulse.disable, which can write the arrow's rest scale back and would
            // undo the reduction to 0.7.
            trade.m_arrow.Object.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }

        foreach (PrizeUIDescription slot in m_prize_text_meshes)
        {
            if (slot.m_button_parent.Exists())
            {
                if (m_coming_soon_icon is not null)
                    m_locked_prize_icons.Add(cover(m_coming_soon_icon, slot.m_button_parent.Object, -3, m_prize_scaling));
                slot.m_button_parent.Enabled = false;
            }

            set_text(slot.m_text_mesh, "");
        }

        if (m_reward_position.Exists() && m_coming_soon_icon is not null)
            m_locked_prize_icons.Add(cover(m_coming_soon_icon, m_reward_position, -2, m_prize_scaling * 1.15f));
    }

    /// <summary>One prize slot of an entry.</summary>
    public sealed class PrizeUIDescription
    {
        /// <summary>
        /// Its numeric value is used as the prize index when the slot is tapped.
        /// </summary>
        public CollectionSetManager.RarityTypes m_prize_rarity;
        public UIButton? m_button_parent;
        public KitSprite? m_number_tab;
        public TextRenderer? m_text_mesh;

        /// <summary>The prize icon copy, filled at initialisation.</summary>
        public SceneObject? m_item_icon;
    }

    /// <summary>The trade button of an entry.</summary>
    public sealed class TradeButtonDescription
    {
        public UIButton? m_trade_button;
        public KitSprite? m_arrow;
        public KitSprite? m_trade_image;
        public TextRenderer? m_trade_text;
        /// <summary>
        /// Taken in init; update compares against it to fade the text and uses it to restore the
        /// text.
        /// </summary>
        public Material? m_original_text_material;
    }
}
