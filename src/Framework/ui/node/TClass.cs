namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Reflection caches of fields and methods per class for name binding.</summary>
        public static class TClass
        {
            /// <summary>Empties the caches when the framework clears its modules; nothing is cached yet.</summary>
            public static void Clear() { }
        }
    }
}
