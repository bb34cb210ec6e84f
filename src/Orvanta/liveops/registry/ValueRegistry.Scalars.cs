namespace Orvanta.Core.ValueRegistry;

// Typed access to single values. Reads follow the fallback chain; writes and the element getters stay in this registry.
// An element keeps its kind: it converts what is written to it, or ignores it.
public partial class ValueRegistry
{
    public int get_int(string name) => get_int(Hash.hash(name));

    public int get_int(uint hash) => resolve(hash)?.get_int(ValueElem.WHOLE_VALUE) ?? 0;

    public ValueElem get_int_elem(uint hash, int default_value) =>
        find_by_key(hash) ?? set_int(hash, default_value, false);

    public ValueElem set_int(string name, int value, bool is_updating) =>
        set_int(register_name(name), value, is_updating);

    public ValueElem set_int(uint hash, int value, bool is_updating) =>
        write(hash, () => new ValueElemInt(hash), elem => elem.set_int(value, is_updating, ValueElem.WHOLE_VALUE));

    public bool is_int(uint hash) => is_type(hash, ValueElem.TYPE_INT);

    public float get_float(string name) => get_float(Hash.hash(name));

    public float get_float(uint hash) => resolve(hash)?.get_float(ValueElem.WHOLE_VALUE) ?? 0;

    public ValueElem get_float_elem(uint hash, float default_value) =>
        find_by_key(hash) ?? set_float(hash, default_value, false);

    public ValueElem set_float(string name, float value, bool is_updating) =>
        set_float(register_name(name), value, is_updating);

    public ValueElem set_float(uint hash, float value, bool is_updating) =>
        write(hash, () => new ValueElemFloat(hash), elem => elem.set_float(value, is_updating, ValueElem.WHOLE_VALUE));

    public bool is_float(uint hash) => is_type(hash, ValueElem.TYPE_FLOAT);

    public double get_double(string name) => get_double(Hash.hash(name));

    public double get_double(uint hash) => resolve(hash)?.get_double(ValueElem.WHOLE_VALUE) ?? 0;

    public ValueElem get_double_elem(uint hash, double default_value) =>
        find_by_key(hash) ?? set_double(hash, default_value, false);

    public ValueElem set_double(string name, double value, bool is_updating) =>
        set_double(register_name(name), value, is_updating);

    public ValueElem set_double(uint hash, double value, bool is_updating) =>
        write(hash, () => new ValueElemDouble(hash), elem => elem.set_double(value, is_updating, ValueElem.WHOLE_VALUE));

    public bool is_double(uint hash) => is_type(hash, ValueElem.TYPE_DOUBLE);

    public bool get_bool(string name) => get_bool(Hash.hash(name));

    public bool get_bool(uint hash) => resolve(hash)?.get_bool() ?? false;

    public ValueElem get_bool_elem(uint hash, bool default_value) =>
        find_by_key(hash) ?? set_bool(hash, default_value, false);

    public ValueElem set_bool(string name, bool value, bool is_updating) =>
        set_bool(register_name(name), value, is_updating);

    public ValueElem set_bool(uint hash, bool value, bool is_updating) =>
        write(hash, () => new ValueElemBool(hash), elem => elem.set_bool(value, is_updating));

    public bool is_bool(uint hash) => is_type(hash, ValueElem.TYPE_BOOL);

    public string? get_string(string name) => get_string(Hash.hash(name));

    public string? get_string(uint hash, string? format_in = null) =>
        resolve(hash) is { } elem ? elem.get_string(format_in, ValueElem.WHOLE_VALUE) : "";

    public ValueElem get_string_elem(uint hash, string? default_value) =>
        find_by_key(hash) ?? set_string(hash, default_value, false);

    public ValueElem set_string(string name, string? value, bool is_updating) =>
        set_string(register_name(name), value, is_updating);

    public ValueElem set_string(uint hash, string? value, bool is_updating) =>
        write(hash, () => new ValueElemString(hash), elem => elem.set_string(value, is_updating, ValueElem.WHOLE_VALUE));

    public bool is_string(uint hash) => is_type(hash, ValueElem.TYPE_STRING);

    public object? get_object(string name) => get_object(Hash.hash(name));

    public object? get_object(uint hash) => resolve(hash)?.get_object();

    public ValueElem get_object_elem(uint hash, object? default_value) =>
        find_by_key(hash) ?? set_object(hash, default_value, false);

    public ValueElem set_object(string name, object? value, bool is_updating) =>
        set_object(register_name(name), value, is_updating);

    public ValueElem set_object(uint hash, object? value, bool is_updating) =>
        write(hash, () => new ValueElemObject(hash), elem => elem.set_object(value, is_updating));

    public bool is_object(uint hash) => is_type(hash, ValueElem.TYPE_OBJECT);
}
