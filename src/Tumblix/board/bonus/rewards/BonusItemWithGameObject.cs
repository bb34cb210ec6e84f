/// <summary>A bonus holding a list of typed scene objects. No bonus of this game derives from it.</summary>
public class BonusItemWithGameObject : BonusItem
{
    public List<BonusGameObjectContainer> m_bonus_game_object = [new()];

    public enum BonusGameObjectTypes
    {
        BP_MAGNET_HIT_BOX = 0,
        BP_LASER = 1,
        BP_DESTINATION = 2,
        BP_SIZE = 3,
    }

    /// <summary>
    /// Null means either an empty list or a first entry that has no object.
    /// </summary>
    public SceneObject? get_first_game_object() => m_bonus_game_object.Count > 0 ? m_bonus_game_object[0].m_game_object : null;

    public SceneObject? get_game_object_by_index(int index) =>
        index >= 0 && index < m_bonus_game_object.Count ? m_bonus_game_object[index].m_game_object : null;

    /// <summary>
    /// The first entry of the type decides even when its object is null; a later entry of that type
    /// with an object is not reached.
    /// </summary>
    public SceneObject? get_game_object_by_type(BonusGameObjectTypes bonus_game_object_type) =>
        m_bonus_game_object.FirstOrDefault(entry => entry.m_type == bonus_game_object_type)?.m_game_object;

    /// <summary>
    /// Keeps the list's order and its null objects, so positions match the index lookup. An empty
    /// list gives null, not an empty result, so test before looping.
    /// </summary>
    public List<SceneObject?>? get_all_game_objects() =>
        m_bonus_game_object.Count > 0 ? [.. m_bonus_game_object.Select(entry => entry.m_game_object)] : null;

    public sealed class BonusGameObjectContainer
    {
        public BonusGameObjectTypes m_type = BonusGameObjectTypes.BP_LASER;
        public SceneObject? m_game_object;
    }
}
