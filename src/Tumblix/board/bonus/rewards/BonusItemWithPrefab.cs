/// <summary>A bonus holding a list of typed templates to copy. No bonus of this game derives from it.</summary>
public class BonusItemWithPrefab : BonusItem
{
    public List<BonusPrefabContainer> m_bonus_prefabs = [new()];

    public enum BonusPrefabTypes
    {
        BP_BOMB = 0,
        BP_MULTICLAW = 1,
        BP_SIZE = 2,
    }

    public SceneObject? instantiate_first_object() => m_bonus_prefabs.Count > 0 ? m_bonus_prefabs[0].m_prefab?.Instantiate() : null;

    public SceneObject? instantiate_object(int index) =>
        index >= 0 && index < m_bonus_prefabs.Count ? m_bonus_prefabs[index].m_prefab?.Instantiate() : null;

    public SceneObject? instantiate_object(BonusPrefabTypes bonus_prefab_type) =>
        m_bonus_prefabs.FirstOrDefault(entry => entry.m_type == bonus_prefab_type && entry.m_prefab is not null)?.m_prefab?.Instantiate();

    /// <summary>As long as the list, with null where an entry has no template.</summary>
    public List<SceneObject?>? instantiate_all_objects() =>
        m_bonus_prefabs.Count > 0 ? [.. m_bonus_prefabs.Select(entry => entry.m_prefab?.Instantiate())] : null;

    public List<SceneObject>? instantiate_all_objects_with_type(BonusPrefabTypes bonus_prefab_type) =>
        m_bonus_prefabs.Count > 0
            ? [.. m_bonus_prefabs.Where(entry => entry.m_type == bonus_prefab_type && entry.m_prefab is not null).Select(entry => entry.m_prefab!.Instantiate())]
            : null;

    public sealed class BonusPrefabContainer
    {
        public BonusPrefabTypes m_type = BonusPrefabTypes.BP_BOMB;
        public SceneObject? m_prefab;
    }
}
