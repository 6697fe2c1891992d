namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>A shared pseudo-random generator. Upper bounds are exclusive. Main thread only.</summary>
    public static class Random
    {
        private static System.Random s_Random = new((int)Clock.UtcNow.Ticks);

        /// <summary>Starts over, repeatably for a given seed.</summary>
        public static void SetSeed(int seed) => s_Random = new System.Random(seed);

        /// <summary>A value that is not negative.</summary>
        public static int GetRandom() => s_Random.Next();

        public static int GetRandom(int maxValue) => s_Random.Next(maxValue);

        public static int GetRandom(int minValue, int maxValue) => s_Random.Next(minValue, maxValue);

        /// <summary>A value from 0 up to 1.</summary>
        public static double GetRandomDouble() => s_Random.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => s_Random.NextBytes(buffer);
    }
}
