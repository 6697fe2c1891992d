using System.Security.Cryptography;

namespace Norvane.Runtime;

/// <summary>What the RSA and DSA helpers have in common: keys as XML text, and signing that fails quietly.</summary>
internal static class AsymmetricKeys
{
    private const int KeySize = 1024;

    public static Dictionary<string, string> Generate(AsymmetricAlgorithm algorithm, string privateName, string publicName)
    {
        using (algorithm)
        {
            algorithm.KeySize = KeySize;
            return new() { [privateName] = algorithm.ToXmlString(true), [publicName] = algorithm.ToXmlString(false) };
        }
    }

    public static T Import<T>(T algorithm, string key)
        where T : AsymmetricAlgorithm
    {
        algorithm.FromXmlString(key);
        return algorithm;
    }

    /// <summary>Imports a key for one operation and then disposes of it.</summary>
    public static TResult Use<T, TResult>(T algorithm, string key, Func<T, TResult> operation)
        where T : AsymmetricAlgorithm
    {
        using (algorithm)
            return operation(Import(algorithm, key));
    }

    /// <summary>The operation's result, or null or false if it fails in any way.</summary>
    public static TResult? Quietly<TResult>(Func<TResult> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception)
        {
            return default;
        }
    }
}
