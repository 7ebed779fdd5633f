using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tamberlyn.Desktop.Ground;
using Tamberlyn.Desktop.World;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol;

namespace Tamberlyn.Desktop;

/// <summary>
/// Turns the engine, the rules and the renderer into machine code on spare cores. Left to first use, that takes most of a map's first frame,
/// and a little of every frame in which something happens for the first time.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // The runtime locks much of what the compiler asks it, so more threads gain nothing.
    private const int MostThreads = 3;

    // The rest of this program binds native libraries, not all of which exist on every system.
    private static readonly string?[] Drawing = [typeof(View).Namespace, typeof(TerrainView).Namespace];

    private static readonly ConcurrentQueue<Type> Waiting = new(
    [
        .. TypesBeside<Scene>(),
        .. TypesBeside<GraphicsManager>(),
        .. TypesBeside<View>().Where(type => Drawing.Contains(type.Namespace)),
    ]);

    public static void Start()
    {
        // The serializer's first use is as slow, and would fall on the first analytics event.
        Task.Run(() => Json.Write(new OrderedDictionary<string, object?> { [""] = "" }));
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, MostThreads); i++)
        {
            new Thread(CompileWaiting) { IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
        }
    }

    private static IEnumerable<Type> TypesBeside<T>() =>
        typeof(T).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate)));

    private static void CompileWaiting()
    {
        while (Waiting.TryDequeue(out Type? type))
        {
            foreach (MethodInfo method in type.GetMethods(Declared))
            {
                // Accessors are mostly inlined, and what records generate is mostly never called.
                if (method is { IsAbstract: false, ContainsGenericParameters: false, IsSpecialName: false }
                    && !method.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
