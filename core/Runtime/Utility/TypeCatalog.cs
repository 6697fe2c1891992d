using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Norvane.Runtime;

/// <summary>Finds types by name and creates them. It knows every assembly that ships with the application.</summary>
public static class TypeCatalog
{
    private static bool s_HasLoadedShippedAssemblies;

    /// <summary>A fresh list of assemblies, the earliest loaded first.</summary>
    public static AssemblyRecord[] GetAssemblies()
    {
        if (!s_HasLoadedShippedAssemblies)
        {
            LoadShippedAssemblies();
            s_HasLoadedShippedAssemblies = true;
        }

        return AppDomain.CurrentDomain.GetAssemblies();
    }

    /// <summary>The type of exactly that name, or null.</summary>
    /// <param name="name">
    /// "Namespace.Type, Assembly" searches that assembly alone. "Namespace.Type" tries <paramref name="callingAssembly"/>,
    /// with .NET's own types as the fallback.
    /// </param>
    public static TypeRecord? FindType(string? name, AssemblyRecord callingAssembly)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        if (name.Split(", ", 2) is [string fullName, string assemblyName])
        {
            AssemblyRecord? named = Array.Find(
                GetAssemblies(),
                assembly => assembly.FullName == assemblyName || assembly.GetName().Name == assemblyName);
            return named is null ? null : FindIn(named, fullName);
        }

        // The standard library is spread over many assemblies, and netstandard forwards to them.
        return FindIn(callingAssembly, name)
            ?? FindIn(typeof(object).Assembly, name)
            ?? FindIn(AssemblyRecord.Load("netstandard"), name);
    }

    /// <summary>Runs the type's parameterless constructor, whose errors reach the caller unchanged.</summary>
    /// <exception cref="MissingMethodException">The type is abstract or has no such constructor.</exception>
    public static object? CreateInstance(TypeRecord type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    internal static TypeRecord? FindIn(AssemblyRecord assembly, string fullName)
    {
        try
        {
            TypeRecord? type = assembly.GetType(fullName, throwOnError: false);
            return type?.FullName == fullName ? type : null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Although told not to, the runtime throws in many ways: for a malformed name, for type arguments that
            // do not fit, and for a type that depends on an assembly which was not shipped.
            return null;
        }
    }

    /// <summary>The assembly's types, less those that depend on something missing.</summary>
    internal static IEnumerable<TypeRecord> GetTypes(AssemblyRecord assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<TypeRecord>();
        }
    }

    // The runtime loads an assembly when code first uses it, which never happens to one that only a name points to.
    private static void LoadShippedAssemblies()
    {
        foreach (string path in Directory.GetFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal))
        {
            try
            {
                AssemblyLoadContext.Default.LoadFromAssemblyPath(path);
            }
            catch (Exception exception) when (exception is BadImageFormatException or IOException)
            {
                // A native library, or a second copy of an assembly that is already there.
            }
        }
    }
}
