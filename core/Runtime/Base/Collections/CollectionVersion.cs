namespace Norvane.Runtime;

/// <summary>The check by which enumerators notice that their collection has changed.</summary>
internal static class CollectionVersion
{
    public static void Check(int expected, int actual)
    {
        if (expected != actual)
            Fail();
    }

    private static void Fail() => throw new InvalidOperationException("The collection was modified during its enumeration.");
}
