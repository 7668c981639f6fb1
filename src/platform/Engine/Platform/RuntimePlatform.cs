namespace Engine;

public enum RuntimePlatform
{
    WindowsPlayer = 2,
    OSXPlayer = 1,
    LinuxPlayer = 13,
    WindowsEditor = 7,
    OSXEditor = 0,
    LinuxEditor = 16,
    IPhonePlayer = 8,
    Android = 11,
}
