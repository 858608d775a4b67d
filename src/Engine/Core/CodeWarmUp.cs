using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>Compiles the methods of some assemblies on worker threads, so the first run of a code path
/// on the main thread (building the managers, panels and maps at start-up) does not wait for the
/// compiler, then runs the physics library once (its first steps in a map would wait for it too).
/// Started while the window opens, it is done before the load needs most of it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling every non-generic method of the assemblies on up to
    /// <paramref name="workers"/> threads; the task ends when all are compiled.</summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies, int workers)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        return Task.Run(() =>
        {
            var types = assemblies.SelectMany(Types).Where(t => !t.ContainsGenericParameters).ToArray();
            Parallel.ForEach(types, new ParallelOptions { MaxDegreeOfParallelism = workers }, Compile);
            try
            {
                Physics.PhysicsWarmUp.Run();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only the first steps in a map are slower then.
            }
        });
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    private static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or TypeLoadException or BadImageFormatException)
            {
                // A method the runtime will not compile ahead is compiled on first use as always.
            }
        }
    }
}
