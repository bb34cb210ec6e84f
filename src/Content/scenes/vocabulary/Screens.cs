namespace Tumblix.Content;

/// <param name="Root">Inactive until the game shows it. The pop-up's component goes here.</param>
/// <param name="Card">Build the contents on this, around its centre.</param>
public sealed record Modal(SceneObject Root, SceneObject Card, TextRenderer Title, Vector2 Size)
{
    /// <summary>The cross on the card's top right corner.</summary>
    public UIButton CloseButton(Action? action, string name = "CloseButton") =>
        Card.IconButton(name, "icons/close", ButtonSkin.Neutral, Size.X / 2 - 0.5f, Size.Y / 2 - 0.1f, 1.6f, action);
}

/// <param name="Back">Brings in "MainPanel"; it needs a manager, from the scene or from the game.</param>
public sealed record Page(Panel Panel, SceneObject Header, TextRenderer Title, PanelButton Back)
{
    /// <summary>Build the contents on this, between <see cref="Layout.BannerTop"/> and <see cref="Layout.HeaderBottom"/>.</summary>
    public SceneObject Root => Panel.Object;
}

/// <summary>Words for whole screens and their larger parts.</summary>
public static class Screens
{
    public const string MainPanel = "MainPanel";

    /// <summary>What <see cref="Dimmer"/> names the shade, by which a measure tells a pop-up's root.</summary>
    public const string DimmerName = "Dimmer";

    extension(SceneObject parent)
    {
        /// <summary>A titled card over a dimmed screen that takes no taps.</summary>
        public Modal Modal(string name, string title, float width, float height, float z = Depth.Modal)
        {
            SceneObject root = parent.Child(name, 0, 0, z).Inactive();
            root.Dimmer();
            SceneObject card = root.Card(0, 0, width, height).Named("Card").Object.With<PopIn>();
            return new Modal(root, card, card.Ribbon(title, height / 2, MathF.Min(10.4f, width - 3.6f)), new Vector2(width, height));
        }

        /// <summary>An opaque full-screen panel with a header and a way back.</summary>
        public Page Page(string name, string title, PanelManager? manager = null)
        {
            const float HeaderY = 14.4f;
            SceneObject root = parent.Child(name, 0, 0, Depth.Page);
            root.Picture("ui/sky").Object.Add(new TouchArea { Size = Layout.FullScreen });
            SceneObject header = root.Child("Header");
            header.Picture("ui/header", 0, Layout.HeaderBottom + 1.63f, Layout.FullScreen.X, 4);
            var back = new PanelButton { Manager = manager, PanelName = MainPanel };
            var page = new Page(
                root.Add<Panel>(),
                header,
                header.Label(title, TextStyle.White, 1.3f, 0, HeaderY, 11).Named("Title"),
                header.IconButton(back, "BackButton", "icons/back", ButtonSkin.Neutral, -7.4f, HeaderY, 1.8f));
            manager?.AddPanel(page.Panel);
            return page;
        }

        /// <summary>Darkens the whole screen and stops every touch.</summary>
        public SceneObject Dimmer()
        {
            Vector2 size = Layout.FullScreen * 2;
            SceneObject dimmer = parent.Fill(Color.Rgb(0x0d0826).WithAlpha(0.74f), 0, 0, size.X, size.Y).Named(DimmerName).Object;
            dimmer.Add(new TouchArea { Size = size });
            return dimmer;
        }

        /// <summary>A screen-wide list of pages that turn sideways, with its dots at <paramref name="dotsY"/>.</summary>
        public ScrollList PagedList(string name, float y, float height, float dotsY)
        {
            var view = new Vector2(Layout.FullScreen.X, height);
            SceneObject window = parent.Child(name, 0, y);
            window.Add(new ClipRegion { Size = view });
            window.Add(new TouchArea { Size = view });
            ScrollList list = window.Add(new ScrollList { Pitch = view.X });
            parent.Child("Dots", 0, dotsY).Add(new PageDots { List = list, Dot = Art.Get("ui/page_dot") });
            return list;
        }
    }
}
