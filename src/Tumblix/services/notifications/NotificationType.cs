/// <summary>The game's notifications; a value's name is its schedule id.</summary>
public enum NotificationType
{
    Invalid = -1,
    MaxRegen = 0,
    Reengage00 = 1,
}
