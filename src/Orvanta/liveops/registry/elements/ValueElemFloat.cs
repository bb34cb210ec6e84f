namespace Orvanta.Core.ValueRegistry;

/// <summary>A float; a double given to it is rounded to the nearest float.</summary>
public class ValueElemFloat(uint name_hash) : ValueElemNumber<float>(TYPE_FLOAT, name_hash)
{
    protected override ValueElemOf<float> create_empty() => new ValueElemFloat(NameHash);

    protected override float read_from(ValueElem other) => other.get_float(WHOLE_VALUE);

    protected override float narrow(double value) => (float)value;
}
