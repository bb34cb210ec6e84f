namespace Tumblix.Content;

/// <summary>
/// The shop's page of powers: a list that turns sideways, two power cards to a page, 6.2 above and below its centre.
/// The shop places it on its panel; whoever owns the bonus manager fills it with <see cref="EffectsScreen.init"/>.
/// </summary>
public static class PowersPage
{
    public const string Name = "PowersPage";

    /// <summary>The centre of the list, and the row of dots under it, in the shop's space below its header.</summary>
    public const float ListY = -0.4f;

    public const float DotsY = -12.55f;

    private const float CardWidth = 16.4f;
    private const float CardHeight = 10.6f;
    private const float ListHeight = 24;

    private static readonly Lazy<ScrollPage> s_page = new(() => Template.New("PowersListPage").Add<ScrollPage>());
    private static readonly Lazy<EffectButton> s_button = new(BuildButton);
    private static readonly Lazy<SceneObject> s_coming_soon = new(BuildComingSoon);

    /// <summary>Builds the page under <paramref name="parent"/>; it stays empty until its <see cref="EffectsScreen.init"/>.</summary>
    public static EffectsScreen Build(SceneObject parent)
    {
        SceneObject page = parent.Child(Name);
        return page.Add(new EffectsScreen
        {
            m_page_prefab = s_page.Value,
            m_button_prefab = s_button.Value,
            m_coming_soon_prefab = s_coming_soon.Value,
            m_scroll_list = page.PagedList("PowersList", ListY, ListHeight, DotsY),
        });
    }

    /// <summary>
    /// A card: the power's picture on a tile with the cooldown ring over it, its name and what it does, and its price on
    /// a button that is green while the power can be bought and used, grey otherwise.
    /// </summary>
    private static EffectButton BuildButton()
    {
        SceneObject card = Template.New("PowerCard");
        card.Card(0, 0, CardWidth, CardHeight).Named("Card");
        var button = card.Touchable(new UIButton(), CardWidth, CardHeight);

        SceneObject tile = card.Tile(Palette.Sky, -4.9f, 0.6f, 5.4f, 5.4f).Named("IconTile").Object;
        KitSprite icon = tile.Picture("powers/fire_power", 0, 0, 4.2f).Named("IconPlaceholder");
        // Over the dimming veil: the seconds left are the one thing on a cooling card that must read clearly.
        KitSprite ring = tile.Picture("ui/disc", 0, 0, 4.4f).Named("CooldownCircle").AtZ(-0.6f).Tinted(Palette.Ink.WithAlpha(0.72f));
        TextRenderer cooldown = tile.Label("", TextStyle.Gold, 1.7f, 0, 0, 4).Named("Cooldown").AtZ(-0.7f);

        TextRenderer name = card.Label("Power", TextStyle.Ink, 1.05f, -1.7f, 3.5f, 9.1f, TextAlign.Left).Named("Name");
        TextRenderer description = card.Paragraph("", TextStyle.Body, 0.68f, -1.7f, 0.7f, 9.3f, 3.6f, TextAlign.Left).Named("Description");

        KitSprite price = card.Picture("ui/button_disabled", 3.1f, -3.3f, 6.6f, 2.3f).Named("Price").Animated(
            Animation.Once("ui/button_confirm"),
            Animation.Once("bonus/button_pressed"));
        price.Object.Picture("icons/buck", -1.6f, Buttons.FaceLift, 1.5f).Named("BuckIcon");
        TextRenderer cost = price.Object.Label("0", TextStyle.White, 1.05f, 0.7f, Buttons.FaceLift, 3).Named("Cost");

        KitSprite veil = card.Picture("bonus/card_veil", 0, 0, CardWidth, CardHeight).Named("DimmedVeil").AtZ(-0.5f);

        return card.Add(new EffectButton
        {
            m_button = button,
            m_cost_text = cost,
            m_cooldown_text = cooldown,
            m_cooldown_circle = ring,
            m_icon = icon,
            m_background = price,
            m_deactivated_button = veil,
            m_name_text = name,
            m_description_text = description,
            m_active_sound = Source(Sounds.PowerOn, "ActiveSound"),
            m_not_active_sound = Source(Sounds.Denied, "NotActiveSound"),
        });

        AudioSource Source(AudioClip clip, string sound_name) => card.Child(sound_name).Add(new AudioSource { Clip = clip });
    }

    private static SceneObject BuildComingSoon()
    {
        SceneObject card = Template.New("PowerComingSoon");
        card.Card(0, 0, CardWidth, CardHeight).Named("Card").Tinted(Color.White.WithAlpha(0.8f));
        card.Picture("icons/new", 0, 1.6f, 3.6f).Named("Badge");
        card.Label("More powers soon", TextStyle.Caption, 1.0f, 0, -2.2f, CardWidth - 2).Named("Title");
        return card;
    }
}
