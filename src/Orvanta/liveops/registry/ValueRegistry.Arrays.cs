namespace Orvanta.Core.ValueRegistry;

// Typed access to arrays. Setters store a copy; getters hand out the stored array itself.
public partial class ValueRegistry
{
    public int[]? get_int_array(string name) => get_int_array(Hash.hash(name));

    public int[]? get_int_array(uint hash) => resolve(hash)?.get_int_array();

    public ValueElem get_int_array_elem(uint hash, int[]? default_value) =>
        find_by_key(hash) ?? set_int_array(hash, default_value, false);

    public ValueElem set_int_array(string name, int[]? value, bool is_updating) =>
        set_int_array(register_name(name), value, is_updating);

    public ValueElem set_int_array(uint hash, int[]? value, bool is_updating) =>
        write(hash, () => new ValueElemArrayInt(hash), elem => elem.set_int_array(value, is_updating));

    public bool is_int_array(uint hash) => is_type(hash, ValueElem.TYPE_INT_ARRAY);

    public float[]? get_float_array(string name) => get_float_array(Hash.hash(name));

    public float[]? get_float_array(uint hash) => resolve(hash)?.get_float_array();

    public ValueElem get_float_array_elem(uint hash, float[]? default_value) =>
        find_by_key(hash) ?? set_float_array(hash, default_value, false);

    public ValueElem set_float_array(string name, float[]? value, bool is_updating) =>
        set_float_array(register_name(name), value, is_updating);

    public ValueElem set_float_array(uint hash, float[]? value, bool is_updating) =>
        write(hash, () => new ValueElemArrayFloat(hash), elem => elem.set_float_array(value, is_updating));

    public bool is_float_array(uint hash) => is_type(hash, ValueElem.TYPE_FLOAT_ARRAY);

    public double[]? get_double_array(string name) => get_double_array(Hash.hash(name));

    public double[]? get_double_array(uint hash) => resolve(hash)?.get_double_array();

    public ValueElem get_double_array_elem(uint hash, double[]? default_value) =>
        find_by_key(hash) ?? set_double_array(hash, default_value, false);

    public ValueElem set_double_array(string name, double[]? value, bool is_updating) =>
        set_double_array(register_name(name), value, is_updating);

    public ValueElem set_double_array(uint hash, double[]? value, bool is_updating) =>
        write(hash, () => new ValueElemArrayDouble(hash), elem => elem.set_double_array(value, is_updating));

    public bool is_double_array(uint hash) => is_type(hash, ValueElem.TYPE_DOUBLE_ARRAY);

    public string?[]? get_string_array(string name) => get_string_array(Hash.hash(name));

    public string?[]? get_string_array(uint hash) => resolve(hash)?.get_string_array();

    public ValueElem get_string_array_elem(uint hash, string?[]? default_value) =>
        find_by_key(hash) ?? set_string_array(hash, default_value, false);

    public ValueElem set_string_array(string name, string?[]? value, bool is_updating) =>
        set_string_array(register_name(name), value, is_updating);

    public ValueElem set_string_array(uint hash, string?[]? value, bool is_updating) =>
        write(hash, () => new ValueElemArrayString(hash), elem => elem.set_string_array(value, is_updating));

    public bool is_string_array(uint hash) => is_type(hash, ValueElem.TYPE_STRING_ARRAY);
}
