using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns off the window library's own capture keys. Raylib saves "screenshotNNN.png" (F12) and
/// "screenrecNNN.gif" (Ctrl+F12) into the working directory by itself, and has no switch for it; F12 is the
/// game's screenshot key, so the library's file writes go through a saver that refuses exactly those two
/// names and writes every other file as asked.
/// </summary>
public static partial class NativeCaptureKeys
{
    private static bool installed;

    /// <summary>Installs the file saver that refuses the library's own screenshot and recording files; the host calls it once the window is open. Later calls do nothing.</summary>
    public static unsafe void Disable()
    {
        if (installed) return;
        installed = true;
        Raylib.SetSaveFileDataCallback(&Save);
    }

    /// <summary>True for the names the library gives its own key captures.</summary>
    public static bool IsLibraryCapture(string path) => LibraryCaptureName().IsMatch(Path.GetFileName(path));

    /// <summary>
    /// True for the library's own log lines about a refused key capture ("[.../screenshot000.png] Screenshot could
    /// not be saved"): the refusal is on purpose, so those lines are not warnings worth showing.
    /// </summary>
    public static bool MentionsLibraryCapture(string line) => LibraryCaptureInLine().IsMatch(line);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool Save(sbyte* fileName, void* data, int dataSize)
    {
        // Nothing may escape into native code: any failure is a refused write.
        try
        {
            var path = Marshal.PtrToStringUTF8((nint)fileName);
            if (string.IsNullOrEmpty(path) || IsLibraryCapture(path) || data is null || dataSize < 0) return false;
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, dataSize));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(screenshot\d{3,}\.png|screenrec\d{3,}\.gif)$")]
    private static partial Regex LibraryCaptureName();

    [GeneratedRegex(@"\[([^\]]*[/\\])?(screenshot\d{3,}\.png|screenrec\d{3,}\.gif)\]")]
    private static partial Regex LibraryCaptureInLine();
}
