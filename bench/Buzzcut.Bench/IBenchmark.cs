namespace Buzzcut.Bench;

/// <summary>One benchmark case; <c>dotnet run -c Release --project bench/Buzzcut.Bench -- NAME</c> runs it.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the case and prints a markdown table of its figures.</summary>
    void Run(string[] args);
}
