namespace Orvanta.Core.Utilities.Native;

/// <summary>The runtime permissions, numbered as the plug-in numbers them.</summary>
public enum DevicePermissionTypes
{
    UNKNOWN_PERMISSION = -1,
    READ_CALENDAR,
    WRITE_CALENDAR,
    CAMERA,
    READ_CONTACTS,
    WRITE_CONTACTS,
    GET_ACCOUNTS,
    ACCESS_FINE_LOCATION,
    ACCESS_COARSE_LOCATION,
    RECORD_AUDIO,
    READ_PHONE_STATE,
    CALL_PHONE,
    READ_CALL_LOG,
    WRITE_CALL_LOG,
    ADD_VOICEMAIL,
    USE_SIP,
    PROCESS_OUTGOING_CALLS,
    BODY_SENSORS,
    SEND_SMS,
    RECEIVE_SMS,
    READ_SMS,
    RECEIVE_WAP_PUSH,
    RECEIVE_MMS,
    READ_EXTERNAL_STORAGE,
    WRITE_EXTERNAL_STORAGE,
    AD_TRACKING,
    POST_NOTIFICATIONS,
}

/// <summary>Where a permission stands, numbered as the plug-in numbers it.</summary>
public enum DevicePermissionState
{
    Unknown = -1,
    NotDetermined,
    Denied,
    Authorized,
    Unavailable,
    Restricted,
}
