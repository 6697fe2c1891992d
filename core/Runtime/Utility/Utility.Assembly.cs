namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Looks types up in the assemblies that were loaded when this class was first used. Main thread only.</summary>
    public static class Assembly
    {
        private static readonly Dictionary<string, TypeRecord> s_CachedTypes;
        private static readonly AssemblyRecord[] s_Assemblies;

        // An explicit constructor, so that the snapshot is taken at the first use and no earlier.
        static Assembly()
        {
            s_CachedTypes = new Dictionary<string, TypeRecord>(StringComparer.Ordinal);
            s_Assemblies = TypeCatalog.GetAssemblies();
        }

        /// <summary>The snapshot itself, not a copy.</summary>
        public static AssemblyRecord[] GetAssemblies() => s_Assemblies;

        public static TypeRecord[] GetTypes() => [.. s_Assemblies.SelectMany(TypeCatalog.GetTypes)];

        /// <summary>Replaces the content of <paramref name="results"/> with every type of the snapshot.</summary>
        public static void GetTypes(List<TypeRecord> results)
        {
            Require.Results(results);
            results.AddRange(GetTypes());
        }

        /// <summary>Looks a full name up, case-sensitively; null if it is unknown. Found types are cached, misses are not.</summary>
        public static TypeRecord? GetType(string typeName)
        {
            Require.That(!string.IsNullOrEmpty(typeName), "Type name is invalid.");
            if (s_CachedTypes.TryGetValue(typeName, out TypeRecord? type))
                return type;

            type = TypeCatalog.FindType(typeName, typeof(Utility).Assembly);
            for (int i = 0; type is null && i < s_Assemblies.Length; i++)
                type = TypeCatalog.FindIn(s_Assemblies[i], typeName);

            if (type is not null)
                s_CachedTypes.Add(typeName, type);

            return type;
        }

        /// <summary>The full names of the concrete classes that derive from or implement <paramref name="type"/>.</summary>
        public static List<string> GetRuntimeTypeNames(TypeRecord type) =>
        [
            .. GetTypes()
                .Where(candidate => candidate is { IsClass: true, IsAbstract: false })
                .Where(candidate => candidate.IsSubclassOf(type) || candidate.IsImplWithInterface(type))
                .Select(candidate => candidate.FullName!),
        ];
    }
}
