namespace Norvane.Runtime;

/// <summary>The registry of modules. It creates each on its first request. Main thread only.</summary>
public static class TolvernEntry
{
    private static readonly TolvernLinkedList<TolvernModule> s_TolvernModules = [];
    private static readonly Dictionary<TypeRecord, TypeRecord> s_ModuleTypeMap = [];

    /// <summary>Names the class behind a module interface. The first registration holds for the life of the process.</summary>
    public static void RegisterModule(TypeRecord interfaceType, TypeRecord implType)
    {
        if (!interfaceType.IsInterface)
            throw Error("You must register module by interface, but '{0}' is not.", interfaceType.FullName);
        if (!implType.IsClass || implType.IsAbstract)
            throw Error("You must register module by Class and not Interface and Abstract, but '{0}' is not.", implType.FullName);

        s_ModuleTypeMap.TryAdd(interfaceType, implType);
    }

    /// <summary>The module behind an interface, or null if the registered class does not implement it.</summary>
    /// <typeparam name="T">An interface whose full name begins with "Norvane.".</typeparam>
    /// <remarks>A first request made during <see cref="Update"/> ends that frame's walk with an error.</remarks>
    public static T? GetModule<T>()
        where T : class
    {
        TypeRecord interfaceType = typeof(T);
        if (!interfaceType.IsInterface)
            throw Error("You must get module by interface, but '{0}' is not.", interfaceType.FullName);
        if (!interfaceType.FullName!.StartsWith("Norvane.", StringComparison.Ordinal))
            throw Error("You must get a Tolvern module, but '{0}' is not.", interfaceType.FullName);

        if (!s_ModuleTypeMap.TryGetValue(interfaceType, out TypeRecord? moduleType))
        {
            string moduleName = Utility.Text.Format("{0}.{1}", interfaceType.Namespace, interfaceType.Name[1..]);
            moduleType = TypeCatalog.FindType(moduleName, typeof(TolvernEntry).Assembly)
                ?? throw Error("Can not find Tolvern module type '{0}'.", moduleName);
        }

        return GetModule(moduleType) as T;
    }

    /// <summary>The module of exactly that class, created if there is none yet.</summary>
    public static TolvernModule GetModule(TypeRecord type)
    {
        foreach (TolvernModule module in s_TolvernModules)
        {
            if (module.GetType() == type)
                return module;
        }

        return CreateModule(type);
    }

    /// <summary>Updates the modules by descending priority. An error makes the remaining ones miss this frame.</summary>
    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (TolvernModule module in s_TolvernModules)
            module.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Ends the modules by ascending priority. Pooled references, the memory of <see cref="Utility.Marshal"/> and logging
    /// go after them. If modules fail, all of that still happens before the first error is passed on.
    /// </summary>
    public static void Shutdown()
    {
        var firstError = new FirstError();
        for (TolvernLinkedListNode<TolvernModule>? node = s_TolvernModules.Last; node is not null; node = node.Previous)
            firstError.Catch(node.Value.Shutdown);

        s_TolvernModules.Clear();
        ReferencePool.ClearAll();
        Utility.Marshal.FreeCachedHGlobal();
        TolvernLog.SetLogHelper(null);
        firstError.ThrowIfAny();
    }

    private static TolvernModule CreateModule(TypeRecord type)
    {
        TolvernModule module = (TolvernModule?)TypeCatalog.CreateInstance(type)
            ?? throw Error("Can not create module '{0}'.", type.FullName);

        TolvernLinkedListNode<TolvernModule>? firstLower = s_TolvernModules.First;
        while (firstLower is not null && firstLower.Value.Priority >= module.Priority)
            firstLower = firstLower.Next;

        if (firstLower is null)
            s_TolvernModules.AddLast(module);
        else
            s_TolvernModules.AddBefore(firstLower, module);

        return module;
    }

    private static TolvernException Error(string format, string? typeName) => new(Utility.Text.Format(format, typeName));
}
