using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A static value that belongs to one run: it lives in the current <see cref="EngineRuntime"/>, so every boot (and
/// every engine reset) starts it again from its initial value. Libraries keep their static faces (an
/// <c>Instance</c> property, a shared pool) and read them from a slot of this kind instead of a static field.
/// </summary>
public sealed class PerRun<T>
{
    private readonly int id = EngineRuntime.NewSlotId();
    private readonly Func<T>? initial;

    /// <summary>A slot that starts each run at the default value of <typeparamref name="T"/>.</summary>
    public PerRun()
    {
    }

    /// <summary>A slot that starts each run at a fresh value from <paramref name="initial"/>, made on first use.</summary>
    public PerRun(Func<T> initial) => this.initial = initial ?? throw new ArgumentNullException(nameof(initial));

    /// <summary>This run's value.</summary>
    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    // A box per run keeps writes of value types from allocating.
    private StrongBox<T> Box => EngineRuntime.Current.Slot(id, initial);
}
