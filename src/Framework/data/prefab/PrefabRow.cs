namespace QX;

/// <summary>The columns of a spawned-object table row ("TbPrefab") the module reads.</summary>
public sealed class PrefabRow
{
    /// <summary>The template id (the key).</summary>
    public string id = "";
    /// <summary>Content path of the template.</summary>
    public string path = "";
    /// <summary>The entity component type put on the clone; empty: <see cref="Entity"/>.</summary>
    public string customClassName = "";
    public string des = "";
    /// <summary>Destroy the clone on hide instead of pooling it.</summary>
    public bool bDestroy;
    /// <summary>Keep the template's own local placement; false: scale 1 and position 0 under the parent.</summary>
    public bool bPosScaleDefault = true;
}
