/// <summary>A bonus holding a list of typed numbers. No bonus of this game derives from it.</summary>
public class BonusItemWithFloatModifier : BonusItem
{
    /// <summary>
    /// Starts with one default entry, so the first number reads 1 until the list is changed.
    /// </summary>
    public List<FloatModifier> m_float_modifiers = [new()];

    public enum BonusFloatModifierTypes
    {
        BFM_STRONG_ARM_MULTIPLIER = 0,
        BFM_BONUS_DURATION = 1,
        BFM_TRACTOR_STARTING_ACCURACY = 2,
        BFM_SIZE = 3,
    }

    /// <summary>
    /// An empty list gives 1, the same as an untouched entry, so a caller can't tell the two apart.
    /// </summary>
    public float get_first_float() => m_float_modifiers.Count > 0 ? m_float_modifiers[0].m_modifier : 1;

    public float get_float_by_index(int index) =>
        index >= 0 && index < m_float_modifiers.Count ? m_float_modifiers[index].m_modifier : 1;

    /// <summary>
    /// The first entry of the type wins and later duplicates are ignored; with no match the result
    /// is 1, not an error.
    /// </summary>
    public float get_float_by_type(BonusFloatModifierTypes float_modifier_type) =>
        m_float_modifiers.FirstOrDefault(entry => entry.m_type == float_modifier_type)?.m_modifier ?? 1;

    public sealed class FloatModifier
    {
        public BonusFloatModifierTypes m_type = BonusFloatModifierTypes.BFM_STRONG_ARM_MULTIPLIER;
        public float m_modifier = 1;
    }
}
