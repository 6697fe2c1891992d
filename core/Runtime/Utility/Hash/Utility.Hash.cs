namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Digests and non-cryptographic hashes. Texts are hashed as UTF-8. Safe on any thread.</summary>
    public static partial class Hash;
}
