namespace Tamberlyn.Game.Config.Look;

/// <summary>Hides some parts while any of certain others is present, or shows them only then when inverted.</summary>
public sealed class TriggerPartGroup
{
    public SceneObject[] TriggerParts = [];
    public SceneObject[] PartsToToggle = [];
    public bool invert;

    public void Apply()
    {
        bool triggered = TriggerParts.Any(part => part.OrNull() is { Active: true });
        foreach (SceneObject part in PartsToToggle)
        {
            part.OrNull()?.Active = triggered == invert;
        }
    }
}
