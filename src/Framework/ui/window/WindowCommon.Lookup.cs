namespace QX;

public sealed partial class WindowCommon
{
    public IWindowForm? GetWindowForm(int serialId)
    {
        foreach (var group in windowGroups.Values)
            if (group.GetWindowForm(serialId) is { } form) return form;
        return null;
    }

    /// <summary>The first form whose path or path name is the text, groups in order Scene, Persist, TopPersist, newest first.</summary>
    public IWindowForm? GetWindowForm(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new FrameworkException("Window form asset name is invalid.");
        foreach (var group in windowGroups.Values)
            if (group.GetWindowForm(path) is { } form) return form;
        return null;
    }

    /// <summary>The first shown form of that window id.</summary>
    public IWindowForm? GetShowWindow(string windowName)
    {
        if (string.IsNullOrEmpty(windowName)) throw new FrameworkException("Window form asset name is invalid.");
        foreach (var group in windowGroups.Values)
            if (group.GetWindowShowByName(windowName) is { } form) return form;
        return null;
    }

    public int GetShowWindowCount()
    {
        int count = 0;
        foreach (var group in windowGroups.Values) count += group.GetWindowShowCount();
        return count;
    }

    public bool HasWindow(int serialId) => GetWindowForm(serialId) != null;

    public bool IsLoadingWindow(int serialId) => dWindowLoading.ContainsKey(serialId);

    public bool IsLoadingWindow(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new FrameworkException("UI form asset name is invalid.");
        return dWindowLoading.ContainsValue(path);
    }

    /// <summary>The group of a window group value, or null.</summary>
    public WindowGroup? GetGroup(WindowGroupEnum groupEnum) => windowGroups.GetValueOrDefault(groupEnum);
}
