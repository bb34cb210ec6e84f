namespace Tumblix.Content;

public static partial class Palette
{
    public static readonly Color Ink = Color.Rgb(0x1b1145);
    public static readonly Color Night = Color.Rgb(0x191457);
    public static readonly Color Hud = Color.Rgb(0x3d2b96);
    public static readonly Color Cream = Color.Rgb(0xfffaf0);
    public static readonly Color Brown = Color.Rgb(0x8a5a24);
    public static readonly Color Green = Color.Rgb(0x9bf25a);
    public static readonly Color Blue = Color.Rgb(0x5fd8ff);
    public static readonly Color Pink = Color.Rgb(0xff8ac2);
    public static readonly Color Gold = Color.Rgb(0xffe66b);
    public static readonly Color Orange = Color.Rgb(0xff9f1c);
    public static readonly Color Red = Color.Rgb(0xff5d6c);
    public static readonly Color Violet = Color.Rgb(0xc58bff);

    // Pale grounds for tiles on a card.
    public static readonly Color Lilac = Color.Rgb(0xe2ddf5);
    public static readonly Color Mint = Color.Rgb(0xc0edb0);
    public static readonly Color Sky = Color.Rgb(0xaee0ff);
    public static readonly Color Rose = Color.Rgb(0xffc9e6);
}

/// <summary>A typeface and its colouring. The outlined styles go on dark grounds and buttons, the rest on cards.</summary>
public sealed record TextStyle(Font Font, Material Material)
{
    public static readonly TextStyle White = Outlined(Color.White);
    public static readonly TextStyle Gold = Outlined(Palette.Gold);
    public static readonly TextStyle Green = Outlined(Palette.Green);
    public static readonly TextStyle Blue = Outlined(Palette.Blue);
    public static readonly TextStyle Red = Outlined(Palette.Red);
    public static readonly TextStyle Faded = Outlined(Color.Rgb(0xb9b3d6));

    /// <summary>Running text on a dark ground.</summary>
    public static readonly TextStyle Light = Plain(Fonts.Body, Palette.Lilac);

    public static readonly TextStyle Ink = Plain(Fonts.Heavy, Palette.Ink);
    public static readonly TextStyle Body = Plain(Fonts.Body, Palette.Ink);
    public static readonly TextStyle Caption = Plain(Fonts.Body, Palette.Brown);

    public static TextStyle Outlined(Color color) => new(Fonts.Heavy, new Material { Color = color, Outline = Palette.Ink });

    public static TextStyle Plain(Font font, Color color) => new(font, new Material { Color = color });
}

public enum ButtonSkin
{
    Confirm,
    Neutral,
    Highlight,
    Reward,
    Disabled,
}

public static partial class Layers
{
    /// <summary>No camera draws it.</summary>
    public const int Unseen = 0;

    public const int Interface = 8;

    /// <summary>The board, under the interface.</summary>
    public const int World = 9;
}

/// <summary>World z, from back to front. Things at one z are drawn and touched in the order they were built.</summary>
public static partial class Depth
{
    public const float Backdrop = 20;
    public const float Board = 13;
    public const float Star = 4;

    /// <summary>A page's ground; what is on the page may come 3 nearer.</summary>
    public const float Page = 0;

    public const float HudAnchor = -1;
    public const float Menu = -4;
    public const float Modal = -5;
    public const float GenericPopUp = -8;
    public const float NoInternet = -9;
    public const float Camera = -10;
}

/// <summary>The screen in world units; the origin is its centre.</summary>
public static partial class Layout
{
    public const float HalfWidth = 8.98f;
    public const float HalfHeight = 15.97f;

    /// <summary>The lower edge of the HUD and of a page's header.</summary>
    public const float HeaderBottom = 12.8f;

    /// <summary>The upper edge of the advertising banner; no control lies below it.</summary>
    public const float BannerTop = -13.16f;

    /// <summary>The least em size of a text: 11 px in a 540 × 960 window.</summary>
    public const float SmallestText = 0.37f;

    /// <summary>The least side of a touch area: 32 px in a 540 × 960 window.</summary>
    public const float SmallestTouch = 1.07f;

    public static readonly Vector2 FullScreen = new(18, 32);
}
