namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Hands out ids that are unique within the process. Safe on any thread.</summary>
    /// <remarks>Both counters begin at the number of seconds from <see cref="UtcTimeStart"/> to the class's first use.</remarks>
    public static class IdGenerator
    {
        public static readonly DateTime UtcTimeStart = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        private static long _counter;
        private static int _intCounter;

        static IdGenerator()
        {
            _counter = (long)(Clock.UtcNow - UtcTimeStart).TotalSeconds;
            _intCounter = (int)_counter;
        }

        public static long GetNextUniqueId() => Interlocked.Increment(ref _counter);

        public static int GetNextUniqueIntId() => Interlocked.Increment(ref _intCounter);
    }
}
