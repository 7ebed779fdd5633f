/*
 * Destruction leaves references non-null, so these extension methods accept null and also check
 * IsDestroyed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlyn.Engine.Scenes;

/// <summary>Tests for references that may be unset or may outlive what they point to.</summary>
public static class Liveness
{
    /// <summary>
    /// Finish sets the flag after OnDestroy, so a component still exists inside that callback.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is { Object.IsDestroyed: false };

    /// <summary>
    /// Turns a destroyed component into null, so that ?. and ?? treat it as absent.
    /// </summary>
    public static T? OrNull<T>(this T? component)
        where T : Component => component.Exists() ? component : null;

    public static SceneObject? OrNull(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject : null;

    public static Transform? OrNull(this Transform? transform) => transform.Exists() ? transform : null;
}
