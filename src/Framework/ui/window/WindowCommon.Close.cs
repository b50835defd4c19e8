/*
 * Closes windows and cancels shows whose asset is still loading. Each close by serial or id either
 * cancels a pending load through dWindowLoading and lWindowCancelLoad, or ends in the HideWindow
 * overload that takes a form and does the real work. That overload takes the form out of its
 * group, runs its close logic, reports the close, then queues the form for recycling or releases
 * it at once. The bulk closes walk a copied array of forms and call the same overload.
 */
using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    public void HideWindow(int iSerialId) => HideWindow(iSerialId, null);

    /// <summary>Cancels a load still under way, else closes the open window of that serial.</summary>
    public void HideWindow(int iSerialId, object? userData)
    {
        // The load itself is not stopped. Leaving the serial in lWindowCancelLoad makes the load
        // callback unload the asset instead of opening the window.
        if (dWindowLoading.Remove(iSerialId))
        {
            lWindowCancelLoad.Add(iSerialId);
            return;
        }
        // An unknown serial throws here, whereas closing by an unknown id only logs and returns.
        var form = GetWindowForm(iSerialId) ?? throw new FrameworkException(TString.format("Can not find Window form '{0}'.", iSerialId));
        HideWindow(form, userData, false);
    }

    public void HideWindow(string sWinName) => HideWindow(sWinName, null, false);

    public void HideWindow(string sWinName, object? userData, bool bDestroy)
    {
        var row = GetWindowConfig(sWinName);
        if (row == null)
        {
            qx.log.Error("QX.WindowCommon" + "HideWindow sWinName:" + sWinName + " No Tableinfo");
            return;
        }
        string path = row.path ?? "";
        int loadingSerial = FirstLoadingSerial(path);
        // A pending load takes precedence over an open form, and one call cancels one load: with
        // serials 4 and 7 loading the same path, 4 is cancelled, 7 goes on loading and open forms
        // stay open.
        if (loadingSerial != 0)
        {
            lWindowCancelLoad.Add(loadingSerial);
            dWindowLoading.Remove(loadingSerial);
            qx.log.Dev("HideWindow  IsLoadingWindow sWinName:{0} Path:{1} iSerialId:{2}", sWinName, path, loadingSerial);
            return;
        }
        // GetWindowForm throws on an empty path, so a row without a path is treated as not open.
        var form = string.IsNullOrEmpty(path) ? null : GetWindowForm(path);
        if (form == null)
        {
            if (qx.bEditor) qx.log.Warning("QX.window HideWindow Window form is invalid.");
            return;
        }
        HideWindow(form, userData, bDestroy);
    }

    public void HideWindow(IWindowForm windowForm, object? userData) => HideWindow(windowForm, userData, false);

    public void HideWindow(IWindowForm windowForm, object? userData, bool bDestroy)
    {
        if (windowForm == null) throw new FrameworkException("Window form is invalid.");
        // A form without a table row counts as TopPersist, since there is no type to read a group
        // from.
        var groupEnum = windowForm.TableData == null ? WindowGroupEnum.TopPersist : (WindowGroupEnum)windowForm.TableData.type;
        if (!windowGroups.TryGetValue(groupEnum, out var group)) throw new FrameworkException("UI group is invalid.");
        // The form leaves the group before OnClose runs, so a bulk close started from the close
        // code finds it unregistered and does not close it a second time.
        group.RemoveWindowForm(windowForm);
        // A window a scene change already destroyed has no logic left to run; it only leaves its group and the pool.
        bool bAlive = EngineObject.IsAlive(windowForm.Handle);
        if (bAlive) windowForm.OnClose(false, userData);
        group.Refresh();
        if (windowForm.TableData != null) qx.message.EventNow(qx.mobClick.EventType.WindowClose, windowForm.TableData.id, bDestroy ? s_oTrue : s_oFalse);
        if (hideWindowCompleteEventHandler != null)
        {
            // The event record goes back to the pool right after the handlers return, so a handler
            // must copy what it needs and not keep the record.
            var e = HideWindowCompleteEventArgs.Create(windowForm.SerialId, windowForm.Path, userData);
            hideWindowCompleteEventHandler(e);
            ReferencePool.Release(e);
        }
        if (!bDestroy && bAlive)
        {
            // An ordinary close leaves the instance marked as in use until the queue is drained
            // through releaseRecycle; only then can the pool hand it out again.
            lRecycleQueue.Enqueue(windowForm);
            return;
        }
        // The flag must be set before releaseRecycle, which asks the form whether to release its
        // instance for good.
        if (windowForm is WindowForm form) form.bDestroy = true;
        releaseRecycle(windowForm);
    }

    /// <summary>Recycles the form and gives its instance back to the pool: released at once when its row or a destroying
    /// close asks for it, or when its object is already gone; otherwise kept for reuse.</summary>
    void releaseRecycle(IWindowForm form)
    {
        // OnRecycle is skipped for a dead object, but the pool is still told, so that it drops the
        // entry.
        bool bAlive = EngineObject.IsAlive(form.Handle);
        if (bAlive) form.OnRecycle();
        if (dInstancePool == null) return;
        if (!bAlive || form.IsReleaseByRecycle()) dInstancePool.UnspawnStrong(form.Handle);
        else dInstancePool.Unspawn(form.Handle);
    }

    public void CloseAllLoadingWindowForms()
    {
        // The serials must be recorded before the table is cleared, or the callbacks would open
        // these windows when their loads finish.
        foreach (int serial in dWindowLoading.Keys) lWindowCancelLoad.Add(serial);
        dWindowLoading.Clear();
    }

    public void CloseOtherWindowFroms(string? reservePath1, string? reservePath2 = null, string? reservePath3 = null, object? userData = null)
    {
        // Closing one window can run code that closes others, so the walk uses a copy and asks
        // IsRegistered before each close.
        foreach (var form in GetAllLoadedWindowForms(true))
        {
            string sName = form.PathName;
            if (sName == reservePath1 || sName == reservePath2 || sName == reservePath3) continue;
            if (IsRegistered(form)) HideWindow(form, userData, false);
        }
    }

    public void CloseOtherWindowFroms(IList<string> reservePath, object? userData = null)
    {
        foreach (var form in GetAllLoadedWindowForms(true))
        {
            // A null list reserves nothing, so every loaded form is closed.
            if (reservePath != null && reservePath.Contains(form.PathName)) continue;
            if (IsRegistered(form)) HideWindow(form, userData, false);
        }
    }

    /// <summary>TopPersist forms, then Persist forms when <paramref name="bAll"/>, then Scene forms, each group newest first.</summary>
    internal IWindowForm[] GetAllLoadedWindowForms(bool bAll)
    {
        var results = new List<IWindowForm>();
        var scratch = new List<IWindowForm>();
        foreach (var groupEnum in bAll ? s_CloseOrderAll : s_CloseOrderScene)
        {
            if (!windowGroups.TryGetValue(groupEnum, out var group)) continue;
            // GetAllWindowForms clears scratch on each call, so its content is copied to results
            // before the next group.
            group.GetAllWindowForms(scratch);
            results.AddRange(scratch);
        }
        return results.ToArray();
    }

    // Boxed once, so a close reports its destroy flag without allocating.
    static readonly object s_oTrue = true, s_oFalse = false;

    static readonly WindowGroupEnum[] s_CloseOrderAll = [WindowGroupEnum.TopPersist, WindowGroupEnum.Persist, WindowGroupEnum.Scene];
    /// <summary>
    /// Leaves out Persist, so a close with bAll false still closes TopPersist forms along with the
    /// Scene ones.
    /// </summary>
    static readonly WindowGroupEnum[] s_CloseOrderScene = [WindowGroupEnum.TopPersist, WindowGroupEnum.Scene];

    internal void CloseAllLoadedWindowForms(object? userData, bool bAll)
    {
        foreach (var form in GetAllLoadedWindowForms(bAll))
            if (IsRegistered(form)) HideWindow(form, userData, false);
    }

    bool IsRegistered(IWindowForm form)
    {
        // Looks through every group because a form does not say which one holds it.
        foreach (var group in windowGroups.Values)
            if (group.Contains(form)) return true;
        return false;
    }
}
