namespace Aerodrome.Bench;

/// <summary>One benchmark subcommand: it measures and prints its figures.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs with the arguments after the name; returns the exit code.</summary>
    int Run(string[] args);
}
