namespace QX;

public sealed partial class EventPool<T>
{
    /// <summary>The handlers of one id in subscription order, in an array a dispatch walks by index. While any dispatch
    /// walks it, a removed handler leaves an empty slot (so no index moves under the walk) and the run is packed when the
    /// last walk ends; a handler added meanwhile goes at the end. Every change moves <see cref="iStamp"/>, so a walk may keep
    /// what it read until the stamp moves.</summary>
    private sealed class HandlerRun
    {
        public EventHandler<T>?[] lItems = new EventHandler<T>?[4];
        public int iCount;
        public int iLive;
        public int iWalkers;
        public int iStamp;
        public bool bDetached { get; private set; }

        public void Detach()
        {
            bDetached = true;
            iStamp++;
        }

        public void Add(EventHandler<T> handler)
        {
            if (iCount == lItems.Length) Array.Resize(ref lItems, iCount * 2);
            lItems[iCount++] = handler;
            iLive++;
            iStamp++;
        }

        public int IndexOf(EventHandler<T> handler)
        {
            for (int i = 0; i < iCount; i++)
                if (lItems[i] is { } item && item.Equals(handler)) return i;
            return -1;
        }

        /// <summary>Index of the last handler still subscribed, -1 for none.</summary>
        public int LastLive()
        {
            int i = iCount - 1;
            if (iLive != iCount)
                while (i >= 0 && lItems[i] == null) i--;
            return i;
        }

        public void RemoveAt(int index)
        {
            iLive--;
            iStamp++;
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
            iStamp++;
        }
    }
}
