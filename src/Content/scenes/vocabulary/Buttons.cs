namespace Tumblix.Content;

/// <summary>Words for controls. A control's object name is what scenarios tap and what the metrics report.</summary>
public static class Buttons
{
    /// <summary>The label and icon of a skinned button sit this far above its centre, clear of the lip.</summary>
    public const float FaceLift = 0.1f;

    /// <summary>The one source behind every button's click, so that the sound switch has one thing to mute.</summary>
    public static AudioSource Click { get; } = Template.New("Click").Add(new AudioSource { Clip = Sounds.Click });

    public static string ArtOf(ButtonSkin skin) => "ui/button_" + skin.ToString().ToLowerInvariant();

    /// <summary>The text of a button made by <c>Button</c>.</summary>
    public static TextRenderer Caption(this UIButton button) => button.Object.GetInChildren<TextRenderer>()!;

    /// <summary>Makes a picture a button of its own size.</summary>
    public static UIButton AsButton(this SpriteRenderer face, Action? action = null) => face.AsButton(new UIButton { Action = action });

    /// <summary>Makes a picture the given kind of button, of its own size.</summary>
    public static T AsButton<T>(this SpriteRenderer face, T button) where T : UIButton
    {
        Vector2 size = face.Size ?? face.Shown!.Size;
        return face.Object.Touchable(button, size.X, size.Y);
    }

    extension(SceneObject parent)
    {
        /// <summary>A glossy button with a text; grey while disabled.</summary>
        public UIButton Button(
            string name, string text, ButtonSkin skin, float x, float y, float width, float height = 1.8f, Action? action = null) =>
            parent.Button(new UIButton { Action = action }, name, text, skin, x, y, width, height);

        /// <summary>As the other overload, for another kind of button.</summary>
        public T Button<T>(T button, string name, string text, ButtonSkin skin, float x, float y, float width, float height = 1.8f)
            where T : UIButton
        {
            KitSprite face = parent.Picture(ArtOf(skin), x, y, width, height).Named(name);
            face.Object.Label(text, TextStyle.White, height * 0.45f, 0, FaceLift, width - 0.7f);
            button.DisabledMaterial ??= new Material { Sprite = Art.Get(ArtOf(ButtonSkin.Disabled)) };
            return face.AsButton(button);
        }

        /// <summary>A square glossy button with an icon.</summary>
        public UIButton IconButton(string name, string icon, ButtonSkin skin, float x, float y, float size = 1.7f, Action? action = null) =>
            parent.IconButton(new UIButton { Action = action }, name, icon, skin, x, y, size);

        /// <summary>As the other overload, for another kind of button.</summary>
        public T IconButton<T>(T button, string name, string icon, ButtonSkin skin, float x, float y, float size = 1.7f) where T : UIButton
        {
            KitSprite face = parent.Picture(ArtOf(skin), x, y, size, size).Named(name);
            face.Object.Picture(icon, 0, FaceLift, size * 0.62f);
            return face.AsButton(button);
        }

        /// <summary>A sliding switch with the states "On" (0) and "Off" (1).</summary>
        public ToggleButton Switch(string name, float x, float y, Action? action = null)
        {
            KitSprite track = parent.Pill(x, y, 4.2f, 1.5f).Named(name);
            var toggle = new ToggleButton
            {
                Action = action,
                States = [Knob("On", ButtonSkin.Confirm, 0.85f), Knob("Off", ButtonSkin.Disabled, -0.85f)],
            };
            toggle.SetState(0);
            return track.AsButton(toggle);

            ToggleState Knob(string state, ButtonSkin skin, float knobX)
            {
                SceneObject knob = track.Object.Picture(ArtOf(skin), knobX, 0, 2.5f, 1.6f).Named(state).Object;
                knob.Label(state, TextStyle.White, 0.7f, 0, FaceLift);
                return new ToggleState(state, knob);
            }
        }

        /// <summary>An invisible, silent button: a stretch of screen that listens.</summary>
        public UIButton Hotspot(string name, float x, float y, float width, float height, Action? action = null)
        {
            UIButton button = parent.Child(name, x, y).Touchable(new UIButton { Action = action, Dips = false }, width, height);
            button.ClickSound = null;
            return button;
        }

        /// <summary>Makes this object itself a button, with the usual click and a touch area no smaller than a fingertip.</summary>
        public T Touchable<T>(T button, float width, float height) where T : UIButton
        {
            parent.Add(new TouchArea { Size = Vector2.Max(new Vector2(width, height), new Vector2(Layout.SmallestTouch)) });
            button.ClickSound ??= Click;
            return parent.Add(button);
        }
    }
}
