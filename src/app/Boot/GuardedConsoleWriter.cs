using System.Text;

namespace Buzzcut;

/// <summary>
/// A console stream that cannot fail its caller. With standard output or error closed, full or a pipe nobody
/// reads, a write throws; here it is dropped instead, so what the run says on the console never decides its exit
/// code and never stops the report or the settings from being written. After the first failed write the stream
/// is left alone: a stream that failed once would only fail again, and a retry could show half a line later.
/// </summary>
internal sealed class GuardedConsoleWriter : TextWriter
{
    private readonly TextWriter inner;
    private volatile bool broken;

    public GuardedConsoleWriter(TextWriter inner)
    {
        this.inner = inner;
        // Console lines end as the terminal's; the base class would otherwise keep its own copy.
        CoreNewLine = inner.NewLine.ToCharArray();
    }

    /// <summary>Puts guarded writers in front of the process's standard output and error.</summary>
    public static void Install()
    {
#pragma warning disable CA2000 // they are the process's console until it ends, never disposed
        Console.SetOut(new GuardedConsoleWriter(Console.Out));
        Console.SetError(new GuardedConsoleWriter(Console.Error));
#pragma warning restore CA2000
    }

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override void Write(char value)
    {
        if (broken) return;
        try
        {
            inner.Write(value);
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        if (broken) return;
        try
        {
            inner.Write(buffer, index, count);
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (broken) return;
        try
        {
            inner.Write(buffer);
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    public override void Write(string? value)
    {
        if (broken) return;
        try
        {
            inner.Write(value);
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    public override void WriteLine(string? value)
    {
        if (broken) return;
        try
        {
            // One call, so a line reaches the stream whole or not at all.
            inner.Write(value + inner.NewLine);
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    public override void Flush()
    {
        if (broken) return;
        try
        {
            inner.Flush();
        }
        catch (Exception e) when (IsOutputFailure(e))
        {
            broken = true;
        }
    }

    // A closed descriptor comes as "access denied", a full disk or a gone reader as an I/O error.
    private static bool IsOutputFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;
}
