namespace Norvane.Generators;

/// <summary>The ready-made variable classes that convert from and to their value.</summary>
internal static class VariableFamily
{
    private static readonly (string Name, string Type)[] s_Kinds =
    [
        ("Boolean", "bool"), ("Byte", "byte"), ("SByte", "sbyte"), ("Int16", "short"), ("UInt16", "ushort"),
        ("Int32", "int"), ("UInt32", "uint"), ("Int64", "long"), ("UInt64", "ulong"),
        ("Single", "float"), ("Double", "double"), ("Decimal", "decimal"),
        ("Char", "char"), ("String", "string?"), ("ByteArray", "byte[]?"), ("CharArray", "char[]?"),
        ("DateTime", "DateTime"), ("Color", "Color"), ("Color32", "Color32"), ("Rect", "Rect"),
        ("Vector2", "Vector2"), ("Vector3", "Vector3"), ("Vector4", "Vector4"), ("Quaternion", "Quaternion"),
        ("SceneObject", "SceneObject?"), ("Transform", "Transform?"), ("Material", "Material?"),
        ("Texture", "Texture?"), ("EngineObject", "EngineObject?"),
    ];

    public static string Write() => $"""
        using System.Numerics;
        using Norvane.Engine;

        namespace Norvane.Runtime;

        {s_Kinds.Each(kind => Class($"Var{kind.Name}", kind.Type))}
        """;

    private static string Class(string name, string type) => $$"""
        /// <summary>A pooled holder of one <c>{{type.TrimEnd('?')}}</c>.</summary>
        public sealed class {{name}} : Variable<{{type}}>
        {
            /// <summary>Takes a variable from the reference pool and fills it. The caller releases it.</summary>
            public static implicit operator {{name}}({{type}} value)
            {
                {{name}} variable = ReferencePool.Acquire<{{name}}>();
                variable.Value = value;
                return variable;
            }

            /// <summary>The value that the variable holds.</summary>
            public static implicit operator {{type}}({{name}} variable) => variable.Value;
        }
        """;
}
