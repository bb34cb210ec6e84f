/*
 * Turns a deciphered save body into four dictionaries of int, float, double and string values. The
 * body holds one section for each, in that order, and a section is a count, then the values, then
 * their keys. parse_data hands one BodyReader through the sections, and its offset is their shared
 * state, so reads must follow the layout exactly. A bad length surfaces as an exception from the
 * reader and a bad count as null; either is logged and ends the parse with false.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvanta.Core.Save;

public static partial class SaveStateExporter
{
    // A four-byte value and the length of its key.
    private const int SMALLEST_ENTRY_SIZE = 8;

    private static bool parse_data(
        byte[]? body,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        (int_dictionary, float_dictionary, double_dictionary, string_dictionary) = (null, null, null, null);
        if (body is null)
            return false;
        try
        {
            var reader = new BodyReader(body);
            // The chain stops at the first failed section, since the offset then no longer marks
            // the start of the next. Maps filled earlier stay set, so callers must go by the
            // return value.
            return parse_section(reader, populate_dictionary<int>, nameof(int_dictionary), out int_dictionary)
                && parse_section(reader, populate_dictionary<float>, nameof(float_dictionary), out float_dictionary)
                && parse_section(reader, populate_dictionary<double>, nameof(double_dictionary), out double_dictionary)
                && parse_section(reader, populate_string_dictionary, nameof(string_dictionary), out string_dictionary);
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"SaveStateExporter: parse_data: Failed to parse data: {exception}");
            return false;
        }
    }

    private static bool parse_section<T>(
        BodyReader reader,
        Func<BodyReader, Dictionary<string, T>?> populate,
        string name,
        [NotNullWhen(true)] out Dictionary<string, T>? dictionary)
    {
        try
        {
            dictionary = populate(reader);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Only the reader's bounds check throws this: the file is cut short or damaged, and a trace would only
            // point into the reader.
            OVLogger.log_error($"SaveStateExporter: parse_data: exception while parsing {name} data: it holds a length that runs outside the file");
            dictionary = null;
        }

        // An empty section yields an empty dictionary and passes; null means a failure that has
        // already been logged.
        return dictionary is not null;
    }

    private static Dictionary<string, T>? populate_dictionary<T>(BodyReader reader) where T : unmanaged
    {
        // The count is at most body.Length / 8, so multiplying it by a size of up to 8 bytes
        // cannot overflow.
        if (reader.read_count(out int count))
            return pair_with_keys(reader, MemoryMarshal.Cast<byte, T>(reader.take(count * get_size_of_type<T>())));
        OVLogger.log_error(
            $"SaveStateExporter: populate_dictionary: Invalid num_save_values [{count}] for dictionary of type {typeof(T).Name}");
        return null;
    }

    private static Dictionary<string, string>? populate_string_dictionary(BodyReader reader)
    {
        if (!reader.read_count(out int count))
        {
            OVLogger.log_error(
                $"SaveStateExporter: populate_string_dictionary: Invalid num_save_values [{count}] for string dictionary");
            return null;
        }

        string[] values = new string[count];
        for (int i = 0; i < count; i++)
            values[i] = reader.read_text();
        return pair_with_keys<string>(reader, values);
    }

    private static Dictionary<string, T> pair_with_keys<T>(BodyReader reader, ReadOnlySpan<T> values)
    {
        var dictionary = new Dictionary<string, T>(values.Length);
        // Keys follow in the order of the values. A repeated key keeps its last value, where Add
        // would throw.
        foreach (T value in values)
            dictionary[reader.read_text()] = value;
        return dictionary;
    }

    /// <summary>Walks a body. A length that reaches outside it throws before anything is allocated for it.</summary>
    private sealed class BodyReader(byte[] body)
    {
        /// <summary>
        /// Carries over between sections because the reader is a class; a struct would be copied
        /// and start each section at 0.
        /// </summary>
        private int m_offset;

        public ReadOnlySpan<byte> take(int length)
        {
            // Throws on a negative length or one past the end, before the offset moves.
            ReadOnlySpan<byte> bytes = body.AsSpan(m_offset, length);
            m_offset += length;
            return bytes;
        }

        /// <summary>False when the body could not hold that many entries.</summary>
        public bool read_count(out int count)
        {
            count = read_int();
            // A coarse cap against the whole body: 100 bytes allow 12 entries. It keeps a damaged
            // count from sizing the string array, and take does the exact check.
            return count >= 0 && count <= body.Length / SMALLEST_ENTRY_SIZE;
        }

        public string read_text() => Encoding.ASCII.GetString(take(read_int()));

        private int read_int() => BinaryPrimitives.ReadInt32LittleEndian(take(sizeof(int)));
    }
}
