namespace Tamberlyn.Engine.Scenes;

// Physics calls these after a step. Contacts go to the object of the body, or of a collider without one; triggers go to the
// objects of both the collider and its body.
public abstract partial class Component
{
    /// <summary>The body met another body, or a piece of scenery. The impulse is that of the whole impact.</summary>
    protected internal virtual void OnContactBegin(Collision collision)
    {
    }

    /// <summary>Every further step of a touch, until the bodies fall asleep.</summary>
    protected internal virtual void OnContactStay(Collision collision)
    {
    }

    protected internal virtual void OnContactEnd(Collision collision)
    {
    }

    /// <summary>Once for each pair of colliders, of which one is a trigger and one at least belongs to a body.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }
}
