namespace Tamberlyn.Engine.Interface;

/// <summary>A component of an interface object, beside its <see cref="Interface.Widget"/>.</summary>
public abstract class WidgetPart : Component
{
    public Widget Widget => field ??= Object.Get<Widget>() ?? Object.Add(new Widget());
}
