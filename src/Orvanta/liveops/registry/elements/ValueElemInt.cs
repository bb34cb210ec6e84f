namespace Orvanta.Core.ValueRegistry;

/// <summary>An int; fractions given to it are rounded down.</summary>
public class ValueElemInt(uint name_hash) : ValueElemNumber<int>(TYPE_INT, name_hash)
{
    protected override ValueElemOf<int> create_empty() => new ValueElemInt(NameHash);

    protected override int read_from(ValueElem other) => other.get_int(WHOLE_VALUE);

    protected override int narrow(double value) => (int)Math.Floor(value);
}
