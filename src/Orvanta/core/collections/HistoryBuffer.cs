using Orvanta.Core.Save;

namespace Orvanta.Core.Utilities.General;

/// <summary>A ring of texts mirrored in the framework save store. An entry that holds the delimiter comes back as two.</summary>
public class HistoryBuffer : CircularBuffer<string>
{
    public HistoryBuffer(int capacity, string save_key, char delimiter) : base(capacity)
    {
        SaveKey = save_key;
        Delimiter = delimiter;
        string stored = SaveSystem.Instance.get_string(save_key, "");
        if (stored == "")
            return;
        foreach (string entry in stored.Split(delimiter))
            base.Add(entry);
    }

    public string SaveKey { get; }
    public char Delimiter { get; }

    public override void Add(string item)
    {
        base.Add(item);
        SaveSystem.Instance.set_string(SaveKey, string.Join(Delimiter, this));
    }
}
