/*
 * Answers questions about the windows in one group by walking the linked list lWindowInfos from
 * its first node, which holds the newest window, so single lookups return the newest match.
 * Searches by text reject a null or empty name through CheckName. The list-returning methods copy
 * the forms out, so a caller can close windows while it goes through the result.
 */
using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    public sealed partial class WindowGroup
    {
        public bool HasWindowForm(int serialId) => GetWindowForm(serialId) != null;

        /// <summary>
        /// Compares the full path only, unlike GetWindowForm: for a form with path "a/Shop",
        /// HasWindowForm("Shop") is false while GetWindowForm("Shop") finds it.
        /// </summary>
        public bool HasWindowForm(string path)
        {
            CheckName(path);
            for (var node = lWindowInfos.First; node != null; node = node.Next)
                if (node.Value.windowForm.Path == path) return true;
            return false;
        }

        public IWindowForm? GetWindowForm(int serialId)
        {
            for (var node = lWindowInfos.First; node != null; node = node.Next)
                if (node.Value.windowForm.SerialId == serialId) return node.Value.windowForm;
            return null;
        }

        /// <summary>The newest form whose path or path name equals the text.</summary>
        public IWindowForm? GetWindowForm(string path)
        {
            CheckName(path);
            for (var node = lWindowInfos.First; node != null; node = node.Next)
            {
                var form = node.Value.windowForm;
                if (form.Path == path || form.PathName == path) return form;
            }
            return null;
        }

        /// <summary>The newest form of that row id whose object is shown.</summary>
        public IWindowForm? GetWindowShowByName(string windowName)
        {
            CheckName(windowName);
            for (var node = lWindowInfos.First; node != null; node = node.Next)
            {
                var form = node.Value.windowForm;
                // A form without a table row never matches, and a newer form that is hidden is
                // passed over for an older one that is shown.
                if (form.TableData?.id == windowName && IsShown(form)) return form;
            }
            return null;
        }

        /// <summary>
        /// Forms without a table row are left out even when visible, in line with
        /// GetWindowShowByName.
        /// </summary>
        public int GetWindowShowCount()
        {
            int count = 0;
            for (var node = lWindowInfos.First; node != null; node = node.Next)
                if (node.Value.windowForm.TableData != null && IsShown(node.Value.windowForm)) count++;
            return count;
        }

        public IWindowForm[] GetWindowForms(string path)
        {
            var results = new List<IWindowForm>();
            GetWindowForms(path, results);
            return results.ToArray();
        }

        /// <summary>
        /// Replaces the content of the caller's list rather than adding to it; a bad name throws
        /// before the list is touched. Only full paths match here.
        /// </summary>
        public void GetWindowForms(string path, List<IWindowForm> results)
        {
            CheckName(path);
            if (results == null) throw new FrameworkException("Results is invalid.");
            results.Clear();
            for (var node = lWindowInfos.First; node != null; node = node.Next)
                if (node.Value.windowForm.Path == path) results.Add(node.Value.windowForm);
        }

        public IWindowForm[] GetAllWindowForms()
        {
            var results = new List<IWindowForm>(Count);
            GetAllWindowForms(results);
            return results.ToArray();
        }

        /// <summary>
        /// Lets a caller reuse one list across groups, but each call clears it, so earlier results
        /// must be copied out first.
        /// </summary>
        public void GetAllWindowForms(List<IWindowForm> results)
        {
            if (results == null) throw new FrameworkException("Results is invalid.");
            results.Clear();
            for (var node = lWindowInfos.First; node != null; node = node.Next) results.Add(node.Value.windowForm);
        }

        /// <summary>
        /// A null form throws, while a form that is not in this group gives null.
        /// </summary>
        public WindowFormInfo? GetWindowFormInfo(IWindowForm form)
        {
            if (form == null) throw new FrameworkException("Window form is invalid.");
            return FindNode(form)?.Value;
        }

        /// <summary>Whether a form of this group is still registered (a walk over a copy asks before each close).</summary>
        internal bool Contains(IWindowForm form) => FindNode(form) != null;

        /// <summary>
        /// The alive test must come first, since a scene change can destroy the object while the
        /// form is still listed. ActiveInHierarchy also makes a window under an inactive parent
        /// count as not shown.
        /// </summary>
        static bool IsShown(IWindowForm form) => EngineObject.IsAlive(form.Handle) && form.Handle.ActiveInHierarchy;

        static void CheckName(string name)
        {
            if (string.IsNullOrEmpty(name)) throw new FrameworkException("Window form asset name is invalid.");
        }
    }
}
