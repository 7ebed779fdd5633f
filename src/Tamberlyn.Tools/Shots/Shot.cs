namespace Tamberlyn.Tools.Shots;

/// <summary>
/// One picture of the <c>shots</c> command, saved as NAME.png once its set-up has run on a fresh engine and profile.
/// </summary>
public sealed record Shot(string Name, Action<Studio> SetUp)
{
    /// <summary>Goes on from the state of the shot before it in its set, which spares building the scene again.</summary>
    public bool Continues { get; init; }

    /// <summary>A shot that continues, taken a few frames after its set-up so that the interface has caught up.</summary>
    public static Shot Then(string name, Action<Studio> setUp) => new(name, studio =>
    {
        setUp(studio);
        GameLoop.RunFrames(3);
    })
    { Continues = true };
}

/// <summary>A set of shots. Every class that implements this is found.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}
