/*
 * Bundles the values of one show request in a pooled object that Create fills, the read-only
 * properties expose and Clear empties.
 */
using Engine;

namespace QX;

/// <summary>The request of one show; it rides the template load as its user data.</summary>
public sealed class ShowPrefabInfo : IReference
{
    int _iSerialId;
    int _iEntityId;
    object? _userData;
    object? _otherData;
    cfg.PrefabTable? _tableData;
    Transform? _parentTransform;

    public int SerialId => _iSerialId;
    public int EntityId => _iEntityId;
    public object? UserData => _userData;
    public object? OtherData => _otherData;
    public cfg.PrefabTable? TableData => _tableData;
    public Transform? ParentTransform => _parentTransform;

    /// <summary>
    /// Assigns all six fields, so nothing from an earlier use can show through. The table row,
    /// parent and both data objects may be null.
    /// </summary>
    public static ShowPrefabInfo Create(int serialId, int entityId, cfg.PrefabTable? tableData, Transform? parentTransform, object? userData, object? otherData)
    {
        var info = ReferencePool.Acquire<ShowPrefabInfo>();
        info._iSerialId = serialId;
        info._iEntityId = entityId;
        info._tableData = tableData;
        info._parentTransform = parentTransform;
        info._userData = userData;
        info._otherData = otherData;
        return info;
    }

    /// <summary>
    /// Nulls the references so that a pooled instance does not keep a parent transform or caller
    /// data reachable.
    /// </summary>
    public void Clear()
    {
        _iSerialId = 0;
        _iEntityId = 0;
        _userData = null;
        _otherData = null;
        _tableData = null;
        _parentTransform = null;
    }
}
