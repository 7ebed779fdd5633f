namespace Tamberlyn.Tools.Commands;

/// <summary>A developer command. Every class that implements this is offered; a logged error fails its run.</summary>
public interface ICommand
{
    /// <summary>
    /// The name, then the arguments, as in <c>play SCENE [--level N] [--autopilot]</c>. Only the options named here are
    /// accepted, and one that is followed by a word in capitals takes a value.
    /// </summary>
    string Usage { get; }

    string Summary { get; }

    /// <returns>Whether it succeeded.</returns>
    bool Run(Arguments arguments);
}
