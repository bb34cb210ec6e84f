namespace Orvanta.Core.ValueRegistry;

/// <summary>One typed value of a registry. What a kind cannot take it ignores; what it cannot give reads as zero.</summary>
public abstract class ValueElem(uint type, uint name_hash)
{
    /// <summary>The index that means no single entry.</summary>
    public const int WHOLE_VALUE = -1;

    public static readonly uint TYPE_INT = Hash.four_char_code("INT_");
    public static readonly uint TYPE_FLOAT = Hash.four_char_code("FLT_");
    public static readonly uint TYPE_DOUBLE = Hash.four_char_code("DBL_");
    public static readonly uint TYPE_BOOL = Hash.four_char_code("BOOL");
    public static readonly uint TYPE_STRING = Hash.four_char_code("STR_");
    public static readonly uint TYPE_OBJECT = Hash.four_char_code("OBJ_");
    public static readonly uint TYPE_INT_ARRAY = Hash.four_char_code("INTA");
    public static readonly uint TYPE_FLOAT_ARRAY = Hash.four_char_code("FLTA");
    public static readonly uint TYPE_DOUBLE_ARRAY = Hash.four_char_code("DBLA");
    public static readonly uint TYPE_STRING_ARRAY = Hash.four_char_code("STRA");

    private static readonly Dictionary<uint, string> TYPE_NAMES = new()
    {
        [TYPE_INT] = "Int",
        [TYPE_FLOAT] = "Float",
        [TYPE_DOUBLE] = "Double",
        [TYPE_BOOL] = "Bool",
        [TYPE_STRING] = "String",
        [TYPE_OBJECT] = "Object",
        [TYPE_INT_ARRAY] = "IntArray",
        [TYPE_FLOAT_ARRAY] = "FloatArray",
        [TYPE_DOUBLE_ARRAY] = "DoubleArray",
        [TYPE_STRING_ARRAY] = "StringArray",
    };

    private bool m_save;

    /// <summary>Raised with the element and the caller's is_updating.</summary>
    public event Action<ValueElem, bool>? on_changed_event;

    /// <summary>Raised when a registry removes or replaces the element.</summary>
    public event Action<ValueElem>? on_delete_event;

    public uint Type { get; } = type;
    public uint NameHash { get; } = name_hash;

    /// <summary>The layer that the value came from; see <see cref="ValueRegistry.overlay"/>.</summary>
    public int Order { get; set; } = -1;

    /// <summary>A new element of this kind and name, holding the given element's value or else a copy of this one's.</summary>
    public abstract ValueElem clone(ValueElem? elem_in);

    public abstract void clear();

    public virtual void set_int(int value, bool is_updating, int index_in) { }

    public virtual void set_float(float value, bool is_updating, int index_in) { }

    public virtual void set_double(double value, bool is_updating, int index_in) { }

    public virtual void set_bool(bool value, bool is_updating) { }

    public virtual void set_string(string? value, bool is_updating, int index_in) { }

    public virtual void set_object(object? value, bool is_updating) { }

    public virtual void set_string_array(string?[]? value, bool is_updating) { }

    public virtual void set_int_array(int[]? value, bool is_updating) { }

    public virtual void set_float_array(float[]? value, bool is_updating) { }

    public virtual void set_double_array(double[]? value, bool is_updating) { }

    public virtual int get_int(int index_in) => 0;

    public virtual float get_float(int index_in) => 0;

    public virtual double get_double(int index_in) => 0;

    public virtual bool get_bool() => false;

    public virtual string? get_string(string? format_in, int index_in) => null;

    public virtual object? get_object() => null;

    public virtual string?[]? get_string_array() => null;

    public virtual int[]? get_int_array() => null;

    public virtual float[]? get_float_array() => null;

    public virtual double[]? get_double_array() => null;

    public virtual int get_array_count() => 0;

    public virtual void delete_array_elem(int index_in) { }

    public virtual void clear_array() { }

    public virtual void delete_string_in_array(string? text) { }

    public virtual void mark_for_save(bool status) => m_save = status;

    /// <summary>Takes another element's value, converted to this kind.</summary>
    public virtual void set_elem(ValueElem elem_in, bool is_updating) { }

    public bool is_type(uint code) => Type == code;

    public bool should_save() => m_save;

    public string type_as_string() => TYPE_NAMES.GetValueOrDefault(Type, "Unknown");

    public void on_changed(bool is_updating) => on_changed_event?.Invoke(this, is_updating);

    public void on_delete() => on_delete_event?.Invoke(this);

    protected static bool is_not_zero(double value) => !(MathF.Abs((float)value) < 8 * float.Epsilon);
}
