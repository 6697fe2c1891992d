namespace Norvane.Generators;

/// <summary>The ways to create an object pool, on the module's interface, the module and its component.</summary>
internal static class PoolCreationFamily
{
    private const string Name = "string? name";
    private const string Interval = "float autoReleaseInterval";
    private const string Capacity = "int capacity";
    private const string Expire = "float expireTime";
    private const string Priority = "int priority";

    private static readonly string[][] s_ParameterLists =
    [
        [], [Name], [Capacity], [Expire],
        [Name, Capacity], [Name, Expire], [Capacity, Expire], [Capacity, Priority], [Expire, Priority],
        [Name, Capacity, Expire], [Name, Capacity, Priority], [Name, Expire, Priority], [Capacity, Expire, Priority],
        [Name, Capacity, Expire, Priority],
        [Name, Interval, Capacity, Expire, Priority],
    ];

    private static readonly Form[] s_Forms =
    [
        .. from isMulti in new[] { false, true }
           from parameters in s_ParameterLists
           from isGeneric in new[] { true, false }
           select new Form(isMulti, isGeneric, parameters),
    ];

    public static string Write() => $$"""
        namespace Norvane.ObjectPool;

        public partial interface IObjectPoolManager
        {
        {{s_Forms.Each(form => $"{form.Documentation}\n{form.Signature};")}}
        }

        public partial class ObjectPoolManager
        {
        {{s_Forms.Each(form => $"/// <inheritdoc/>\npublic {form.Signature} => {form.Creation};")}}
        }

        public partial class ObjectPoolComponent
        {
        {{s_Forms.Each(form => $"{form.Documentation}\npublic {form.Signature} => Manager.{form.Call};")}}
        }
        """;

    private static string NameOf(string parameter) => parameter.Split(' ')[1];

    private sealed class Form(bool isMulti, bool isGeneric, string[] settings)
    {
        private readonly string _method = $"Create{(isMulti ? "Multi" : "Single")}SpawnObjectPool{(isGeneric ? "<T>" : "")}";
        private readonly string[] _parameters = isGeneric ? settings : ["TypeRecord objectType", .. settings];

        public string Documentation => $"""
            /// <summary>Creates a pool that gives each object to {(isMulti ? "many spawners at once" : "one spawner at a time")}.</summary>
            /// <remarks>
            /// Times are in seconds. Unless given, the name is empty, the capacity and the expire time are unlimited,
            /// the priority is 0, and the pool releases by itself once per expire time.
            /// </remarks>
            """;

        public string Signature => isGeneric
            ? $"IObjectPool<T> {_method}({_parameters.List(p => p)}) where T : ObjectBase"
            : $"ObjectPoolBase {_method}({_parameters.List(p => p)})";

        public string Call => $"{_method}({_parameters.List(NameOf)})";

        public string Creation =>
            $"CreateObjectPool{(isGeneric ? "<T>(" : "(objectType, ")}{Given(Name, "null")}, {(isMulti ? "true" : "false")}, "
            + $"{Given(Interval, ExpireTime)}, {Given(Capacity, "DefaultCapacity")}, {ExpireTime}, {Given(Priority, "DefaultPriority")})";

        private string ExpireTime => Given(Expire, "DefaultExpireTime");

        private string Given(string parameter, string fallback) => settings.Contains(parameter) ? NameOf(parameter) : fallback;
    }
}
