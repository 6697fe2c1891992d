using System.Collections.Concurrent;
using System.Reflection;

namespace Norvane.Engine;

/// <summary>Calls the static methods of a Java class, which an in-process stand-in answers for.</summary>
/// <seealso cref="JavaStandInAttribute"/>
public sealed class JavaClassHandle : IDisposable
{
    private static readonly ConcurrentDictionary<string, Type> s_StandIns = new();

    private readonly string _className;
    private Type? _standIn;

    /// <exception cref="TypeLoadException">No loaded assembly has a stand-in for the class.</exception>
    public JavaClassHandle(string className)
    {
        _className = className;
        _standIn = s_StandIns.GetOrAdd(className, FindStandIn);
    }

    /// <summary>Calls a static method. What it throws reaches the caller unchanged.</summary>
    /// <exception cref="MissingMethodException">The class has no such method.</exception>
    public TResult? CallStatic<TResult>(string methodName, params object?[] arguments)
    {
        ObjectDisposedException.ThrowIf(_standIn is null, this);
        MethodInfo method = _standIn.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingMethodException(_className, methodName);
        return (TResult?)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public void Dispose() => _standIn = null;

    private static Type FindStandIn(string className) =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetReferencedAssemblies().Any(IsEngine))
            .SelectMany(assembly => assembly.GetCustomAttributes<JavaStandInAttribute>())
            .FirstOrDefault(attribute => attribute.ClassName == className)?.StandIn
        ?? throw new TypeLoadException($"Can not find Java class '{className}'.");

    // Reading the attributes of an unrelated assembly can fail on a dependency of its own that was never shipped.
    private static bool IsEngine(AssemblyName name) => name.Name == typeof(JavaClassHandle).Assembly.GetName().Name;
}
