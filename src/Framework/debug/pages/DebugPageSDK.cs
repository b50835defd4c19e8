using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The first top-level page: a fixed row of sub-pages behind their own tabs.</summary>
public sealed class DebugPageSDK : DebugPageBase
{
    public readonly List<Type> lSubPageTypes = [typeof(DebugPageInfo), typeof(DebugPageInterface), typeof(DebugPageReserve), typeof(DebugPageTest)];
    public List<DebugSubPageBase> lSubPages = new();

    public override string sName => "SDK";
    public override int iOrder => 0;

    public override EleNode GetNode() => new("Page_SDK", [new EleNode("LayoutTop"), new EleNode("LayoutBottom")]);

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_SDK"] = DebugStyle.Of(n => n.Group<VerticalLayoutGroup>().ForceExpandHeight = false, typeof(VerticalLayoutGroup)).With(pivot: new Vector2(0f, 1f)),
        ["Page_SDK/LayoutTop"] = DebugStyle.Of(n =>
        {
            var g = n.C<HorizontalLayoutGroup>();
            g.Spacing = 2;
            g.Padding = new Padding(2, 2, 2, 2);
            n.C<LayoutElement>().MinHeight = 40;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
        ["Page_SDK/LayoutBottom"] = DebugStyle.Of(n =>
        {
            var g = n.Group<VerticalLayoutGroup>();
            g.ChildAlignment = Alignment.UpperLeft;
            g.ForceExpandHeight = false;
            n.C<LayoutElement>().FlexibleHeight = 999;
        }, typeof(VerticalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
    };

    public override void ExOperation()
    {
        lSubPages = InitSubPages(Transform.Find("LayoutBottom")!);
        GeneratePageTabs(lSubPages, Transform.Find("LayoutTop")!);
    }

    /// <summary>The listed sub-pages in list order, Info shown first; their own orders play no part.</summary>
    public List<DebugSubPageBase> InitSubPages(Transform bodyContainer)
    {
        var pages = new List<DebugSubPageBase>();
        foreach (var type in lSubPageTypes)
        {
            if (type.IsAbstract || type.BaseType != typeof(DebugSubPageBase)) continue;
            var page = (DebugSubPageBase)Init(bodyContainer, type, false);
            page.SceneObject.SetActive(false);
            pages.Add(page);
        }
        if (pages.Count > 0) SetActivePage(pages, pages[0]);
        return pages;
    }

    public void GeneratePageTabs(List<DebugSubPageBase> pages, Transform tabContainer)
    {
        foreach (var page in pages)
        {
            InitTab(page, tabContainer);
            page.OnPageTabClick = OnSubPageTabClick;
        }
    }

    public void SetActivePage(List<DebugSubPageBase> pages, DebugSubPageBase page) => DebugPageBase.SetActivePage(pages, page);

    public void OnSubPageTabClick(DebugPageBase page)
    {
        if (page is DebugSubPageBase sub) SetActivePage(lSubPages, sub);
    }
}
