using System.Runtime.InteropServices;

namespace Engine.Desktop.Tests;

/// <summary>
/// Sets a variable both where .NET reads it and where native libraries read it (the C library's environment,
/// which <see cref="Environment.SetEnvironmentVariable(string, string?)"/> does not change on Linux), and puts
/// the old value back when disposed.
/// </summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly List<(string Name, string? Old)> saved = [];

    public NativeEnvironment Set(string name, string? value)
    {
        saved.Add((name, Environment.GetEnvironmentVariable(name)));
        Apply(name, value);
        return this;
    }

    public void Dispose()
    {
        for (var i = saved.Count - 1; i >= 0; i--) Apply(saved[i].Name, saved[i].Old);
        saved.Clear();
    }

    private static void Apply(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        var rc = value is null ? unsetenv(name) : setenv(name, value, 1);
        if (rc != 0) throw new InvalidOperationException($"the C library refused to set {name}");
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int unsetenv(string name);
}
