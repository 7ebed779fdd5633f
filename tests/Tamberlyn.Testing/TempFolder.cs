namespace Tamberlyn.Testing;

/// <summary>An empty folder that is deleted with its contents on disposal.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tamberlyn-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
