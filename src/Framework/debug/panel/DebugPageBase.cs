using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public delegate void PageTabEvent(DebugPageBase page);

/// <summary>A page of the debug panel with a tab button; its direct subclasses are the main panel's top-level pages.</summary>
public abstract class DebugPageBase : DebugComp_Base
{
    public PageTabEvent? OnPageTabClick;

    public abstract int iOrder { get; }

    public virtual EleNode GetTabNode() => EleStyle.ButtonLayout(SceneObject.Name, OnTabClick, "btn_pageTab");

    public virtual Dictionary<string, EleStyle> GetTabStyles() => new()
    {
        ["btn_pageTab"] = new EleStyle { size = new Vector2(100, 40), exOperation = n => n.go!.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.2f) },
        // The caption fills the whole tab, outside the button's row, so best fit scales it to the tab.
        ["btn_pageTab/text_title"] = new EleStyle
        {
            bFillUp = true,
            lComps = new List<Type> { typeof(LayoutElement) },
            exOperation = n =>
            {
                Utils.InitTextComp(n.go!.GetComponent<Text>()!, new Color32(255, 255, 255, 255), sName, Alignment.MiddleCenter, true, 20);
                n.go.GetComponent<LayoutElement>()!.IgnoreLayout = true;
            },
        },
    };

    public virtual void OnTabClick() => OnPageTabClick?.Invoke(this);

    public void RegisterTabClickEvent(PageTabEvent action) => OnPageTabClick = action;

    /// <summary>The page's tab button on a fresh node under <paramref name="parent"/>.</summary>
    public static RectTransform InitTab(DebugPageBase page, Transform parent)
    {
        var rect = Utils.CreateRectNode("", parent);
        var node = page.GetTabNode();
        rect.SceneObject.Name = node.sName;
        Utils.GenerateExistNode(node, rect, page.GetTabStyles());
        return rect;
    }

    /// <summary>Shows <paramref name="page"/>, laid out on its first showing, and hides the others.</summary>
    public static void SetActivePage<T>(List<T> pages, T page) where T : DebugPageBase
    {
        foreach (var p in pages)
        {
            if (!ReferenceEquals(p, page))
            {
                p.SceneObject.SetActive(false);
                continue;
            }
            if (!p.bLayoutInitialized) InitLayout(p);
            p.SceneObject.SetActive(true);
        }
    }
}

/// <summary>A page hosted by another page or opened as an overlay; never a top-level tab.</summary>
public abstract class DebugSubPageBase : DebugPageBase { }
