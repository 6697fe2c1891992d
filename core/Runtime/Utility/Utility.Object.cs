namespace Norvane.Runtime;

public static partial class Utility
{
    /// <inheritdoc cref="ObjectHelper"/>
    public static class Object
    {
        public static void Swap<T>(ref T t1, ref T t2) => ObjectHelper.Swap(ref t1, ref t2);
    }
}
