using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orvanta.Core.ServerCalls;

/// <summary>What a request and a response share: a body that can also be read as UTF-8 text.</summary>
public abstract class HttpCallMessage
{
    private byte[]? m_data;
    private bool m_is_data_dirty;
    private string m_cached_data_str = "";

    public byte[]? Data
    {
        get => m_data;
        set
        {
            m_data = value;
            m_is_data_dirty = true;
        }
    }

    [AllowNull]
    public string DataStr
    {
        get
        {
            if (m_is_data_dirty)
                m_cached_data_str = Encoding.UTF8.GetString(m_data ?? []);
            m_is_data_dirty = false;
            return m_cached_data_str;
        }

        set => Data = string.IsNullOrEmpty(value) ? null : Encoding.UTF8.GetBytes(value);
    }
}
