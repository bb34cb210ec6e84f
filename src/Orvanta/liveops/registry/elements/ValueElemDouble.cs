namespace Orvanta.Core.ValueRegistry;

/// <summary>A double: the one number kind that keeps exactly whatever number it is given.</summary>
public class ValueElemDouble(uint name_hash) : ValueElemNumber<double>(TYPE_DOUBLE, name_hash)
{
    protected override ValueElemOf<double> create_empty() => new ValueElemDouble(NameHash);

    protected override double read_from(ValueElem other) => other.get_double(WHOLE_VALUE);

    protected override double narrow(double value) => value;
}
