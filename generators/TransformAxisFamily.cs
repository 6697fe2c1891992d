namespace Norvane.Generators;

/// <summary>The operations that change one coordinate of a transform.</summary>
internal static class TransformAxisFamily
{
    private static readonly (string Property, string Words)[] s_Vectors =
        [("Position", "world position"), ("LocalPosition", "local position"), ("LocalScale", "local scale")];

    public static string Write() => $$"""
        using Norvane.Engine;

        namespace Norvane.Runtime;

        public static partial class TransformExtension
        {
        {{s_Vectors.Each(vector => "XYZ".Each(axis => Pair(vector.Property, vector.Words, axis)))}}
        }
        """;

    private static string Pair(string property, string words, char axis) => $$"""
        /// <summary>Sets the {{axis}} of the {{words}}.</summary>
        public static void Set{{property}}{{axis}}(this Transform transform, float newValue) =>
            transform.{{property}} = transform.{{property}} with { {{axis}} = newValue };

        /// <summary>Adds to the {{axis}} of the {{words}}.</summary>
        public static void Add{{property}}{{axis}}(this Transform transform, float deltaValue) =>
            transform.Set{{property}}{{axis}}(transform.{{property}}.{{axis}} + deltaValue);
        """;
}
