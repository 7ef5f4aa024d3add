namespace Aerodrome.Config;

/// <summary>What <see cref="ConfigValidator"/> found: the faults, and notes on checks it could not run.</summary>
public sealed class ConfigValidationResult
{
    public List<ConfigProblem> Problems { get; } = [];

    public List<string> Notes { get; } = [];

    public bool IsValid => Problems.Count == 0;
}
