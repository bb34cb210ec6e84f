/// <summary>Picks the save store's mode for this device, before any manager touches the store.</summary>
public class DeviceSpecificsManager : Component
{
    /// <summary>Fragments of the model names of devices whose preferences cannot be trusted.</summary>
    public string[] m_save_file_devices = [];

    private static DeviceSpecificsManager? s_instance;

    public static DeviceSpecificsManager? get_instance() => s_instance.OrNull();

    public void init()
    {
        SaveSystem.CheckSaveCorruption(m_save_file_devices);
        SaveSystem.CheckDataCleared();
    }

    protected override void Awake() => s_instance = this;
}
