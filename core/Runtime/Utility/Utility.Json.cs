namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Turns objects into JSON and back, through a replaceable helper.</summary>
    /// <remarks>Every failure is a <see cref="TolvernException"/>, with the helper's own error as its cause.</remarks>
    public static class Json
    {
        private const string ReadFailure = "Can not convert to object with exception '{0}'.";

        private static IJsonHelper? s_JsonHelper;

        /// <summary>Does the conversions.</summary>
        public interface IJsonHelper
        {
            string ToJson(object? obj);

            T? ToObject<T>(string json);

            object? ToObject(TypeRecord objectType, string json);
        }

        private static IJsonHelper JsonHelper => s_JsonHelper ?? throw new TolvernException("JSON helper is invalid.");

        /// <summary>Replaces the helper; null removes it.</summary>
        public static void SetJsonHelper(IJsonHelper? jsonHelper) => s_JsonHelper = jsonHelper;

        public static string ToJson(object? obj) =>
            HelperCall.Run(() => JsonHelper.ToJson(obj), "Can not convert to JSON with exception '{0}'.");

        /// <returns>The object; null for the text "null".</returns>
        public static T? ToObject<T>(string json) => HelperCall.Run(() => JsonHelper.ToObject<T>(json), ReadFailure);

        /// <inheritdoc cref="ToObject{T}"/>
        public static object? ToObject(TypeRecord objectType, string json)
        {
            IJsonHelper helper = JsonHelper;
            Require.NotNull(objectType, "Object type is invalid.");
            return HelperCall.Run(() => helper.ToObject(objectType, json), ReadFailure);
        }
    }
}
