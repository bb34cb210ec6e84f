/*
 * Turns values into HUD text: each binding joins a text, a template and a getter. init sets the
 * text and template, the getter field is assigned separately, and each update_text_mesh call
 * fetches the value, formats it and passes it to the shared write.
 */
using System.Globalization;

/// <summary>The bindings that rewrite a HUD text from a getter every frame.</summary>
public static class GameUITextInfo
{
    /// <summary>One text and its template, in which every "#TOKEN" stands for the value.</summary>
    public abstract class TextInfoBase
    {
        public const string TOKEN_STR = "#TOKEN";

        public TextRenderer? m_text_mesh;
        public string m_string = TOKEN_STR;

        public void init(TextRenderer? text_mesh, string str_data)
        {
            m_text_mesh = text_mesh;
            m_string = str_data;
        }

        /// <summary>
        /// Swaps the target text and keeps the template; nothing is written until the overload
        /// without arguments runs.
        /// </summary>
        public void update_text_mesh(TextRenderer? text_mesh) => m_text_mesh = text_mesh;

        public abstract void update_text_mesh();

        protected void write(string? value)
        {
            // A null value empties the token but keeps the rest of the template.
            if (m_text_mesh.Exists())
                m_text_mesh.Text = m_string.Replace(TOKEN_STR, value ?? "", StringComparison.Ordinal);
        }
    }

    public sealed class TextInfoFloat : TextInfoBase
    {
        public GameBase.GetFloatDelegate? m_get_float_delegate;

        public override void update_text_mesh()
        {
            // Two decimals with a point in every locale: 2.5 in the template "x#TOKEN" gives
            // "x2.50".
            if (m_get_float_delegate is not null && m_text_mesh.Exists())
                write(m_get_float_delegate().ToString("0.00", CultureInfo.InvariantCulture));
        }
    }

    public sealed class TextInfoInt : TextInfoBase
    {
        public GameBase.GetIntDelegate? m_get_int_delegate;

        public override void update_text_mesh()
        {
            if (m_get_int_delegate is not null && m_text_mesh.Exists())
                write(m_get_int_delegate().ToString(CultureInfo.InvariantCulture));
        }
    }

    public sealed class TextInfoString : TextInfoBase
    {
        public GameBase.GetStringDelegate? m_get_string_delegate;

        public override void update_text_mesh()
        {
            // The getter is not called when there is no text to fill.
            if (m_get_string_delegate is not null && m_text_mesh.Exists())
                write(m_get_string_delegate());
        }
    }
}
