namespace Tamberlyn.Engine.Interface;

/// <summary>Narrows where its widget stops the pointer to less than the whole rectangle.</summary>
public abstract class HitFilter : WidgetPart
{
    /// <summary>Whether a point inside the rectangle, in window pixels, counts as a hit.</summary>
    public abstract bool Accepts(Vector2 screenPoint);
}
