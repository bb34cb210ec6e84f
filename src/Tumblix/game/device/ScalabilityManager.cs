/// <summary>How much a device can be asked to do.</summary>
public enum DeviceCategories
{
    DEVICE_LOW = 0,
    DEVICE_MEDIUM = 1,
    DEVICE_HIGH = 2,
}

/// <summary>Holds the device's performance category. No device is recognised, so all get the one for unknown devices.</summary>
public class ScalabilityManager : Component
{
    public DeviceCategories m_treat_unknown_as = DeviceCategories.DEVICE_HIGH;
    public DeviceMappings?[] m_device_mappings = new DeviceMappings?[1];

    private static ScalabilityManager? s_instance;

    private DeviceCategories m_current_device_category;

    public static ScalabilityManager? get_instance() => s_instance.OrNull();

    public static DeviceCategories get_current_device_category_static() =>
        get_instance()?.get_current_device_category() ?? DeviceCategories.DEVICE_LOW;

    public DeviceCategories get_current_device_category() => m_current_device_category;

    protected override void Awake()
    {
        s_instance = this;
        m_current_device_category = m_treat_unknown_as;
    }

    /// <summary>The category of one kind of device.</summary>
    public class DeviceMappings
    {
        public DeviceCategories device_category;
        public bool device_is_iphone = true;
    }
}
