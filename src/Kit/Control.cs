namespace Tumblix.Kit;

/// <summary>
/// Takes the touches that land on its object's <see cref="TouchArea"/>. While it is disabled or its object is hidden,
/// touches pass through; a renderer that is merely off changes nothing.
/// </summary>
public abstract class Control : Component
{
    private Action<PointerInfo>? listeners;

    /// <summary>Replaces all input listeners.</summary>
    public void SetListener(Action<PointerInfo>? listener) => listeners = listener;

    public void AddListener(Action<PointerInfo> listener) => listeners += listener;

    public void RemoveListener(Action<PointerInfo> listener) => listeners -= listener;

    protected internal virtual void OnPointer(PointerInfo pointer) => listeners?.Invoke(pointer);
}
