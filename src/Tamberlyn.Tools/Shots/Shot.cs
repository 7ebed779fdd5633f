namespace Tamberlyn.Tools.Shots;

/// <summary>
/// One picture of the <c>shots</c> command, saved as NAME.png once its set-up has run on a fresh engine and profile.
/// </summary>
public sealed record Shot(string Name, Action<Studio> SetUp)
{
    /// <summary>Goes on from the state of the shot before it in its set, which spares building the scene again.</summary>
    public bool Continues { get; init; }
}

/// <summary>A set of shots. Every class that implements this is found.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}
