/*
 * Creates a directory with a random name under the system's temporary path, so that tests running
 * at the same time do not share files, and deletes it with its contents on Dispose.
 */
namespace Aerodrome.Tests.Data;

/// <summary>A fresh temporary data folder for one test, removed afterwards.</summary>
internal sealed class TestFolder : IDisposable
{
    public TestFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "aerodrome-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // An IOException, for instance from a file still open, is swallowed so that it does not
        // fail a test whose checks have passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
