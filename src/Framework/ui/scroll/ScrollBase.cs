using System.Numerics;
using Engine;

namespace QX.List;

/// <summary>An extension of the <see cref="ScrollView"/> on the same object; answering false from a hook skips the
/// view's own work for it.</summary>
public class ScrollBase : Script
{
    public ScrollView? scrollView;
    public bool bInited;

    protected override void Awake()
    {
        if (!bInited) Init();
    }

    public virtual void Init()
    {
        scrollView = SceneObject.GetComponent<ScrollView>();
        bInited = true;
    }

    public virtual bool OnRebuild(int newStartIndex, int newEndIndex) => true;

    public virtual bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex) => true;
}
