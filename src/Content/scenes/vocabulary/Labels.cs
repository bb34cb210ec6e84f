namespace Tumblix.Content;

/// <summary>Words for texts. The size is the em size in world units: 0.55 a caption, 0.75 a label, 1.2 a heading.</summary>
public static class Labels
{
    extension(SceneObject parent)
    {
        /// <summary>A new child with one line (or as many as the text has) that shrinks to the width, when one is given.</summary>
        public TextRenderer Label(
            string text, TextStyle style, float size, float x = 0, float y = 0, float width = 0, TextAlign align = TextAlign.Center) =>
            parent.Child("Text", x, y).Saying(text, style, size, width, align);

        /// <summary>Puts such a text on this object itself.</summary>
        public TextRenderer Saying(string text, TextStyle style, float size, float width = 0, TextAlign align = TextAlign.Center) =>
            parent.Add(new TextRenderer
            {
                Text = text,
                Font = style.Font,
                Material = style.Material,
                Size = size,
                Box = new Vector2(width, 0),
                Align = align,
            });

        /// <summary>A new child with a text that wraps, and then shrinks, to stay in its box.</summary>
        public TextRenderer Paragraph(
            string text, TextStyle style, float size, float x, float y, float width, float height, TextAlign align = TextAlign.Center)
        {
            TextRenderer label = parent.Label(text, style, size, x, y, width, align);
            (label.Box, label.Wrap) = (new Vector2(width, height), true);
            return label;
        }

        /// <summary>The pink title that sits across the top edge of a card.</summary>
        public TextRenderer Ribbon(string title, float y, float width) => parent
            .Picture("ui/button_highlight", 0, y, width, 2.2f).Named("Ribbon").Object
            .Label(title, TextStyle.White, 1.05f, 0, 0.12f, width - 1.4f).Named("Title");
    }
}
