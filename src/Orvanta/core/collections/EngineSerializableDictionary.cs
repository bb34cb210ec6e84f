/*
 * Finds a key by chaining slots: a bucket holds the first slot of its chain, and parallel arrays
 * hold each slot's hash, key, value and next slot. Insert hashes the key, repairs the arrays if
 * their lengths differ, looks for the key, and only then takes a slot and links it in. Remove
 * unlinks a slot and pushes it on a free list threaded through the same next-slot array, from
 * which later inserts draw first. Each change raises a version number, which the enumerator
 * compares with the one it started from.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A hash dictionary kept in plain arrays, so that a copy of a scene object carries its entries.</summary>
public partial class EngineSerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const int NONE = -1;

    /// <summary>
    /// First slot of the chain for each hash modulo the array's length, or NONE for an empty chain.
    /// </summary>
    [Copied] private int[] _Buckets = [];
    /// <summary>
    /// Zero or above for a live slot. NONE marks a freed one, which is how Resize and the
    /// enumerator tell them apart.
    /// </summary>
    [Copied] private int[] _HashCodes = [];
    /// <summary>
    /// For a live slot, the next one in its chain; for a freed slot, the next free one. NONE ends
    /// both lists.
    /// </summary>
    [Copied] private int[] _Next = [];
    /// <summary>
    /// Slots handed out since the last Clear, freed ones included, so it is the bound for slot
    /// loops and not the number of entries.
    /// </summary>
    [Copied] private int _Count;
    /// <summary>
    /// Overwriting the value of an existing key raises this too, so even that ends a running
    /// enumeration.
    /// </summary>
    [Copied] private int _Version;
    [Copied] private int _FreeList = NONE;
    [Copied] private int _FreeCount;
    [Copied] private TKey[] _Keys = [];
    [Copied] private TValue[] _Values = [];

    // Not carried by copies, which get the default comparer.
    private readonly IEqualityComparer<TKey> _Comparer;

    public EngineSerializableDictionary() : this(0, null)
    {
    }

    public EngineSerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer)
    {
    }

    public EngineSerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Initialize(capacity);
        _Comparer = comparer ?? EqualityComparer<TKey>.Default;
    }

    /// <summary>
    /// The null test sits in the constructor call because Count is read before the body runs. Keys
    /// that the source holds apart can be equal under this comparer, and Add then throws.
    /// </summary>
    public EngineSerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer = null)
        : this((dictionary ?? throw new ArgumentNullException(nameof(dictionary))).Count, comparer)
    {
        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
            Add(pair);
    }

    /// <summary>
    /// With five slots handed out and two of them freed, this gives 3.
    /// </summary>
    public int Count => _Count - _FreeCount;
    public int Capacity => _Keys.Length;
    public IEqualityComparer<TKey> Comparer => _Comparer;
    public bool IsReadOnly => false;
    /// <summary>
    /// A new array on each read, so it does not follow later changes, and reading it in a loop
    /// copies the keys each time.
    /// </summary>
    public ICollection<TKey> Keys => this.Select(pair => pair.Key).ToArray();
    public ICollection<TValue> Values => this.Select(pair => pair.Value).ToArray();
    /// <summary>
    /// A separate copy that uses the default comparer, not this dictionary's own.
    /// </summary>
    public Dictionary<TKey, TValue> AsDictionary => new(this);

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out TValue? value) ? value : throw new KeyNotFoundException(key.ToString());
        set => Insert(key, value, add: false);
    }

    public TValue this[TKey key, TValue defaultValue] => TryGetValue(key, out TValue? value) ? value : defaultValue;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int slot = FindIndex(key);
        if (slot == NONE)
        {
            value = default;
            return false;
        }

        value = _Values[slot];
        return true;
    }

    public bool ContainsKey(TKey key) => FindIndex(key) != NONE;

    /// <summary>
    /// Only keys are hashed, so this walks the live pairs one by one.
    /// </summary>
    public bool ContainsValue(TValue value)
    {
        foreach (KeyValuePair<TKey, TValue> pair in this)
        {
            if (EqualityComparer<TValue>.Default.Equals(pair.Value, value))
                return true;
        }

        return false;
    }

    public bool Contains(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out TValue? value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    /// <summary>Removes the entry with the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Remove(pair.Key);

    public bool Remove(TKey key)
    {
        int slot = FindIndex(key);
        if (slot == NONE)
            return false;

        // The reference points at the array cell that leads to the current slot: first the bucket,
        // then a next-slot cell. One assignment can thus unlink a slot at the head or further
        // down. In the chain 4, 2, 1, removing 2 stops at the cell of slot 4, which then leads to
        // 1. The loop ends because FindIndex has just found the slot in this chain.
        ref int link = ref _Buckets[_HashCodes[slot] % _Buckets.Length];
        while (link != slot)
            link = ref _Next[link];
        link = _Next[slot];

        _HashCodes[slot] = NONE;
        // Must come after the unlinking above, which still needs the slot's old link.
        _Next[slot] = _FreeList;
        // Without these two clears the arrays would keep a removed key and value reachable.
        Array.Clear(_Keys, slot, 1);
        Array.Clear(_Values, slot, 1);
        _FreeList = slot;
        _FreeCount++;
        _Version++;
        return true;
    }

    public void Clear()
    {
        // A table whose entries were all removed one by one still has a count above 0 here, so its
        // free list is reset as well.
        if (_Count == 0)
            return;

        Array.Fill(_Buckets, NONE);
        Array.Clear(_Keys, 0, _Count);
        Array.Clear(_Values, 0, _Count);
        // A hash of 0 would pass for a live slot, but slots from _Count up are not read until
        // Insert has filled them. The arrays keep their length, so refilling needs no growth.
        Array.Clear(_HashCodes, 0, _Count);
        Array.Clear(_Next, 0, _Count);
        _FreeList = NONE;
        _FreeCount = 0;
        _Count = 0;
        _Version++;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"index = {index} array.Length = {array.Length}");
        // Tested before the loop, so an array that is too short is left untouched.
        if (array.Length - index < Count)
        {
            throw new ArgumentException($"The number of elements in the dictionary ({Count}) is greater than the available "
                + $"space from index to the end of the destination array {array.Length}.");
        }

        foreach (KeyValuePair<TKey, TValue> pair in this)
            array[index++] = pair;
    }

    /// <summary>
    /// Returns the struct itself, so foreach over this type does not box it; the interface versions
    /// below do.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Initialize(int capacity) => Resize(PrimeHelper.GetPrime(capacity));

    /// <summary>
    /// Clearing the sign bit keeps the remainder a valid bucket index and keeps a hash from
    /// equalling NONE: a hash of -1 becomes 2147483647.
    /// </summary>
    private int HashOf(TKey key) =>
        key is null ? throw new ArgumentNullException(nameof(key)) : _Comparer.GetHashCode(key) & int.MaxValue;

    private int FindIndex(TKey key) => FindIndex(key, HashOf(key));

    private int FindIndex(TKey key, int hash)
    {
        // Without buckets there is nothing to find, and the remainder would divide by zero.
        int slot = _Buckets.Length == 0 ? NONE : _Buckets[hash % _Buckets.Length];
        // The stored hash is compared first, so the comparer runs only for slots with the same
        // full hash, not for all that share the bucket.
        while (slot != NONE && !(_HashCodes[slot] == hash && _Comparer.Equals(_Keys[slot], key)))
            slot = _Next[slot];
        return slot;
    }

    private void Insert(TKey key, TValue value, bool add)
    {
        int hash = HashOf(key);
        // Needed before the search, which uses one slot number across all the arrays. The hash
        // comes first so that a null key fails before anything changes.
        RepairArrays();
        int slot = FindIndex(key, hash);
        if (slot == NONE)
        {
            slot = TakeSlot();
            _HashCodes[slot] = hash;
            _Keys[slot] = key;
            Link(slot);
        }
        else if (add)
        {
            throw new ArgumentException("Key already exists: " + key);
        }

        _Values[slot] = value;
        _Version++;
    }

    // Restored state may come with arrays of different lengths.
    private void RepairArrays()
    {
        int size = _Keys.Length;
        // Resize brings the arrays to one length and rebuilds the buckets from the stored hashes,
        // so the buckets need not have survived. An empty table gets its first real size here.
        if (size == 0 || _Buckets.Length != size || _Values.Length != size || _HashCodes.Length != size || _Next.Length != size)
            Resize(_Count > 0 ? _Count : PrimeHelper.ExpandPrime(0));
    }

    private int TakeSlot()
    {
        if (_FreeCount > 0)
        {
            // The slot freed last is reused first: after slots 3 and then 5 are freed, the next
            // two inserts take 5 and then 3.
            int slot = _FreeList;
            _FreeList = _Next[slot];
            _FreeCount--;
            return slot;
        }

        // Reached only with no freed slots, so a full array really has to grow. Growth replaces
        // the buckets, which is why Insert links the slot only after this method returns.
        if (_Count == _Keys.Length)
            Resize(PrimeHelper.ExpandPrime(_Count));
        return _Count++;
    }

    private void Link(int slot)
    {
        int bucket = _HashCodes[slot] % _Buckets.Length;
        // The new slot goes in at the head, so its link must take the old head before the bucket
        // is overwritten.
        _Next[slot] = _Buckets[bucket];
        _Buckets[bucket] = slot;
    }

    // Freed slots keep their links, so the free list survives.
    private void Resize(int newSize)
    {
        Array.Resize(ref _Keys, newSize);
        Array.Resize(ref _Values, newSize);
        Array.Resize(ref _HashCodes, newSize);
        Array.Resize(ref _Next, newSize);
        // A slot's bucket depends on the array length, so old chains cannot be kept: hash 12
        // belongs in bucket 5 of 7 but in bucket 12 of 17.
        _Buckets = new int[newSize];
        Array.Fill(_Buckets, NONE);
        for (int slot = 0; slot < _Count; slot++)
        {
            if (_HashCodes[slot] >= 0)
                Link(slot);
        }
    }

    /// <summary>Walks the live pairs in slot order; fails once the table has changed.</summary>
    public struct Enumerator(EngineSerializableDictionary<TKey, TValue> dictionary) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly EngineSerializableDictionary<TKey, TValue> _Dictionary = dictionary;
        private readonly int _Version = dictionary._Version;
        private int _Index;
        private KeyValuePair<TKey, TValue> _Current;

        /// <summary>
        /// Holds the default pair before the first MoveNext and after the last one; it does not
        /// throw.
        /// </summary>
        public readonly KeyValuePair<TKey, TValue> Current => _Current;

        readonly object IEnumerator.Current => _Current;

        public bool MoveNext()
        {
            CheckVersion();
            while (_Index < _Dictionary._Count)
            {
                int slot = _Index++;
                if (_Dictionary._HashCodes[slot] < 0)
                    continue;

                _Current = new KeyValuePair<TKey, TValue>(_Dictionary._Keys[slot], _Dictionary._Values[slot]);
                return true;
            }

            // Further calls go on returning false until Reset.
            _Index = _Dictionary._Count + 1;
            _Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            _Index = 0;
            _Current = default;
        }

        public readonly void Dispose()
        {
        }

        private readonly void CheckVersion()
        {
            if (_Version != _Dictionary._Version)
            {
                throw new InvalidOperationException(
                    $"Enumerator version {_Version} != Dictionary version {_Dictionary._Version}");
            }
        }
    }
}
