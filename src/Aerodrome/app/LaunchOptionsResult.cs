namespace Aerodrome.App;

/// <summary>The parsed options, or the error text of a bad command line.</summary>
public sealed class LaunchOptionsResult
{
    private LaunchOptionsResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }

    public string? Error { get; }

    public bool IsSuccess => Options is not null;

    public static LaunchOptionsResult Success(LaunchOptions options) => new(options, null);

    public static LaunchOptionsResult Failure(string error) => new(null, error);
}
