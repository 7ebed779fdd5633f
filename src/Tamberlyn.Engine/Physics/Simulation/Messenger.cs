namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>Calls a physics callback on the components of an object, which may change the object as they go.</summary>
internal static class Messenger
{
    public static void Tell<T>(SceneObject receiver, T news, Action<Component, T> callback)
    {
        for (int i = 0; i < receiver.Components.Count; i++)
        {
            var component = receiver.Components[i];
            try
            {
                if (component.IsRunning)
                {
                    callback(component, news);
                }
            }
            catch (Exception exception)
            {
                Log.Error(exception, $"{component} failed");
            }
        }
    }
}
