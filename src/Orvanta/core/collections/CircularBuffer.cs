/*
 * Writes each new element into one array at the end index and moves that index on modulo the
 * capacity, so no element is ever shifted. Once the array is full, an add overwrites the oldest
 * element and the start index follows the end index. Reads, writes by index and enumeration go
 * through slot_of, which turns a logical index into an array slot.
 */
using System.Collections;

namespace Orvanta.Core.Utilities.General;

/// <summary>Keeps the most recent elements up to a fixed capacity; index 0 is the oldest.</summary>
public class CircularBuffer<T> : IReadOnlyList<T>
{
    private readonly T[] m_buffer;
    private int m_start_index;
    private int m_end_index;

    public CircularBuffer(int capacity)
    {
        if (capacity <= 0)
            throw new ArgumentException("Capacity must be greater than zero.", nameof(capacity));
        m_buffer = new T[capacity];
    }

    public CircularBuffer(int capacity, IEnumerable<T> source) : this(capacity)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (T item in source)
        {
            if (Count == capacity)
                throw new ArgumentException("Source has too many items for the specified capacity.", nameof(source));
            // Not Add, which is virtual: an override would run before its own class's constructor
            // body had.
            append(item);
        }
    }

    public int Count { get; private set; }
    public int Capacity => m_buffer.Length;

    public T this[int index]
    {
        get => m_buffer[slot_of(index)];
        set => m_buffer[slot_of(index)] = value;
    }

    public virtual void Add(T item) => append(item);

    public T[] ToArray() => [.. this];

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void append(T item)
    {
        m_buffer[m_end_index] = item;
        // With capacity 3, three adds bring the end index back to 0. A fourth overwrites slot 0
        // and moves both indexes to 1, so index 0 now reads the second element.
        m_end_index = (m_end_index + 1) % Capacity;
        if (Count < Capacity)
            Count++;
        else
            m_start_index = m_end_index;
    }

    /// <summary>
    /// Tests against Count, not Capacity, so a slot that has not been filled yet can be neither
    /// read nor set.
    /// </summary>
    private int slot_of(int index) => index >= 0 && index < Count
        ? (m_start_index + index) % Capacity
        : throw new IndexOutOfRangeException($"Index {index} is out of range. The number of elements is {Count}.");
}
