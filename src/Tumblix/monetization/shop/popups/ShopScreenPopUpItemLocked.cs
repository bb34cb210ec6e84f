/*
 * Explains a refused tap in one pop-up that is refilled for each kind of lock. The short overloads
 * of display_item_locked fill the missing argument with 0 or an empty text and pass on to the
 * virtual one, so an override of that method covers them as well. It raises the shop's pop-up
 * flag, switches the icons, then picks the texts; dismiss_screen lowers the flag and hides the
 * object. init has to supply the shop first, or the flag calls reach nothing.
 */
using System.Globalization;

/// <summary>Says why a tapped item cannot be bought yet: a level, a prize line, a puzzle, too few bucks or a locked power.</summary>
public class ShopScreenPopUpItemLocked : Component
{
    /// <summary>
    /// One set of texts per kind of lock; the initial values are placeholders that show up if a set
    /// is left unfilled.
    /// </summary>
    public sealed class ItemLockedStrings
    {
        public string m_title = "title";
        public string m_upper_description = "upper description";
        public string m_lower_description = "lower description";
    }

    public SceneObject? m_prizeline_icon;
    public SceneObject? m_puzzle_piece_icon;
    public SceneObject? m_level_locked_icon;
    public SceneObject? m_tumblix_bucks_locked_icon;
    public TextRenderer? m_title_text_mesh;
    public TextRenderer? m_upper_description_mesh;
    public TextRenderer? m_lower_description_mesh;

    /// <summary>The player's current level, under the level icon.</summary>
    public TextRenderer? m_level_locked_text_mesh;

    /// <summary>
    /// Shows what the lock asks for: the level number for a level lock, otherwise the name passed
    /// in.
    /// </summary>
    public TextRenderer? m_required_level_text_mesh;
    public UIButton? m_buy_tumblix_bucks_button;
    public ItemLockedStrings m_prizeline_locked_strings = new();
    public ItemLockedStrings m_level_locked_strings = new();
    public ItemLockedStrings m_puzzle_locked_strings = new();
    public ItemLockedStrings m_tumblix_bucks_locked_strings = new();
    public ItemLockedStrings m_power_locked_strings = new();

    [NotCopied]
    public ShopScreen? m_shop_screen;

    public void init(ShopScreen? shop_screen)
    {
        // The shop is stored before the object is hidden; display_item_locked relies on this
        // inactive start, since it returns at once while the object is active.
        m_shop_screen = shop_screen;
        Object.SetActive(false);
    }

    public void display_item_locked(ShopScreen.LockType lock_type) => display_item_locked(lock_type, 0, "");

    /// <summary>
    /// Meant for level locks, the only case that reads the number; other kinds would show an empty
    /// requirement.
    /// </summary>
    public void display_item_locked(ShopScreen.LockType lock_type, int required_level) => display_item_locked(lock_type, required_level, "");

    /// <summary>
    /// Suits the locks that show a name. A level lock ignores the name and would show 0 as its
    /// required level.
    /// </summary>
    public void display_item_locked(ShopScreen.LockType lock_type, string required_name) => display_item_locked(lock_type, 0, required_name);

    /// <summary>Each display shows its own lock's icon and hides the others', so any order of locks reads right.</summary>
    public virtual void display_item_locked(ShopScreen.LockType lock_type, int required_level, string required_name)
    {
        // While the pop-up is open a further call is dropped whole, so the first lock's texts and
        // icons stay until dismiss_screen.
        if (Object.IsActive)
            return;
        m_shop_screen.OrNull()?.set_display_pop_up_screen(true);
        Object.SetActive(true);

        // Buck and power locks share one icon, but only the buck lock also offers the button to
        // buy bucks.
        bool buck_icon = lock_type is ShopScreen.LockType.Tumblix_Buck_Locked or ShopScreen.LockType.Power_Locked;
        m_level_locked_icon.OrNull()?.SetActive(lock_type == ShopScreen.LockType.Level_Locked);
        m_prizeline_icon.OrNull()?.SetActive(lock_type == ShopScreen.LockType.Prizeline_Locked);
        m_puzzle_piece_icon.OrNull()?.SetActive(lock_type == ShopScreen.LockType.Puzzle_Locked);
        m_tumblix_bucks_locked_icon.OrNull()?.SetActive(buck_icon);
        m_buy_tumblix_bucks_button.OrNull()?.Object.SetActive(lock_type == ShopScreen.LockType.Tumblix_Buck_Locked);

        ItemLockedStrings? strings = null;
        string required = required_name;
        switch (lock_type)
        {
            case ShopScreen.LockType.Level_Locked:
                strings = m_level_locked_strings;
                // Replaces the name with the number: a required level of 12 shows "12" here, while
                // the text under the icon shows the level the player has now.
                required = required_level.ToString(CultureInfo.InvariantCulture);
                if (m_level_locked_text_mesh.Exists() && Player.get_instance() is { } player)
                    m_level_locked_text_mesh.Text = player.get_current_level().ToString(CultureInfo.InvariantCulture);
                break;
            case ShopScreen.LockType.Prizeline_Locked:
                strings = m_prizeline_locked_strings;
                break;
            case ShopScreen.LockType.Puzzle_Locked:
                strings = m_puzzle_locked_strings;
                break;
            case ShopScreen.LockType.Tumblix_Buck_Locked:
                strings = m_tumblix_bucks_locked_strings;
                break;
            // A power lock gets its texts only if the shared icon exists; without it the case
            // falls to default, as an unknown lock does.
            case ShopScreen.LockType.Power_Locked when m_tumblix_bucks_locked_icon.Exists():
                strings = m_power_locked_strings;
                break;
            default:
                required = "";
                break;
        }

        if (m_required_level_text_mesh.Exists())
            m_required_level_text_mesh.Text = required;
        // Without a set of texts the title and both descriptions keep what they last showed; only
        // the requirement has been cleared.
        if (strings is null)
            return;
        if (m_title_text_mesh.Exists())
            m_title_text_mesh.Text = strings.m_title;
        if (m_upper_description_mesh.Exists())
            m_upper_description_mesh.Text = strings.m_upper_description;
        if (m_lower_description_mesh.Exists())
            m_lower_description_mesh.Text = strings.m_lower_description;
    }

    public virtual void dismiss_screen()
    {
        // The flag is lowered even if the object is already hidden, so a repeated call still
        // leaves the shop without a pop-up flag.
        m_shop_screen.OrNull()?.set_display_pop_up_screen(false);
        if (Object.IsActive)
            Object.SetActive(false);
    }
}
