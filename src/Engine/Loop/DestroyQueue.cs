namespace Engine;

/// <summary>Objects passed to <see cref="EngineObject.Destroy"/>, destroyed at the end of the frame.</summary>
internal static class DestroyQueue
{
    private static readonly List<EngineObject> s_queue = new(64);

    public static void Add(EngineObject obj) => s_queue.Add(obj);

    /// <summary>Destroys the queued objects, including those queued by the destroy hooks they run.</summary>
    public static void Flush()
    {
        for (int i = 0; i < s_queue.Count; i++)
        {
            var obj = s_queue[i];
            try
            {
                if (!obj.IsDestroyed) EngineObject.DestroyImmediate(obj);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        s_queue.Clear();
    }

    public static void Reset() => s_queue.Clear();
}
