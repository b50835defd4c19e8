namespace QX;

/// <summary>The spawned-object module (<c>qx.prefab</c>).</summary>
public interface IPrefabCommon
{
}
