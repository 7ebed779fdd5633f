namespace Tamberlyn.Engine.Input;

/// <summary>Whether a key or button is down in this game frame, and whether it was in the last.</summary>
internal struct ButtonState
{
    private bool heldBefore;

    public bool Held { get; set; }

    public readonly bool Pressed => Held && !heldBefore;

    public readonly bool Released => !Held && heldBefore;

    public readonly bool Changed => Held != heldBefore;

    public void BeginFrame() => heldBefore = Held;
}
