using System.Buffers.Binary;
using System.Security.Cryptography;
using Orvanta.Core.Save;

namespace Orvanta.Core.Crypto;

/// <summary>An int hidden among random bytes, at a new place after every read. Load or write it before anything else.</summary>
public class SimpleEncodedInt
{
    public const string VALUE_SAVE_KEY = "EncodedIntValue::";

    private const byte SYSTEM_VERSION = 1;
    private const int ENCODED_STRING_BYTES = 64;
    private const int INDEX_TO_SYSTEM_VERSION = 0;
    private const int INDEX_TO_VALUE_INDEX = 1;
    private const int MIN_VALUE_INDEX = 8;
    private const int MAX_VALUE_INDEX = 60;

    private static readonly Dictionary<SimpleEncodedInt, string> s_encoded_values = new(ReferenceEqualityComparer.Instance);
    private static readonly Random s_random_generator = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>Reading throws when the loaded record is malformed.</summary>
    public int Value
    {
        get
        {
            byte[] record = Convert.FromBase64String(s_encoded_values[this]);
            byte[] value_bytes = record.AsSpan(record[INDEX_TO_VALUE_INDEX], sizeof(int)).ToArray();
            randomize_value_location(value_bytes);
            return BinaryPrimitives.ReadInt32LittleEndian(value_bytes);
        }
        set
        {
            byte[] value_bytes = new byte[sizeof(int)];
            BinaryPrimitives.WriteInt32LittleEndian(value_bytes, value);
            randomize_value_location(value_bytes);
        }
    }

    public virtual void load(string save_key_id, int default_value)
    {
        string key = VALUE_SAVE_KEY + save_key_id;
        if (SaveSystem.Instance.has_key(key))
            s_encoded_values[this] = SaveSystem.Instance.get_string(key, "");
        else
            Value = default_value;
    }

    public virtual void save(string save_key_id) =>
        SaveSystem.Instance.set_string(VALUE_SAVE_KEY + save_key_id, s_encoded_values[this]);

    public void randomize_value_location(byte[] value_bytes)
    {
        int offset = s_random_generator.Next(MIN_VALUE_INDEX, MAX_VALUE_INDEX + 1);
        byte[] record = get_random_byte_buffer();
        record[INDEX_TO_SYSTEM_VERSION] = SYSTEM_VERSION;
        record[INDEX_TO_VALUE_INDEX] = (byte)offset;
        Array.Copy(value_bytes, 0, record, offset, sizeof(int));
        s_encoded_values[this] = Convert.ToBase64String(record);
    }

    public byte[] get_random_byte_buffer()
    {
        byte[] bytes = new byte[ENCODED_STRING_BYTES];
        s_random_generator.NextBytes(bytes);
        return bytes;
    }
}
