using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    /// <summary>The open windows of one group, newest first, drawn on the group's canvas; the refresh hands out
    /// depths and decides which windows are paused and covered.</summary>
    public sealed partial class WindowGroup
    {
        readonly WindowGroupEnum groupEnum;
        bool bPause;
        readonly LinkedListed<WindowFormInfo> lWindowInfos = new();
        LinkedListNode<WindowFormInfo>? lCachedNode;
        WindowUGuiGroup? windowUGuiGroup;
        readonly int iDepth;

        public WindowGroup(WindowGroupEnum groupEnum, int depth, WindowUGuiGroup? canvas)
        {
            this.groupEnum = groupEnum;
            iDepth = depth;
            windowUGuiGroup = canvas;
        }

        public WindowGroupEnum GroupEnum => groupEnum;
        public int Depth => iDepth;

        /// <summary>A group-wide pause: every window not ignoring pause and cover is covered and paused.</summary>
        public bool Pause
        {
            get => bPause;
            set
            {
                if (bPause == value) return;
                bPause = value;
                Refresh();
            }
        }

        public int Count => lWindowInfos.Count;

        public IWindowForm? CurrentWindowForm => lWindowInfos.First?.Value.windowForm;

        /// <summary>The group's canvas; the Scene group makes a new "UICanvas" when a scene change destroyed the last one.</summary>
        public WindowUGuiGroup GroupCanvas
        {
            get
            {
                if (!EngineObject.IsAlive(windowUGuiGroup)) windowUGuiGroup = qx.window.SceneGroupCanvas;
                return windowUGuiGroup!;
            }
        }

        public void AddWindowForm(IWindowForm form) => lWindowInfos.AddFirst(WindowFormInfo.Create(form));

        public void RemoveWindowForm(IWindowForm form)
        {
            var node = FindNode(form)
                       ?? throw new FrameworkException(TString.format("Can not find Window form info for serial id '{0}', Window form asset name is '{1}'.", form.SerialId, form.Path));
            if (lCachedNode == node) lCachedNode = node.Next;
            var info = node.Value;
            if (!lWindowInfos.Remove(info))
                throw new FrameworkException(TString.format("UI group '{0}' not exists specified Window form '[{1}]{2}'.", groupEnum, form.SerialId, form.Path));
            ReferencePool.Release(info);
        }

        /// <summary>Updates every window newest first; the next node is kept aside so a window may close itself or another.</summary>
        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            var current = lWindowInfos.First;
            while (current != null)
            {
                lCachedNode = current.Next;
                var form = current.Value.windowForm;
                // A window its scene already destroyed waits for the scene change to close it; it has nothing to update.
                if (EngineObject.IsAlive(form.Handle)) form.OnUpdate(elapseSeconds, realElapseSeconds);
                current = lCachedNode;
            }
            lCachedNode = null;
        }

        /// <summary>Newest to oldest: depths from Count down to 1; the newest counted window is revealed and every older
        /// one covered; every window older than one shown with pauseCoveredUIForm is covered and paused.</summary>
        public void Refresh()
        {
            bool pause = bPause, cover = false;
            int depthInGroup = Count;
            var current = lWindowInfos.First;
            while (current != null && current.List != null)
            {
                var next = current.Next;
                var info = current.Value;
                var form = info.windowForm;
                form.OnDepthChanged(iDepth, depthInGroup--);
                if (Removed(current)) break;
                if (form.IsIgnorePauseCover)
                {
                    current = next;
                    continue;
                }
                if (pause)
                {
                    if (!info.Covered)
                    {
                        info.Covered = true;
                        form.OnCover();
                        if (Removed(current)) break;
                    }
                    if (!info.Paused)
                    {
                        info.Paused = true;
                        form.OnPause();
                        if (Removed(current)) break;
                    }
                }
                else
                {
                    if (info.Paused)
                    {
                        info.Paused = false;
                        form.OnResume();
                        if (Removed(current)) break;
                    }
                    if (form.PauseCoveredUIForm) pause = true;
                    if (cover)
                    {
                        if (!info.Covered)
                        {
                            info.Covered = true;
                            form.OnCover();
                            if (Removed(current)) break;
                        }
                    }
                    else
                    {
                        if (info.Covered)
                        {
                            info.Covered = false;
                            form.OnReveal();
                            if (Removed(current)) break;
                        }
                        cover = true;
                    }
                }
                current = next;
            }
        }

        // A window removed during one of its calls leaves its node empty: the walk cannot go on from there.
        static bool Removed(LinkedListNode<WindowFormInfo> node) => node.List == null || node.Value == null;

        LinkedListNode<WindowFormInfo>? FindNode(IWindowForm form)
        {
            for (var node = lWindowInfos.First; node != null; node = node.Next)
                if (node.Value.windowForm == form) return node;
            return null;
        }

        internal void Clear()
        {
            while (lWindowInfos.First is { } first)
            {
                var info = first.Value;
                lWindowInfos.Remove(first);
                ReferencePool.Release(info);
            }
            lCachedNode = null;
        }
    }
}
