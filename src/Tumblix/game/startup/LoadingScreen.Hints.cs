using System.Text;

// The hint's wrapping: a break replaces the space before a word whenever the line counted so far passes the limit.
public partial class LoadingScreen
{
    /// <summary>
    /// Keeps every character in order. The count of the last line takes in the last word twice, so a hint of a
    /// single word of more than half the limit goes to a line of its own.
    /// </summary>
    public string FormatString(string text)
    {
        var result = new StringBuilder(text.Length + 8);
        int start = 0;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
            {
                if (count > m_max_line_length)
                {
                    string word = without_leading_space(text[start..i]);
                    result.Append('\n').Append(word);
                    count = word.Length;
                }
                else
                {
                    result.Append(text, start, i - start);
                }

                start = i;
            }

            count++;
        }

        if (count + (text.Length - start) > m_max_line_length)
            result.Append('\n').Append(without_leading_space(text[start..]));
        else
            result.Append(text, start, text.Length - start);
        return result.ToString();
    }

    private static string without_leading_space(string part) => part.StartsWith(' ') ? part[1..] : part;
}
