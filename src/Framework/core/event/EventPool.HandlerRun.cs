namespace QX;

public sealed partial class EventPool<T>
{
    /// <summary>The handlers of one id in subscription order, in an array a dispatch walks by index. While any dispatch
    /// walks it, a removed handler leaves an empty slot (so no index moves under the walk) and the run is packed when the
    /// last walk ends; a handler added meanwhile goes at the end.</summary>
    private sealed class HandlerRun
    {
        public EventHandler<T>?[] lItems = new EventHandler<T>?[4];
        public int iCount;
        public int iLive;
        public int iWalkers;
        public bool bDetached;

        public void Add(EventHandler<T> handler)
        {
            if (iCount == lItems.Length) Array.Resize(ref lItems, iCount * 2);
            lItems[iCount++] = handler;
            iLive++;
        }

        public int IndexOf(EventHandler<T> handler)
        {
            for (int i = 0; i < iCount; i++)
                if (lItems[i] is { } item && item.Equals(handler)) return i;
            return -1;
        }

        public bool IsLastLive(int index)
        {
            if (iLive == iCount) return index + 1 >= iCount;
            for (int i = index + 1; i < iCount; i++)
                if (lItems[i] != null) return false;
            return true;
        }

        public void RemoveAt(int index)
        {
            iLive--;
            if (iWalkers > 0)
            {
                lItems[index] = null;
                return;
            }
            Array.Copy(lItems, index + 1, lItems, index, iCount - index - 1);
            lItems[--iCount] = null;
        }

        public void EndWalk()
        {
            if (--iWalkers > 0 || iLive == iCount) return;
            int kept = 0;
            for (int i = 0; i < iCount; i++)
                if (lItems[i] is { } item) lItems[kept++] = item;
            Array.Clear(lItems, kept, iCount - kept);
            iCount = kept;
        }
    }
}
