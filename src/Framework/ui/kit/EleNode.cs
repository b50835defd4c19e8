using Engine;

namespace QX;

/// <summary>One element of a UI tree built in code: a named object with children and styles.</summary>
public class EleNode
{
    public string sName;
    public EleNode?[]? lChild;
    public string? sStyle;
    public EleStyle? defStyle;
    public string? stringParam;
    public int intParam;
    public bool booleanParam;
    public SceneObject? go;

    public EleNode(string sName, EleNode?[]? lChild = null, string? sStyle = null)
    {
        this.sName = sName;
        this.lChild = lChild;
        this.sStyle = sStyle;
    }

    public EleNode(string sName, EleNode?[]? lChild, EleStyle? defStyle)
    {
        this.sName = sName;
        this.lChild = lChild;
        this.defStyle = defStyle;
    }

    public void Clear()
    {
        lChild = null;
        go = null;
    }
}
