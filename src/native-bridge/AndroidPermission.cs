namespace BriskoGames;

/// <summary>Run-time permissions; each is sent to the plugin as "android.permission." followed by the value's name.</summary>
public enum AndroidPermission
{
    /// <summary>Approximate location.</summary>
    ACCESS_COARSE_LOCATION = 0,
    /// <summary>Precise location.</summary>
    ACCESS_FINE_LOCATION = 1,
    /// <summary>Adding voicemail.</summary>
    ADD_VOICEMAIL = 2,
    /// <summary>Body sensors (heart rate and the like).</summary>
    BODY_SENSORS = 3,
    /// <summary>Placing phone calls.</summary>
    CALL_PHONE = 4,
    /// <summary>Taking pictures and video with the camera.</summary>
    CAMERA = 5,
    /// <summary>The device's accounts list.</summary>
    GET_ACCOUNTS = 6,
    /// <summary>Watching outgoing calls.</summary>
    PROCESS_OUTGOING_CALLS = 7,
    /// <summary>Reading the calendar.</summary>
    READ_CALENDAR = 8,
    /// <summary>Reading the call log.</summary>
    READ_CALL_LOG = 9,
    /// <summary>Reading contacts.</summary>
    READ_CONTACTS = 10,
    /// <summary>Reading shared storage.</summary>
    READ_EXTERNAL_STORAGE = 11,
    /// <summary>Reading the phone state.</summary>
    READ_PHONE_STATE = 12,
    /// <summary>Reading text messages.</summary>
    READ_SMS = 13,
    /// <summary>Receiving multimedia messages.</summary>
    RECEIVE_MMS = 14,
    /// <summary>Receiving text messages.</summary>
    RECEIVE_SMS = 15,
    /// <summary>Receiving WAP push messages.</summary>
    RECEIVE_WAP_PUSH = 16,
    /// <summary>Recording audio (the microphone).</summary>
    RECORD_AUDIO = 17,
    /// <summary>Sending text messages.</summary>
    SEND_SMS = 18,
    /// <summary>SIP (internet) calls.</summary>
    USE_SIP = 19,
    /// <summary>Writing the calendar.</summary>
    WRITE_CALENDAR = 20,
    /// <summary>Writing the call log.</summary>
    WRITE_CALL_LOG = 21,
    /// <summary>Writing contacts.</summary>
    WRITE_CONTACTS = 22,
    /// <summary>Writing shared storage.</summary>
    WRITE_EXTERNAL_STORAGE = 23,
}
