using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    public int ShowWindow(string sWinName, object? userData = null, bool pauseCoveredUIForm = false)
        => ShowWindow(sWinName, userData, null, pauseCoveredUIForm);

    /// <summary>Opens the window of that id and returns its serial id at once. A single-instance window already
    /// loading or open keeps its serial: the loading one keeps its first user data, the open one is opened again.</summary>
    public int ShowWindow(string sWinName, object? userData, object? otherData, bool pauseCoveredUIForm)
    {
        qx.log.Dev("ShowWindow {0}", sWinName);
        var row = GetWindowConfig(sWinName)
                  ?? throw new FrameworkException(sModuleName + "ShowWindow sWinName:" + sWinName + " No Tableinfo");
        var group = GroupOf(row);
        string path = row.path ?? "";

        if (row.more == 0)
        {
            int loadingSerial = FirstLoadingSerial(path);
            if (loadingSerial != 0)
            {
                qx.log.Dev("two ShowWindow0:" + sModuleName);
                return loadingSerial;
            }
            if (!string.IsNullOrEmpty(path) && GetWindowForm(path) is { } open)
            {
                if (EngineObject.IsAlive(open.Handle))
                {
                    open.OnOpen(userData);
                    GroupOf(open.TableData).Refresh();
                    return open.SerialId;
                }
                // Its scene took the object before the manager heard of the change: close it and open a new one.
                HideWindow(open, null, true);
            }
        }

        var pooled = SpawnLive(path);
        int serialId = ++iSerial;
        if (pooled != null)
        {
            InternalShowWindow(serialId, path, group, pooled.Target, row, pauseCoveredUIForm, false, 0f, userData, otherData);
            return serialId;
        }
        dWindowLoading.Add(serialId, path);
        loadCommon.LoadAssetAsync(path, typeof(SceneObject), LoadAssetCallbacks,
            ShowWindowInfo.Create(serialId, group, row, pauseCoveredUIForm, (userData, otherData)));
        return serialId;
    }

    /// <summary>A free pooled instance of the path; one whose object went with its scene is released, not reused.</summary>
    WindowInstanceObject? SpawnLive(string path)
    {
        var pooled = dInstancePool!.Spawn(path);
        while (pooled != null && pooled.Target is EngineObject target && !EngineObject.IsAlive(target))
        {
            dInstancePool.UnspawnStrong(target);
            pooled = dInstancePool.Spawn(path);
        }
        return pooled;
    }

    /// <summary>The oldest loading request of that path, or 0.</summary>
    int FirstLoadingSerial(string path)
    {
        int first = 0;
        foreach (var (serial, loadingPath) in dWindowLoading)
            if (loadingPath == path && (first == 0 || serial < first)) first = serial;
        return first;
    }

    void InternalShowWindow(int serialId, string path, WindowGroup group, object instance, cfg.WindowTable row, bool pauseCoveredUIForm,
        bool isNewInstance, float duration, object? userData, object? otherData)
    {
        IWindowForm? form = null;
        bool bJoined = false, bOpened = false;
        try
        {
            form = CreateWindow(instance, group) ?? throw new FrameworkException("Can not create Window in WindowCommon.CreateWindow");
            form.OtherData = otherData;
            form.OnInit(serialId, path, row, pauseCoveredUIForm, isNewInstance, userData);
            group.AddWindowForm(form);
            bJoined = true;
            form.OnOpen(userData);
            group.Refresh();
            bOpened = true;
            if (form.TableData != null) qx.message.EventNow(qx.mobClick.EventType.WindowShow, form.TableData.id);
            if (showWindowSuccessEventHandler != null)
            {
                var e = ShowWindowSuccessEventArgs.Create(form, duration, userData);
                showWindowSuccessEventHandler(e);
                ReferencePool.Release(e);
            }
        }
        catch (Exception ex)
        {
            // A window that failed to open must not stay among the open ones or keep its instance in use.
            if (!bOpened)
            {
                if (bJoined && form != null && group.Contains(form))
                {
                    group.RemoveWindowForm(form);
                    group.Refresh();
                }
                dInstancePool?.UnspawnStrong(instance);
            }
            if (showWindowFailureEventHandler == null) throw;
            var e = ShowWindowFailureEventArgs.Create(serialId, path, ex.ToString(), userData);
            showWindowFailureEventHandler(e);
            ReferencePool.Release(e);
        }
    }

    /// <summary>Places the instance under its group's canvas at scale one and position zero, and takes or adds its form.</summary>
    IWindowForm? CreateWindow(object instance, WindowGroup group)
    {
        if (instance is not SceneObject go)
        {
            qx.log.Error("Window form instance is invalid.");
            return null;
        }
        var transform = go.Transform;
        transform.SetParent(group.GroupCanvas.Transform, false);
        transform.LocalScale = System.Numerics.Vector3.One;
        transform.LocalPosition = System.Numerics.Vector3.Zero;
        return go.GetOrAddComponent<WindowForm>();
    }
}
