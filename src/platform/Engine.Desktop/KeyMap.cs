using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The engine key codes a keyboard can produce, with the Raylib key for each.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Engine, KeyboardKey Native)[] Keys = Build();

    private static readonly Dictionary<KeyboardKey, int> index = Keys.Select((k, i) => (k.Native, i)).ToDictionary(p => p.Native, p => p.i);

    /// <summary>The position of a native key in <see cref="Keys"/>, or -1 for a key the engine does not know.</summary>
    public static int IndexOf(KeyboardKey native) => index.TryGetValue(native, out var i) ? i : -1;

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
        };
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
