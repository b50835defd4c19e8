namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>The design resolution and the scale that fits it into the screen.</summary>
        public static class TAdapter
        {
            /// <summary>Forgets the cached sizes after the screen changed; nothing is cached yet.</summary>
            public static void ResolutionChange() { }
        }
    }
}
