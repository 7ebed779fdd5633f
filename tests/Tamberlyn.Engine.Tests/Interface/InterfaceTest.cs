/*
 * Gives interface tests a canvas and a way to hang a widget of known size on it.
 */
namespace Tamberlyn.Engine.Tests.Interface;

/// <summary>A canvas to put bare widgets on.</summary>
public abstract class InterfaceTest : EngineTest
{
    /// <summary>
    /// Half of 1280 by 720, where a widget with default anchors is centred.
    /// </summary>
    protected static readonly Vector2 Middle = new(640, 360);

    protected InterfaceTest() => Root = Spawn(new Canvas());

    protected Canvas Root { get; }

    /// <summary>
    /// Without a parent the part goes directly on the canvas.
    /// </summary>
    protected T Put<T>(T part, string name = "Part", float width = 100, float height = 40, Component? parent = null)
        where T : WidgetPart
    {
        var item = new SceneObject(name);
        item.Add(new Widget { Size = new Vector2(width, height) });
        item.Add(part);
        (parent ?? Root).Object.AddChild(item);
        return part;
    }
}
